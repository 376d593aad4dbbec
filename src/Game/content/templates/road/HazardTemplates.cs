using System.Numerics;
using GAME.Enemies.Code.Refs;
using GAME.Env.Code.Refs;
using Platform.Animation;
using Platform.Authoring;
using Platform.Particles;
using Platform.Rendering;
using static Platform.Authoring.Scenery;

namespace GAME.Content;

/// <summary>
/// What stands on the road to be hit: barriers and wrecks the car flings aside, crates and
/// barrels that burst into pieces, and the first day's boss.
/// </summary>
public sealed class HazardTemplates
{
    private const float BarrierSlowDown = 4f;
    private const float WreckSlowDown = 6f;
    private const float CrateSlowDown = 2f;
    private const float BarrelSlowDown = 2.5f;
    private const int BarrierReward = 10;
    private const int WreckReward = 20;
    private const int CrateReward = 10;
    private const int BarrelReward = 15;

    private readonly Palette _palette;
    private readonly Mesh _crateMesh;

    public HazardTemplates(Palette palette, Mesh crateMesh)
    {
        _palette = palette;
        _crateMesh = crateMesh;
    }

    /// <summary>A red-and-white road barrier, 2.4 wide, on a body the car can throw.</summary>
    public Node Barrier()
    {
        var look = Empty("Look");
        for (int i = 0; i < 4; i++)
        {
            look.Child(Shape("Stripe", Primitives.cube, (i & 1) == 0 ? _palette.barrierRed : _palette.barrierWhite)
                .At(-0.9f + i * 0.6f, 0.75f, 0f).Sized(0.6f, 0.36f, 0.12f));
        }
        look.Child(Shape("Foot", Primitives.cube, _palette.post).At(-1f, 0.3f, 0f).Sized(0.12f, 0.6f, 0.7f))
            .Child(Shape("Foot", Primitives.cube, _palette.post).At(1f, 0.3f, 0f).Sized(0.12f, 0.6f, 0.7f));
        return Solid("Barrier", new Vector3(2.4f, 1f, 0.7f), BarrierSlowDown, BarrierReward, look);
    }

    /// <summary>A rusted-out car left on the road.</summary>
    public Node Wreck() =>
        Solid("Wreck", new Vector3(2f, 1.3f, 4f), WreckSlowDown, WreckReward, Empty("Look").Children(
            Shape("Hull", Primitives.cube, _palette.rust).At(0f, 0.55f, 0f).Sized(2f, 0.7f, 4f),
            Shape("Cabin", Primitives.cube, _palette.rust).At(0f, 1.1f, -0.3f).Sized(1.7f, 0.5f, 1.9f),
            Shape("Window", Primitives.cube, _palette.glass).At(0f, 1.1f, 0.66f).Sized(1.5f, 0.38f, 0.04f),
            Shape("Wheel", Primitives.cylinder, _palette.rubber).At(-1f, 0.3f, 1.3f).Turned(0f, 0f, 90f).Sized(0.6f, 0.1f, 0.6f),
            Shape("Wheel", Primitives.cylinder, _palette.rubber).At(1f, 0.3f, -1.3f).Turned(0f, 0f, 90f).Sized(0.6f, 0.1f, 0.6f)));

    /// <summary>The blob reaches a little past the footprint, where its soft rim fades out.</summary>
    private Node Solid(string name, Vector3 size, float slowDown, int reward, Node look)
    {
        var obstacle = new ObstacleRef { speedDecrease = slowDown, reward = reward };
        return Empty(name).Children(look, RoadDressing.Blob(_palette, size.X + 0.8f, size.Z + 0.9f))
            .Child(Empty("Sparks").At(0f, size.Y * 0.6f, -size.Z * 0.5f).Turned(-30f, 180f)
                .With(out obstacle.sparks, ParticlePresets.Sparks(28, _palette.gold.color)))
            .Box(size, new Vector3(0f, size.Y * 0.5f, 0f)).Get(out obstacle.collider)
            .Body(mass: 2f).Get(out obstacle.body)
            .With(obstacle);
    }

    /// <summary>A wooden crate that bursts into boards.</summary>
    public Node Crate()
    {
        var whole = DesertProps.Crate(_palette, _crateMesh, 1.3f);
        var pieces = Empty("Boards").Inactive();
        for (int i = 0; i < 6; i++)
        {
            float a = i * 60f;
            pieces.Child(Piece(Shape("Board", Primitives.cube, _palette.crate).Turned(0f, a).Sized(1.2f, 0.2f, 0.35f),
                new Vector3(MathF.Cos(a * MathF.PI / 180f) * 0.3f, 0.3f + i * 0.18f, MathF.Sin(a * MathF.PI / 180f) * 0.3f)));
        }
        return Breakable("Crate", whole, pieces, CrateSlowDown, CrateReward);
    }

