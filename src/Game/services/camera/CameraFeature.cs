/*
 * Holds the camera's shared objects; CameraInitializeLogic fills reference once loading reaches
 * MainLoaded.
 */
using Platform.Scenes;

namespace SERVICES.Cameras;

public sealed class CameraFeature : Component
{
    public CameraSettings settings;
    public CameraRef reference;
    public CameraData data = new();
}
