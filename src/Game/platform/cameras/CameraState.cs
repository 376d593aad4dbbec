using System.Numerics;

namespace BRIDGE.Cameras;

/// <summary>What a virtual camera builds each frame and hands to the main camera: a world pose.</summary>
public struct CameraState
{
    public Vector3 rawPosition;
    public Quaternion rawOrientation;
}
