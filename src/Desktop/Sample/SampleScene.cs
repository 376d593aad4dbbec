using System.Numerics;
using System.Text.Json.Nodes;
using Desktop.Hosting;
using Platform.Animation;
using Platform.Core;
using Platform.Maths;
using Platform.Particles;
using Platform.Physics;
using Platform.Rendering;
using Platform.Scenes;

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

    public static SceneDefinition Definition() => new(Name, null, Build, DumpState);

    private static void Build(Scene scene)
    {
        DesertSet.Build(scene);
        var car = AddCar(scene);
        AddCoin(scene);
        var crate = AddFallingCrate(scene, AddDust(scene));
        var hud = SamplePanel.Build(scene);
        hud.car = car;
        hud.crate = crate;
        scene.CreateObject("Frame Rate").AddComponent<FrameRateLabel>();
    }

    private static MeshRenderer AddCar(Scene scene)
    {
        var car = scene.CreateObject("Car");
        car.transform.position = new Vector3(-0.9f, 0f, 0f);
        return DesertSet.AddRenderer(car, CarMesh.Build(), CarMesh.Materials(CarPaint.all[0].color));
    }

    private static void AddCoin(Scene scene)
    {
        var coin = scene.CreateObject("Coin");
        coin.transform.position = new Vector3(-0.9f, 1.2f, 6f);
        coin.AddComponent<CoinSpin>();

        // The cylinder lies along y; stood on its rim it shows its face to the road.
        var face = coin.AddChild("Coin Face");
        face.transform.localRotation = Rotations.Euler(90f, 0f, 0f);
        face.transform.localScale = new Vector3(0.9f, 0.06f, 0.9f);
        DesertSet.AddRenderer(face, Primitives.cylinder, new Material(SamplePalette.Gold, "gold"));
    }

    private static CrateDrop AddFallingCrate(Scene scene, ParticleSystem dust)
    {
        var crate = scene.CreateObject("Falling Crate");
        crate.transform.position = CrateDropPoint;
        DesertSet.AddRenderer(crate, CrateMesh.Build(), CrateMesh.Materials(SamplePalette.Crate));
        crate.AddComponent<BoxCollider>();
        crate.AddComponent<Rigidbody>();
        var drop = crate.AddComponent<CrateDrop>();
        drop.dropPoint = CrateDropPoint;
        drop.dust = dust;
        return drop;
    }

    /// <summary>A one-shot puff that rolls outward and up from where the crate lands, swelling and fading.</summary>
    private static ParticleSystem AddDust(Scene scene)
    {
        var dust = scene.CreateObject("Dust");
        // The cone's axis is the object's forward; pointed up, the puff rises off the ground.
        dust.transform.rotation = Rotations.Euler(-90f, 0f, 0f);
        var system = dust.AddComponent<ParticleSystem>();
        system.playOnAwake = false;
        system.looping = false;
        system.duration = 0.2f;
        system.emissionRate = 0f;
        system.bursts.Add(new ParticleBurst(0f, 60));
        system.shape = ParticleShape.Cone(75f, 0.6f);
        system.startLifetime = new MinMaxFloat(0.7f, 1.3f);
        system.startSpeed = new MinMaxFloat(1.2f, 3.2f);
        system.startSize = new MinMaxFloat(0.25f, 0.5f);
        system.startColor = SamplePalette.Dust;
        system.gravityModifier = 0.15f;
        system.sizeOverLifetime = new AnimationCurve(new Keyframe(0f, 0.6f), new Keyframe(0.3f, 1.2f), new Keyframe(1f, 0.3f));
        system.colorOverLifetime = new Gradient(
            [new GradientColorKey(Color.White, 0f), new GradientColorKey(new Color(0.85f, 0.8f, 0.75f), 1f)],
            [new GradientAlphaKey(0.9f, 0f), new GradientAlphaKey(0.7f, 0.5f), new GradientAlphaKey(0f, 1f)]);
        system.maxParticles = 120;
        return system;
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
