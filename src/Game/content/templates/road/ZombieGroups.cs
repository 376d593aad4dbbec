using System.Numerics;
using GAME.Enemies.Code.Refs;
using GAME.Env.Code.Refs;
using Platform.Authoring;
using Platform.Rendering;
using Platform.Scenes;
using static Platform.Authoring.Scenery;

namespace GAME.Content;

/// <summary>
/// The ways zombies stand on the road: a few stragglers, a line across it, a crowd with a
/// slow-motion gate before it, big ones among small, a file crossing the road.
/// </summary>
public sealed class ZombieGroups
{
    private const float BigScale = 1.45f;

    /// <summary>How far before a crowd its slow-motion gate stands, so the slow-down begins just before the hits.</summary>
    private const float GateLead = 14f;

    private readonly Palette _palette;
    private readonly ZombieTemplates _zombies;

    public ZombieGroups(Palette palette, ZombieTemplates zombies)
    {
        _palette = palette;
        _zombies = zombies;
    }

    public Node Few() => Group("A Few", 5,
        [new(-2.2f, 0f, 0f), new(1.4f, 0f, 3f), new(3.2f, 0f, -2f)],
        [new(-0.4f, 0f, 6f)]);

    public Node Line() => Group("Line", 4,
        [new(-3.6f, 0f, 0f), new(-1.8f, 0f, 0.4f), new(0f, 0f, 0f), new(1.8f, 0f, 0.4f), new(3.6f, 0f, 0f)],
        [new(0f, 0f, 4f)]);

    public Node Crowd() => Group("Crowd", 3, CrowdSpots(), [new(-1.5f, 0f, 9f), new(1.8f, 0f, 10f)], withGate: true);

    public Node BigPair() => Group("Big Pair", 2,
        [new(-3f, 0f, -2f), new(3f, 0f, -2f), new(-1f, 0f, 3f), new(1.5f, 0f, 5f)],
        [new(-1.6f, 0f, 0f), new(1.6f, 0f, 1f)]);

    /// <summary>
    /// How close the car comes before a crossing file sets off: at the car's top speed about a
    /// second away, so the file is still on the road, a step or two along, when the car arrives.
    /// </summary>
    private const float CrossingReach = 45f;

    /// <summary>A file walking across the road, so the player has to pick the gap.</summary>
    public Node Crossing() => Group("Crossing", 3,
        [new(-4f, 0f, 0f), new(-2f, 0f, 2.5f), new(0f, 0f, 5f), new(2f, 0f, 7.5f)],
        [new(-3f, 0f, 10f)], turn: 90f, walkWithin: CrossingReach);

    /// <summary>Three rows of four, shuffled a little so the crowd does not look drilled.</summary>
    private static Vector3[] CrowdSpots()
    {
        var spots = new List<Vector3>();
        for (int row = 0; row < 3; row++)
        {
            for (int i = 0; i < 4; i++) spots.Add(new Vector3(-3.3f + i * 2.2f + (row & 1) * 0.9f, 0f, row * 2.4f + (i & 1) * 0.6f));
        }
        return spots.ToArray();
    }

    private Node Group(string name, int weight, Vector3[] spots, Vector3[] bigSpots, bool withGate = false, float turn = 180f,
        float walkWithin = 0f)
    {
        var clothed = new List<MeshRenderer>();
        var crowd = new EnemyGroupRef { enemies = new Transform[spots.Length], big = new SceneObject[bigSpots.Length], weight = weight };
        var group = Empty(name);
        for (int i = 0; i < spots.Length; i++) group.Child(_zombies.Zombie("Zombie", clothed, turn, walkWithin).At(spots[i]).Keep(out crowd.enemies[i]));
        for (int i = 0; i < bigSpots.Length; i++)
        {
            group.Child(_zombies.Zombie("Big Zombie", clothed, turn, walkWithin).At(bigSpots[i]).Sized(BigScale).Inactive().Keep(out crowd.big[i]));
        }
        if (withGate) group.Child(SlowMotionGate().At(0f, 0f, -GateLead));

        // Every zombie's clothes, so the group can tint them all at once.
        crowd.renderers = clothed.ToArray();
        return group.With(crowd);
    }

    /// <summary>An unseen gate across the road that slows the game as the car passes it.</summary>
    public static Node SlowMotionGate() =>
        Empty("Slow Motion").Box(new Vector3(14f, 4f, 1f), new Vector3(0f, 2f, 0f), trigger: true).With<HitTheZombies>();
}
