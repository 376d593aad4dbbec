namespace Desktop.Hosting;

/// <summary>One frame of the controls a gamepad can play the game with, in the layout of an Xbox pad.</summary>
public readonly record struct PadReading(
    float leftStickX,
    bool dpadLeft,
    bool dpadRight,
    bool a,
    bool b,
    bool start,
    bool back)
{
    public static readonly PadReading None = default;
}
