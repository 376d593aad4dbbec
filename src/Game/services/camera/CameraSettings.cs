/*
 * Carries camera tuning numbers with their defaults; CameraRef follows and zooms by its own fields
 * and constants, so changes here leave that motion as it is.
 */
namespace SERVICES.Cameras;

public sealed class CameraSettings
{
    public float zoom = 0.5f;
    public float cameraDistanceMin = 10f;
    public float cameraDistanceMax = 30f;
    public float zoomRun = 7.2f;
    public float zoomRoom = 11.8f;
    public float height = 0.5f;
    public float anglePivotMin = 10f;
    public float anglePivotMax = 70f;
    public float rotatePivot = 45f;
    public float rotateSmooth = 3f;
    /// <summary>
    /// Starts at 0, having no initializer.
    /// </summary>
    public float directOffsetX;
    public float directOffsetY;
    public float directSmooth = 3f;
    public float zoomSmooth = 1f;
    public float followMaskSpeed;
}
