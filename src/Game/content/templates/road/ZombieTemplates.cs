using System.Numerics;
using GAME.Enemies.Code.Refs;
using GAME.Env.Code.Refs;
using Platform.Animation;
using Platform.Authoring;
using Platform.Particles;
using Platform.Rendering;
using Platform.Scenes;
using static Platform.Authoring.Scenery;

namespace GAME.Content;

/// <summary>
/// Zombies about 1.8 tall that shuffle toward the car with arms out, the groups they come in,
/// the first day's boss and the splash a hit leaves.
/// </summary>
public sealed class ZombieTemplates
{
    /// <summary>A shuffle, not a march: far slower than the car, so a crowd holds its place on the road.</summary>
    private const float WalkSpeed = 1.4f;

    private const float SpeedDecrease = 1f;
    private const int Reward = 10;
    private const float Height = 1.8f;

    private readonly Palette _palette;
    private readonly ZombieMeshes _meshes = new();

    public ZombieTemplates(Palette palette)
    {
        _palette = palette;
        splash = Splash(palette).Build().GetComponent<ParticleSystem>();
    }

    /// <summary>The green-and-red splash of a hit zombie.</summary>
    public ParticleSystem splash { get; }

    private static Node Splash(Palette palette) =>
        Empty("Zombie Splash").With<ParticleSystem>(ParticlePresets.Burst(26, palette.zombieSkin.color, speed: 6f, size: 0.34f, spawned: true))
            .Child(Empty("Blood").With<ParticleSystem>(ParticlePresets.Burst(16, Color.FromHex("#A3241E"), speed: 5f, size: 0.26f, spawned: true)));

    /// <summary>
    /// A zombie facing -z, toward the oncoming car. Its renderers with clothes are handed back
    /// so a group can tint them.
    /// </summary>
    public Node Zombie(string name, List<MeshRenderer> clothed, float turn = 180f, float walkWithin = 0f)
    {
        var zombie = new EnemyRef { effect = splash, speedDecrease = SpeedDecrease, speed = WalkSpeed, reward = Reward, walkWithin = walkWithin };
        var legL = Leg("Leg L", -0.13f, clothed, out var hipL);
        var legR = Leg("Leg R", 0.13f, clothed, out var hipR);
        var armL = Arm("Arm L", -0.4f, out var shoulderL);
        var armR = Arm("Arm R", 0.4f, out var shoulderR);
        var model = Empty("Model").Children(
            Shape("Body", _meshes.body, _palette.zombieSkin, _palette.zombieClothes, _palette.checkerDark).Get(out MeshRenderer body),
            legL, legR, armL, armR)
            // The limb the car throws: asleep inside the walker until the hit turns it loose.
            .Box(new Vector3(0.7f, 1.75f, 0.45f), new Vector3(0f, 0.9f, 0f)).Body(kinematic: true, gravity: false, mass: 0.8f);
        clothed.Add(body);

        return Empty(name).Turned(0f, turn)
            .Child(model.Keep(out zombie.model))
            .Child(RoadDressing.Blob(_palette, 1.3f).Keep(out zombie.shadow))
            .Child(Empty("Hips").At(0f, 0.95f, 0f).Body(kinematic: true, gravity: false).Get(out zombie.forcedBody))
            .Child(RoadDressing.Pointer(_palette, Height + 0.5f).Keep(out zombie.arrow))
            .Capsule(0.55f, Height, trigger: true).Get(out zombie.trigger)
            .Body(kinematic: true, gravity: false).Get(out zombie.mainBody)
            .With(out zombie.animator, walk =>
            {
                // Awake after a moment of its own, so a crowd never shuffles in step.
                walk.enabled = false;
                walk.motions.Add(new LimbSwingMotion
                {
                    parameter = EnemyRef.WalkParameter,
                    // Left leg and right arm swing together, as a walker's do.
                    limbs = { hipL, hipR, shoulderR, shoulderL },
                    amplitude = 28f,
                    frequency = 1.1f,
                });
            })
            .With(out zombie.ragdoll, ragdoll =>
            {
                ragdoll.MainCollider = zombie.trigger;
                ragdoll.MainRigibody = zombie.mainBody;
            })
            .With(zombie);
    }

    private Node Leg(string name, float x, List<MeshRenderer> clothed, out Transform hip)
    {
        var leg = Empty(name).At(x, 0.82f, 0f).Keep(out hip)
            .Child(Shape("Trousers", _meshes.leg, _palette.zombieSkin, _palette.zombieTrousers).Get(out MeshRenderer trousers));
        clothed.Add(trousers);
        return leg;
    }

    /// <summary>Arms held out in front, as zombies hold them, hanging from the shoulder at the origin.</summary>
    private Node Arm(string name, float x, out Transform shoulder) =>
        Empty(name).At(x, 1.38f, 0f).Turned(-75f, 0f).Keep(out shoulder)
            .Child(Shape("Arm", Primitives.capsule, _palette.zombieSkin).At(0f, -0.32f, 0f).Sized(0.14f, 0.34f, 0.14f));
}
