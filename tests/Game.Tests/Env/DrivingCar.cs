using System.Numerics;
using CORE;
using CORE.Main;
using Core.Extentions;
using GAME.Env.Code.Refs;
using GAME.Hero.Code.Data;
using GAME.Hero.Code.Refs;
using Game.Tests.Fixtures;
using Platform.Particles;
using Platform.Physics;
using Platform.Scenes;

namespace Game.Tests.Env;

/// <summary>
/// A stand-in for the day's car: a kinematic box tagged as the player with a contact catcher,
/// the parts the pick-ups switch, and the day marked in progress. Moving it onto something
/// touches it through the physics, as the real car does.
/// </summary>
public sealed class DrivingCar
{
    public const float PushForce = 4f;

    private DrivingCar(GameRun run, HeroRef car)
    {
        this.run = run;
        this.car = car;
    }

    public GameRun run { get; }
    public HeroRef car { get; }
    public HeroData hero => ServiceLocator.hero.data;

    /// <summary>A game on the store (a day past the first by default) with the car at z and the day running.</summary>
    public static DrivingCar Start(float z = -100f, Platform.Storage.IPreferenceStore store = null, Action<Platform.Core.Resources> tune = null)
    {
        var run = GameRun.Start(store ?? GameRun.StorePastTheFirstDay(), tune: tune).Frames(3);
        return Place(run, z);
    }

    public static DrivingCar Place(GameRun run, float z)
    {
        var template = new SceneObject("test car");
        var car = template.AddComponent<HeroRef>();
        car.carBody = template.AddChild("car body").transform;
        car.taran = template.AddChild("taran");
        car.taran.SetActive(false);
        var fist = template.AddChild("fist effect");
        fist.SetActive(false);
        car.fistEffect = fist.AddComponent<ParticleSystem>();
        car.data = new CarData { pushForce = PushForce };
        var bumper = template.AddChild("bumper");
        bumper.tag = CarContact.PlayerTag;
        var box = bumper.AddComponent<BoxCollider>();
        box.size = new Vector3(2f, 1.5f, 4f);
        box.center = new Vector3(0f, 0.75f, 0f);
        var body = bumper.AddComponent<Rigidbody>();
        body.isKinematic = true;
        body.useGravity = false;
        car.catcher = bumper.AddComponent<CollisionCatcher>();

        var placed = run.engine.Instantiate(template, new Vector3(0f, 0f, z), Quaternion.Identity).GetComponent<HeroRef>();
        ServiceLocator.hero.reference = placed;
        // Marked as set up, so the real set-up leaves the stand-in alone; it never starts, so the driving logic does too.
        ServiceLocator.hero.data.initialized = true;
        ServiceLocator.main.data.gameState = GameState.InProgress;
        run.Frames(1);
        return new DrivingCar(run, placed);
    }

    /// <summary>Puts the car at (x, 0, z) and lets a frame run its contacts.</summary>
    public DrivingCar DriveTo(float z, float x = 0f)
    {
        car.transform.position = new Vector3(x, 0f, z);
        run.Frames(1);
        return this;
    }

    public DrivingCar Seconds(float seconds)
    {
        run.Frames((int)MathF.Round(seconds / GameRun.FrameSeconds));
        return this;
    }
}
