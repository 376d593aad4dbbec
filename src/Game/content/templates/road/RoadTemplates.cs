using System.Numerics;
using GAME.Env.Code.Logic;
using GAME.Env.Code.Refs;
using Platform.Authoring;
using Platform.Core;
using Platform.Rendering;
using Platform.Scenes;
using static Platform.Authoring.Scenery;

namespace GAME.Content;

/// <summary>
/// The ordinary day's road: its level, the blocks it draws from, the zombie groups, the
/// pick-ups, the finish, the best-distance flag and the garage, each under its resource path.
/// </summary>
public static class RoadTemplates
{
    public const string DesertRoadPath = EnvInitLogic.LevelsFolder + "/Desert Road";
    public const string PodiumPath = "Garage/Podium";
    public const string ShowroomPath = "Garage/Showroom";
    public const string FinishPath = "Road/Finish";
    public const string RecordPath = "Road/Best Distance";
    public const string FuelPath = "Road/Power-ups/Fuel";
    public const string FistPath = "Road/Power-ups/Fist";
    public const string SpeedUpPath = "Road/Power-ups/Speed-up";

    /// <summary>Blocks held in the running chain: the far end stays deep in the haze.</summary>
    private const int ChainLength = 12;

    /// <summary>The road starts behind the car, so the chase camera never looks past its end.</summary>
    private const float StartLength = 80f;

    public static void Register(Resources resources, Palette palette, Mesh crateMesh)
    {
        var zombies = new ZombieTemplates(palette);
        var groups = new ZombieGroups(palette, zombies);
        var hazards = new HazardTemplates(palette, crateMesh);
        resources.Register("Effects/Zombie Splash", zombies.splash.sceneObject);

        var set = new RoadBlockSet(palette, zombies, hazards);
        var empty = Blocks(resources, "Road/Blocks/Empty", set.Empty());
        var obstacles = Blocks(resources, "Road/Blocks/Obstacles", set.Obstacles());
        var zombied = Blocks(resources, "Road/Blocks/Zombies", set.Zombies());
        var crowds = Groups(resources, groups.Few(), groups.Line(), groups.Crowd(), groups.BigPair(), groups.Crossing());

        resources.Register(FuelPath, PowerUpTemplates.Fuel(palette).Build());
        resources.Register(FistPath, PowerUpTemplates.Fist(palette).Build());
        resources.Register(SpeedUpPath, PowerUpTemplates.SpeedUp(palette).Build());
        resources.Register(FinishPath, FinishTemplates.Finish(palette).Build());
        resources.Register(RecordPath, FinishTemplates.Record(palette).Build());
        resources.Register(PodiumPath, GarageTemplates.Podium(palette).Build());
        resources.Register(ShowroomPath, GarageTemplates.Showroom(palette, crateMesh).Build());

        var stage = new Stage { count = ChainLength, blocksEmpty = empty, blocksZombied = zombied, blocksObstacles = obstacles, groups = crowds };
        resources.Register(DesertRoadPath, Level("Desert Road", palette, stage).Build());

        TutorialRoad.Register(resources, palette, zombies, hazards, crowds);
    }

    /// <summary>
    /// A level: the car's spawn point, the parent of the day's blocks, and a start block
    /// reaching back behind the spawn point.
    /// </summary>
    public static Node Level(string name, Palette palette, Stage stage)
    {
        var level = new LevelRef { stages = [stage] };
        return Empty(name).Children(
                Empty("Hero Spawn").At(0f, 0f, 0f).Keep(out level.heroSpawnPosition),
                Empty("Blocks").Keep(out level.rootBlocks),
                RoadBlocks.Block("Start", palette, 1, weight: 0, length: StartLength).At(0f, 0f, -StartLength * 0.5f).Get(out level.startBlock))
            .With(level);
    }

    private static BlockRef[] Blocks(Resources resources, string folder, params Node[] blocks) => AddAll<BlockRef>(resources, folder, blocks);

    private static EnemyGroupRef[] Groups(Resources resources, params Node[] groups) => AddAll<EnemyGroupRef>(resources, "Road/Groups", groups);

    /// <summary>Each template registered in the folder under its own name; their records, in order.</summary>
    private static T[] AddAll<T>(Resources resources, string folder, Node[] templates) where T : Component
    {
        var refs = new T[templates.Length];
        for (int i = 0; i < templates.Length; i++) refs[i] = Add<T>(resources, $"{folder}/{templates[i].sceneObject.name}", templates[i]);
        return refs;
    }

    /// <summary>The template registered at the path; its record.</summary>
    public static T Add<T>(Resources resources, string path, Node template) where T : Component
    {
        var built = template.Build();
        resources.Register(path, built);
        return built.GetComponent<T>();
    }
}
