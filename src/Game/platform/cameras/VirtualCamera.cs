using Platform.Rendering;
using Platform.Scenes;

namespace ENGINE.Cameras;

/// <summary>
/// A camera placement that drives the main camera. Late in each frame its state is built from
/// its own object's pose (placement in the body stage, orientation in the aim stage), every
/// enabled extension on the object may change it after each stage, and the result becomes the
/// main camera's world pose.
/// </summary>
// After every other late call, so whatever moved the rig this frame is already in the pose.
[RunOrder(1000)]
public sealed class VirtualCamera : Component
{
    /// <summary>The state of the latest frame, as handed to the main camera.</summary>
    public CameraState state;

    protected override void LateUpdate()
    {
        float deltaTime = time.deltaTime;
        state.rawPosition = transform.position;
        RunExtensions(CameraStage.Body, deltaTime);
        state.rawOrientation = transform.rotation;
        RunExtensions(CameraStage.Aim, deltaTime);
        RunExtensions(CameraStage.Noise, deltaTime);
        RunExtensions(CameraStage.Finalize, deltaTime);
        Apply();
    }

    private void RunExtensions(CameraStage stage, float deltaTime)
    {
        var components = sceneObject.components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is VirtualCameraExtension extension && extension.isActiveAndEnabled)
            {
                extension.PostPipelineStageCallback(this, stage, ref state, deltaTime);
            }
        }
    }

    private void Apply()
    {
        var main = Camera.Main(engine.scene);
        if (main == null) return;
        var view = main.transform;
        // The main camera may be this very object; writing back an unchanged pose would only let
        // rounding creep into its local placement frame after frame.
        if (view.position != state.rawPosition) view.position = state.rawPosition;
        if (view.rotation != state.rawOrientation) view.rotation = state.rawOrientation;
    }
}
