using GAME.Env.Code.Data;
using GAME.Env.Code.Logic;
using GAME.Env.Code.Refs;
using Platform.Authoring;
using Platform.Core;
using Platform.Rendering;
using static Platform.Authoring.Scenery;

namespace GAME.Content;

/// <summary>
/// The first day's road, one lesson a block: zombies, fuel, a speed-up, crates to smash, the
/// fist, and the bosses at the end. Every lane carries the lesson, so no lane misses it.
/// </summary>
public static class TutorialRoad
{
    public const string EmptyPath = "Tutorial/Empty";
    public const string ZombiesPath = "Tutorial/Zombies";
    public const string FuelPath = "Tutorial/Fuel";
    public const string SpeedUpPath = "Tutorial/Speed-up";
    public const string ObstaclesPath = "Tutorial/Obstacles";
    public const string FistPath = "Tutorial/Fist";
    public const string BossPath = "Tutorial/Boss";

    /// <summary>Blocks kept behind and ahead of the car while the long fixed road is trimmed.</summary>
    private const int ChainLength = 8;

    private const float LessonZ = 24f;

    public static void Register(Resources resources, Palette palette, ZombieTemplates zombies, HazardTemplates hazards,
        EnemyGroupRef[] groups)
    {
        var filler = Add(resources, EmptyPath, RoadBlocks.Block("Tutorial Road", palette, 41, weight: 1));
        Add(resources, ZombiesPath, RoadBlocks.Block("Zombie Lesson", palette, 42, weight: 1, things: ZombieLine(zombies)));
        Add(resources, FuelPath, RoadBlocks.Block("Fuel Lesson", palette, 43, weight: 1, things: OnEveryLane(() => PowerUpTemplates.Fuel(palette))));
        Add(resources, SpeedUpPath, RoadBlocks.Block("Speed-up Lesson", palette, 44, weight: 1,
            things: OnEveryLane(() => PowerUpTemplates.SpeedUp(palette))));
        Add(resources, ObstaclesPath, RoadBlocks.Block("Obstacle Lesson", palette, 45, weight: 1, hint: RoadDressing.Hint(palette, palette.crate),
            things: OnEveryLane(hazards.Crate)));
        Add(resources, FistPath, RoadBlocks.Block("Fist Lesson", palette, 46, weight: 1, things: OnEveryLane(() => PowerUpTemplates.Fist(palette))));
        Add(resources, BossPath, RoadBlocks.Block("Boss Fight", palette, 47, weight: 1, things: OnEveryLane(hazards.Boss, spread: 1.2f)));

        var stage = new Stage { count = ChainLength, blocksEmpty = [filler], blocksZombied = [filler], blocksObstacles = [filler], groups = groups };
        resources.Register(EnvInitLogic.TutorialLevelPath, RoadTemplates.Level("level 0 Variant", palette, stage).Build());
    }

    private static BlockRef Add(Resources resources, string path, Node block) => RoadTemplates.Add<BlockRef>(resources, path, block);

    /// <summary>A loose line of zombies across the road, one on every lane and two between.</summary>
    private static Node[] ZombieLine(ZombieTemplates zombies)
    {
        var clothed = new List<MeshRenderer>();
        float[] xs = [-3.2f, -1.4f, 0f, 1.4f, 3.2f];
        var line = new Node[xs.Length];
        for (int i = 0; i < xs.Length; i++) line[i] = zombies.Zombie("Zombie", clothed).At(xs[i], 0f, LessonZ + (i & 1) * 1.5f);
        return line;
    }

    private static Node[] OnEveryLane(Func<Node> make, float spread = 1f)
    {
        var lanes = RoadBlocks.Lanes;
        var things = new Node[lanes.Length];
        for (int i = 0; i < lanes.Length; i++) things[i] = make().At(lanes[i] * spread, 0f, LessonZ);
        return things;
    }
}
