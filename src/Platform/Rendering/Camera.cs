using Platform.Scenes;

namespace Platform.Rendering;

/// <summary>A perspective camera looking along its object's +z.</summary>
public sealed class Camera : Component
{
    /// <summary>Vertical field of view in degrees.</summary>
    public float fieldOfView = 60f;
    public float nearClipPlane = 0.3f;
    public float farClipPlane = 1000f;
    public Color backgroundColor = new(0.53f, 0.74f, 0.92f);
}