    /// <summary>A red oil drum that bursts into staves and its lid.</summary>
    public Node Barrel()
    {
        var whole = Empty("Drum").Children(
            Shape("Drum", Primitives.cylinder, _palette.barrel).At(0f, 0.6f, 0f).Sized(0.9f, 0.6f, 0.9f),
            Shape("Hoop", Primitives.cylinder, _palette.checkerDark).At(0f, 0.85f, 0f).Sized(0.94f, 0.04f, 0.94f),
            Shape("Hoop", Primitives.cylinder, _palette.checkerDark).At(0f, 0.35f, 0f).Sized(0.94f, 0.04f, 0.94f));
        var pieces = Empty("Staves").Inactive();
        for (int i = 0; i < 5; i++)
        {
            float a = i * 72f * MathF.PI / 180f;
            pieces.Child(Piece(Shape("Stave", Primitives.cube, _palette.barrel).Turned(0f, i * 72f).Sized(0.5f, 1.1f, 0.08f),
                new Vector3(MathF.Cos(a) * 0.35f, 0.6f, MathF.Sin(a) * 0.35f)));
        }
        pieces.Child(Piece(Shape("Lid", Primitives.cylinder, _palette.checkerDark).Sized(0.9f, 0.03f, 0.9f), new Vector3(0f, 1.2f, 0f)));
        return Breakable("Barrel", whole, pieces, BarrelSlowDown, BarrelReward);
    }

    /// <summary>A loose piece with a body of its own; it lies still, hidden with the rest, until the hit lets it fly.</summary>
    private static Node Piece(Node look, Vector3 at) => look.At(at).Box().Body(mass: 0.3f);

    private Node Breakable(string name, Node whole, Node pieces, float slowDown, int reward)
    {
        var blob = RoadDressing.Blob(_palette, 2f);
        var obstacle = new DestructableObstacleRef
        {
            modelStatic = [whole.sceneObject, blob.sceneObject],
            modelDynamic = [pieces.sceneObject],
            speedDecrease = slowDown,
            reward = reward,
        };
        return Empty(name)
            .Child(whole)
            .Child(pieces.Child(BreakDust()))
            .Child(blob)
            .Child(RoadDressing.Pointer(_palette, 2.1f).Keep(out obstacle.arrow))
            .Box(new Vector3(1.6f, 1.6f, 1.6f), new Vector3(0f, 0.8f, 0f), trigger: true).Get(out obstacle.trigger)
            .Body(kinematic: true, gravity: false).Get(out obstacle.rb)
            .With(obstacle);
    }

    /// <summary>A puff of dust and splinters where a crate or barrel bursts, shown with its pieces.</summary>
    private Node BreakDust() =>
        Empty("Break Dust").At(0f, 0.6f, 0f).Turned(-90f, 0f).With<ParticleSystem>(p =>
        {
            ParticlePresets.DustPuff(14, _palette.dust)(p);
            p.playOnAwake = true;
        });

    /// <summary>
    /// A hulking zombie across two lanes' worth of road; touching it ends the first day in a blast.
    /// It stands with its arms raised, never walking.
    /// </summary>
    public Node Boss()
    {
        var boss = new BossRef();
        var blast = Empty("Blast").Inactive().At(0f, 2f, 0f)
            .With<ParticleSystem>(ParticlePresets.Burst(70, Color.FromHex("#FF8A2A"), speed: 11f, size: 1.6f, lifetime: 1.6f, spawned: true,
                look: ParticleLook.Glow))
            .Child(Empty("Sparks").With<ParticleSystem>(ParticlePresets.Burst(50, Color.FromHex("#FFD36A"), speed: 18f, size: 0.3f, lifetime: 1.2f,
                spawned: true, look: ParticleLook.Spark)))
            .Child(Empty("Smoke").With<ParticleSystem>(p =>
            {
                ParticlePresets.Burst(36, _palette.dust, speed: 5f, size: 2.6f, lifetime: 2.8f, spawned: true)(p);
                // Smoke billows up and out as it thins, where the fire only flashes.
                p.gravityModifier = -0.15f;
                p.sizeOverLifetime = AnimationCurve.Linear(0f, 0.6f, 1f, 2.2f);
            }));
        return Empty("Boss").Children(
                Shape("Body", Primitives.capsule, _palette.bossSkin).At(0f, 2.4f, 0f).Sized(2.2f, 1.5f, 1.6f),
                Shape("Vest", Primitives.cube, _palette.zombieTrousers).At(0f, 2.6f, 0f).Sized(2.3f, 1.2f, 1.7f),
                Shape("Head", Primitives.sphere, _palette.bossSkin).At(0f, 4.3f, 0.2f).Sized(1.1f),
                Shape("Arm", Primitives.capsule, _palette.bossSkin).At(-1.5f, 3.8f, 0f).Turned(0f, 0f, 25f).Sized(0.5f, 1f, 0.5f),
                Shape("Arm", Primitives.capsule, _palette.bossSkin).At(1.5f, 3.8f, 0f).Turned(0f, 0f, -25f).Sized(0.5f, 1f, 0.5f),
                Shape("Leg", Primitives.capsule, _palette.zombieTrousers).At(-0.6f, 0.8f, 0f).Sized(0.6f, 0.8f, 0.6f),
                Shape("Leg", Primitives.capsule, _palette.zombieTrousers).At(0.6f, 0.8f, 0f).Sized(0.6f, 0.8f, 0.6f),
                RoadDressing.Blob(_palette, 4.4f, 3f),
                blast.Keep(out boss.effect))
            .Box(new Vector3(3.2f, 5f, 2f), new Vector3(0f, 2.5f, 0f), trigger: true)
            .Body(kinematic: true, gravity: false)
            .With(boss);
    }
}
