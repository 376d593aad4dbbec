/*
 * Exercises the camera rig inside a running game: the load stage that stores the scene's rig, the
 * approach to a target each frame, and the sideways slide. Following moves the rig's own transform
 * while the slide moves the camera's local position, so the two add up without disturbing each
 * other. Rig prepares the follow and slide cases with no target set; SetTarget starts the
 * following, and the continue and restart callbacks end it.
 */
using System.Numerics;
using CORE;
using CORE.Main;
using CORE.Store;
using GAME.Content;
using GAME.Env.Code;
using Game.Tests.Fixtures;
using Platform.Rendering;
using Platform.Scenes;
using SERVICES.Cameras;

namespace Game.Tests.Services;

/// <summary>The rig's load stage, its follow rule and its lane slide.</summary>
public class CameraRigTests
{
    /// <summary>
    /// Off the centre line in X and Y, so the approach shows on all three axes.
    /// </summary>
    private static readonly Vector3 RigStart = new(4f, 2f, 10f);

    private static (GameRun run, CameraRef rig, Transform car) Rig()
    {
        // Past the first day, with the showroom gone as play takes it: nothing of the game's own moves the camera.
        var run = GameRun.Start(GameRun.StorePastTheFirstDay()).Frames(1);
        var showroom = run.Find<EnvFeature>().data;
        run.engine.Destroy(showroom.podium);
        showroom.podium = null;
        run.Frames(1);
        var rig = run.Find<CameraRef>();
        // Placed after the last frame of the preparation, so nothing in that frame can have moved
        // it from the known start.
        rig.transform.position = RigStart;
        var car = run.scene.CreateObject("car").transform;
        // Off centre and above the ground, to show that the rig takes over only the car's Z.
        car.position = new Vector3(3f, 1f, 50f);
        return (run, rig, car);
    }

    [Fact]
    public void The_camera_stage_stores_the_scene_rig_and_moves_the_chain_on()
    {
        var run = GameRun.Start().Frames(2);

        Assert.Same(run.Find<CameraRef>(), run.Find<CameraFeature>().reference);
        Assert.Equal(LoadState.CameraLoaded, run.Find<MainFeature>().data.loadState);
    }

    /// <summary>
    /// Covers states on both sides of the one that triggers the stage; each must leave the load
    /// state as it was and store no rig.
    /// </summary>
    [Theory]
    [InlineData(LoadState.None)]
    [InlineData(LoadState.EnvLoaded)]
    [InlineData(LoadState.EnemiesLoaded)]
    public void The_camera_stage_acts_only_on_main_loaded(LoadState state)
    {
        // Loading off keeps the main logic from ever starting the chain, so the state is ours to set.
        var run = GameRun.Start(tune: r => SettingsFiles.Get<StoreSettings>(r).loadingEnabled = false);
        run.Find<MainFeature>().data.loadState = state;

        run.Frames(3);

        Assert.Equal(state, run.Find<MainFeature>().data.loadState);
        Assert.Null(run.Find<CameraFeature>().reference);
    }

    [Fact]
    public void Before_a_target_is_set_the_rig_stays_where_it_was_put()
    {
        var (run, rig, _) = Rig();

        run.Frames(10);

        Assert.Equal(RigStart, rig.transform.position);
    }

    /// <summary>
    /// The camera speed acts as a share held to 0..1, so 20 does not overshoot and -3 does not back
    /// away. With 0.5 the rig goes from (4, 2, 10) towards (0, 0, 50) by way of (2, 1, 30) and then
    /// (1, 0.5, 40).
    /// </summary>
    [Theory]
    [InlineData(20f, 1f)]
    [InlineData(1f, 1f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(0f, 0f)]
    [InlineData(-3f, 0f)]
    public void Each_frame_the_rig_closes_its_share_of_the_way_to_the_centre_line_level_with_the_car(float cameraSpeed, float share)
    {
        var (run, rig, car) = Rig();
        rig.cameraSpeed = cameraSpeed;
        rig.SetTarget(car);
        var goal = new Vector3(0f, 0f, car.position.Z);

        run.Frames(1);
        var once = RigStart + (goal - RigStart) * share;
        AssertNear(once, rig.transform.position);

        // The second frame takes its share of the distance that is left, not of the whole way
        // again.
        run.Frames(1);
        AssertNear(once + (goal - once) * share, rig.transform.position);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Continue_or_restart_stops_the_following(bool restart)
    {
        var (run, rig, car) = Rig();
        rig.SetTarget(car);
        run.Frames(1);

        if (restart) ServiceLocator.viewGame.callbacks.onRestart();
        else ServiceLocator.viewEndLevel.callbacks.onContinue();
        // The rig reached Z 50 in its one following frame. The car now jumps to 150, so a rig that
        // still followed would leave 50.
        car.position += new Vector3(0f, 0f, 100f);
        run.Frames(3);

        Assert.Equal(new Vector3(0f, 0f, 50f), rig.transform.position);
    }

    [Fact]
    public void The_lane_slide_eases_the_view_to_the_lane_in_one_second_and_leaves_the_rig_on_the_centre_line()
    {
        var (run, rig, car) = Rig();
        rig.SetTarget(car);
        var start = rig.camera.localPosition;

        rig.SetLine(2.4f);
        run.Frames(30);
        // Half-way through, the default ease-out has covered three quarters of the way.
        Assert.Equal(1.8f, rig.camera.localPosition.X, 2);
        // 61 frames in all, one past the full second, so the slide has ended and the lane is
        // matched exactly.
        run.Frames(31);

        Assert.Equal(new Vector3(2.4f, start.Y, start.Z), rig.camera.localPosition);
        Assert.Equal(new Vector3(0f, 0f, car.position.Z), rig.transform.position);
        // The view's world X is the rig's 0 plus the camera's local 2.4.
        Assert.Equal(2.4f, Camera.Main(run.scene).transform.position.X, 4);
    }

    /// <summary>
    /// Compares to four decimals on each axis, since blending positions in floats need not give the
    /// exact product.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual)
    {
        Assert.Equal(expected.X, actual.X, 4);
        Assert.Equal(expected.Y, actual.Y, 4);
        Assert.Equal(expected.Z, actual.Z, 4);
    }
}
