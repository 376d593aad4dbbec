using System.Numerics;
using GAME.Content;
using Game.Tests.Fixtures;
using Platform.Rendering;
using SERVICES.Cameras;

namespace Game.Tests.Content;

/// <summary>What the game scene holds for the window to show.</summary>
public class GameSceneTests
{
    [Fact]
    public void The_main_camera_rides_the_rig_and_looks_at_sand_under_the_sky()
    {
        var run = GameRun.Start().Frames(1);
        var camera = Camera.Main(run.scene);
        var rig = run.Find<CameraRef>();
        var palette = GameTemplates.PaletteOf(run.resources);

        Assert.Same(rig.camera, camera.transform);
        Assert.Equal(palette.skyTop, camera.backgroundColor);
        Assert.NotNull(Light.Main(run.scene));

        var screen = run.engine.screenSize;
        var below = camera.WorldToScreenPoint(Vector3.Zero);
        Assert.True(below.Z > 0f);
        Assert.InRange(below.X, 0f, screen.X);
        Assert.InRange(below.Y, 0f, screen.Y * 0.5f);
        // The horizon straight ahead: ground below it, and a band of sky above it.
        var horizon = camera.WorldToScreenPoint(camera.transform.position + new Vector3(0f, 0f, 10000f));
        Assert.InRange(horizon.Y, screen.Y * 0.5f, screen.Y * 0.9f);

        var sand = run.scene.Find("Ground").GetComponent<MeshRenderer>();
        // The scene's own copy, in the sand's colour at noon, so a look never recolours what the title or the templates share.
        Assert.Equal(palette.sand.color, sand.sharedMaterial.color);
        Assert.NotSame(palette.sand, sand.sharedMaterial);
        Assert.True(sand.bounds.Contains(new Vector3(0f, 0f, 40f)));
    }
}
