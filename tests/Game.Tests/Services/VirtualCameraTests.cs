/*
 * Checks the camera's extension hook from two sides. The theory hands a lock a hand-made state and
 * calls it directly, so the stage and each axis flag can be tried alone. The two facts start a
 * whole game, run one frame, change the rig or the lock, and run further frames so that the
 * pipeline itself calls the extensions. What they compare is the state seen after a stage, or the
 * pose the main camera ends up with.
 */
using System.Numerics;
using Game.Tests.Fixtures;
using ENGINE.Cameras;
using Platform.Maths;
using Platform.Rendering;
using SERVICES.Cameras;

namespace Game.Tests.Services;

/// <summary>The virtual camera's stages, its extensions, and the lock that pins its placement.</summary>
public class VirtualCameraTests
{
    private static readonly Vector3 Placed = new(1f, 2f, 3f);

    /// <summary>Notes the stages it is called after and the state it saw then.</summary>
    private sealed class StageRecorder : VirtualCameraExtension
    {
        public readonly List<(CameraStage stage, CameraState state)> calls = new();

        protected internal override void PostPipelineStageCallback(VirtualCamera vcam, CameraStage stage, ref CameraState state, float deltaTime) =>
            calls.Add((stage, state));
    }

    /// <summary>
    /// The value 10 is never passed in: it comes from the lock's own default positions. A Z lock
    /// alone after Body turns (1, 2, 3) into (1, 2, 10), while the same flags after Aim, Noise or
    /// Finalize leave (1, 2, 3).
    /// </summary>
    [Theory]
    [InlineData(CameraStage.Body, false, false, false, 1f, 2f, 3f)]
    [InlineData(CameraStage.Body, false, false, true, 1f, 2f, 10f)]
    [InlineData(CameraStage.Body, true, false, false, 10f, 2f, 3f)]
    [InlineData(CameraStage.Body, true, true, true, 10f, 10f, 10f)]
    [InlineData(CameraStage.Aim, true, true, true, 1f, 2f, 3f)]
    [InlineData(CameraStage.Noise, false, false, true, 1f, 2f, 3f)]
    [InlineData(CameraStage.Finalize, false, false, true, 1f, 2f, 3f)]
    public void The_lock_replaces_the_locked_axes_of_the_raw_position_only_after_the_body_stage(
        CameraStage stage, bool lockX, bool lockY, bool lockZ, float x, float y, float z)
    {
        var locker = new LockCameraZ { m_LockX = lockX, m_LockY = lockY, m_LockZ = lockZ };
        var orientation = Rotations.Euler(10f, 20f, 0f);
        var state = new CameraState { rawPosition = Placed, rawOrientation = orientation };

        // No camera is passed, so this test also relies on the lock working from the stage and the
        // state alone.
        locker.PostPipelineStageCallback(null, stage, ref state, 1f / 60f);

        Assert.Equal(new Vector3(x, y, z), state.rawPosition);
        Assert.Equal(orientation, state.rawOrientation);
    }

    [Fact]
    public void Each_frame_every_extension_sees_the_four_stages_in_order_with_the_lock_already_applied()
    {
        var run = GameRun.Start().Frames(1);
        var view = Camera.Main(run.scene).sceneObject;
        // Added after the first frame, so the recording starts with the two frames run below: four
        // stages each, eight entries, with entries 0 and 1 being the first frame's Body and Aim.
        var recorder = view.AddComponent<StageRecorder>();
        var rig = run.Find<CameraRef>();
        // Height 5 differs from the locked 7, so a lock that did nothing would show up in the
        // height check.
        rig.transform.position = new Vector3(0f, 5f, 40f);

        run.Frames(2);

        Assert.Equal([CameraStage.Body, CameraStage.Aim, CameraStage.Noise, CameraStage.Finalize,
            CameraStage.Body, CameraStage.Aim, CameraStage.Noise, CameraStage.Finalize], recorder.calls.Select(c => c.stage));
        var afterBody = recorder.calls[0].state;
        var afterAim = recorder.calls[1].state;
        // The scene's lock holds the chase height, whatever height the rig was moved to.
        Assert.Equal(7f, afterBody.rawPosition.Y);
        Assert.Equal(rig.camera.position.Z, afterBody.rawPosition.Z);
        Assert.Equal(view.transform.rotation, afterAim.rawOrientation);
    }

    [Fact]
    public void The_built_state_becomes_the_main_camera_pose()
    {
        var run = GameRun.Start().Frames(1);
        var camera = Camera.Main(run.scene);
        var locker = camera.GetComponent<LockCameraZ>();
        locker.m_LockZ = true;
        locker.m_ZPosition = -25f;
        run.Find<CameraRef>().transform.position = new Vector3(0f, 0f, 300f);

        run.Frames(1);

        // Each axis has its own source: X is the rig's 0, Y is the scene lock's 7 rather than the
        // rig's 0, and Z is the -25 set here rather than the rig's 300.
        Assert.Equal(new Vector3(0f, 7f, -25f), camera.transform.position);
        Assert.Equal(camera.GetComponent<VirtualCamera>().state.rawPosition, camera.transform.position);
    }
}
