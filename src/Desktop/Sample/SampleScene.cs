using System.Numerics;
using System.Text.Json.Nodes;
using Desktop.Hosting;
using GAME.Content;
using Platform.Authoring;
using Platform.Core;
using Platform.Particles;
using Platform.Rendering;
using Platform.Scenes;
using static Platform.Authoring.Scenery;

namespace Desktop.Sample;

/// <summary>
/// The engine's sample scene, which --sample runs in place of the game: a car parked on a
/// desert road under a warm, hazy sky, a coin spinning above the road, a crate that keeps
/// dropping out of the sky and raising dust, and a panel whose button repaints the car.
/// </summary>
public static class SampleScene
{
    public const string Name = "engine sample";
    public const string ButtonName = SamplePanel.ButtonName;

    private static readonly Vector3 CrateDropPoint = new(1.4f, 5.6f, 10f);
    private static readonly Color FrameRateInk = new(0.35f, 0.22f, 0.14f);

    public static SceneDefinition Definition() => new(Name, null, Build, DumpState);

    private static void Build(Scene scene)
    {
        var palette = new Palette();
        DesertSet.Build(scene, palette);
        scene.Add(
            Shape("Car", CarMesh.Build(), CarMesh.Materials(palette, CarPaint.all[0].color)).At(-0.9f, 0f, 0f).Get(out MeshRenderer car),
            // The cylinder lies along y; stood on its rim it shows its face to the road.
            Empty("Coin").At(-0.9f, 1.2f, 6f).With<CoinSpin>()
                .Child(Shape("Coin Face", Primitives.cylinder, palette.gold).Turned(90f, 0f).Sized(0.9f, 0.06f, 0.9f)),
            // The cone's axis is the object's forward; pointed up, the puff rises off the ground.
            Empty("Dust").Turned(-90f, 0f).With(out ParticleSystem dust, ParticlePresets.DustPuff(60, palette.dust)),
            Shape("Falling Crate", CrateMesh.Build(), palette.crate, palette.crateBand).At(CrateDropPoint).Box().Body()
                .With(out CrateDrop crate, drop =>
                {
                    drop.dropPoint = CrateDropPoint;
                    drop.dust = dust;
                }),
            Empty("Frame Rate").With<FrameRateLabel>(label => label.color = FrameRateInk));

        var hud = SamplePanel.Build(scene, palette);
        hud.car = car;
        hud.crate = crate;
    }

    /// <summary>What a test or a soak run can check: the paint jobs, where the crate is, how much dust is in the air.</summary>
    private static JsonObject DumpState(Engine engine)
    {
        var scene = engine.scene;
        var hud = scene.FindFirstObjectByType<SampleHud>();
        var crate = scene.FindFirstObjectByType<CrateDrop>();
        var dust = scene.FindFirstObjectByType<ParticleSystem>();
        return new JsonObject
        {
            ["paintJobs"] = hud?.paintJobs,
            ["carPaint"] = hud?.currentPaint.name,
            ["crateHeight"] = crate?.height,
            ["crateDrops"] = crate?.drops,
            ["dustPuffs"] = crate?.dustPuffs,
            ["dustParticles"] = dust?.particleCount,
        };
    }
}
