using System.Numerics;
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
    private static readonly Vector3 CueSize = new(14f, 4f, 1f);

    // Each lesson should stop the game some 25 to 30 units short of what it is about, with it in
    // plain sight. The zombie lesson comes 2.3 s after its gate, and on its way to the zombies the
    // car covers some 90 units in that time, so that gate stands in the road before the block;
    // the later lessons come a quarter of a second after theirs, at 70 to 90 units a second.
    private const float ZombieCueLead = 116f;
    private const float LessonCueLead = 50f;
    private const float LessonCueSeconds = 0.25f;

    // The fuel lesson holds nothing still: it comes up at its gate and is there while the car
    // drives on to the cans, at 55 to 80 units a second by then, so that gate stands well over two
    // seconds' drive before them (past the zombies, which four fillers keep it clear of). A can
    // missed is behind the car at the second gate, and the lesson ends there.
    private const float FuelCueLead = 180f;
    private const float FuelPassedBehind = 6f;

    /// <summary>The slow motion begins this far before the bosses, so the player sees the car meet them.</summary>
    private const float BossGateLead = 40f;

    public static void Register(Resources resources, Palette palette, ZombieTemplates zombies, HazardTemplates hazards,
        EnemyGroupRef[] groups)
    {
        var filler = Add(resources, EmptyPath, RoadBlocks.Block("Tutorial Road", palette, 41, weight: 1));
        Add(resources, ZombiesPath, RoadBlocks.Block("Zombie Lesson", palette, 42, weight: 1,
            things: [.. ZombieLine(zombies), Cue(TutorialLesson.Zombie, ZombieCueLead, 0f)]));
        Add(resources, FuelPath, RoadBlocks.Block("Fuel Lesson", palette, 43, weight: 1,
            things: [.. OnEveryLane(() => PowerUpTemplates.Fuel(palette)), Cue(TutorialLesson.Fuel, FuelCueLead, 0f),
                Cue(TutorialLesson.Fuel, -FuelPassedBehind, 0f, ends: true)]));
        Add(resources, SpeedUpPath, RoadBlocks.Block("Speed-up Lesson", palette, 44, weight: 1,
            things: OnEveryLane(() => PowerUpTemplates.SpeedUp(palette))));
        Add(resources, ObstaclesPath, RoadBlocks.Block("Obstacle Lesson", palette, 45, weight: 1, hint: ObstaclesSign(palette), things: OnEveryLane(hazards.Crate)));
        Add(resources, FistPath, RoadBlocks.Block("Fist Lesson", palette, 46, weight: 1,
            things: [.. OnEveryLane(() => PowerUpTemplates.Fist(palette)), Cue(TutorialLesson.Fist, LessonCueLead, LessonCueSeconds)]));
        Add(resources, BossPath, RoadBlocks.Block("Boss Fight", palette, 47, weight: 1,
            things: [.. OnEveryLane(hazards.Boss, spread: 1.2f), ZombieGroups.SlowMotionGate().At(0f, 0f, LessonZ - BossGateLead)]));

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

    /// <summary>The sign carries the lesson's cue: the repeats of the block, whose sign is off, do not teach it again.</summary>
    private static Node ObstaclesSign(Palette palette)
    {
        var sign = RoadDressing.Hint(palette, palette.crate);
        var cue = Cue(TutorialLesson.Obstacles, LessonCueLead, LessonCueSeconds);
        return sign.Child(cue.At(cue.transform.localPosition - sign.transform.localPosition));
    }

    /// <summary>An unseen gate across the road, lead units before the lesson's things, that cues the lesson (or ends it) once.</summary>
    private static Node Cue(TutorialLesson lesson, float lead, float seconds, bool ends = false) =>
        Empty(lesson + (ends ? " End" : " Cue")).At(0f, 0f, LessonZ - lead).Box(CueSize, new Vector3(0f, CueSize.Y * 0.5f, 0f), trigger: true)
            .With<TutorialLessonTrigger>(t =>
            {
                t.lesson = lesson;
                t.duration = seconds;
                t.ends = ends;
            });

    private static Node[] OnEveryLane(Func<Node> make, float spread = 1f)
    {
        var lanes = RoadBlocks.Lanes;
        var things = new Node[lanes.Length];
        for (int i = 0; i < lanes.Length; i++) things[i] = make().At(lanes[i] * spread, 0f, LessonZ);
        return things;
    }
}
