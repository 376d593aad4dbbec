namespace SERVICES.Input;

public sealed class InputSettings
{
    /// <summary>The camera's width in pixels divided by this is the drag that makes a direction of length 1.</summary>
    public float sensitivity = 6f;
}
