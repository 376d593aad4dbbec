using Platform.Scenes;

namespace ENGINE.Cameras;

/// <summary>
/// Post-processing of a virtual camera's state: a component on the virtual camera's object,
/// given the state after every stage to change it before the next stage runs.
/// </summary>
public abstract class VirtualCameraExtension : Component
{
    protected internal abstract void PostPipelineStageCallback(VirtualCamera vcam, CameraStage stage, ref CameraState state, float deltaTime);
}
