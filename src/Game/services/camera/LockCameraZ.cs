using ENGINE.Cameras;

namespace SERVICES.Cameras;

/// <summary>Pins chosen axes of a virtual camera's placement to fixed values, whatever moved it.</summary>
public sealed class LockCameraZ : VirtualCameraExtension
{
    public float m_XPosition = 10f;
    public float m_YPosition = 10f;
    public float m_ZPosition = 10f;
    public bool m_LockX;
    public bool m_LockY;
    public bool m_LockZ;

    protected internal override void PostPipelineStageCallback(VirtualCamera vcam, CameraStage stage, ref CameraState state, float deltaTime)
    {
        // Only the placement is pinned; the later stages aim and shake from the pinned point.
        if (stage != CameraStage.Body) return;
        if (m_LockX) state.rawPosition.X = m_XPosition;
        if (m_LockY) state.rawPosition.Y = m_YPosition;
        if (m_LockZ) state.rawPosition.Z = m_ZPosition;
    }
}
