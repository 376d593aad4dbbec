using System.Numerics;

namespace ENGINE.Cameras;

/// <summary>What a virtual camera builds each frame and hands to the main camera: a world pose.</summary>
public struct CameraState
{
    public Vector3 rawPosition;
    public Quaternion rawOrientation;
}
