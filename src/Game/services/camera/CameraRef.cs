using Platform.Scenes;

namespace SERVICES.Cameras;

/// <summary>The camera rig: <see cref="camera"/> carries the view and slides sideways to the lane.</summary>
public sealed class CameraRef : Component
{
    public Transform camera;

    /// <summary>Share of the remaining distance to the car closed each frame, used clamped to 0..1.</summary>
    public float cameraSpeed = 20f;
}
