using System.Numerics;
using CORE.Main;
using GAME.Content;
using GAME.Env.Code;
using GAME.Env.Code.Refs;
using GAME.Env.Code.Settings;
using GAME.Hero.Code;
using GAME.Hero.Code.Data;
using GAME.UI.Code;
using Platform.Core;
using Platform.Scenes;
using Platform.UI;
using SERVICES.Stats;
using SERVICES.Wallet;

namespace Game.Tests.Fixtures;

/// <summary>
/// A day driven by the real car on a small stand-in road: a level with a spawn point, a start
/// block and one block, so the hero can be set up without the road generator.
/// </summary>
internal sealed class HeroDay
{
    public const string OrdinaryDay = GameRun.PastTheFirstDayUser;
    public const string TutorialDay = """{"isTutorial":true,"isStatsTutorial":true}""";

    /// <summary>Half a second of start delay and a frame to spare.</summary>
    public const int StartFrames = 31;

    private HeroDay(GameRun run) => this.run = run;

    public GameRun run { get; }
    public HeroFeature hero => run.Find<HeroFeature>();
    public HeroData data => hero.data;
    public MainData main => run.Find<MainFeature>().data;
    public EnvFeature env => run.Find<EnvFeature>();
    public WalletData wallet => run.Find<WalletFeature>().data;
    public Transform car => hero.reference.transform;

    /// <summary>The car is set up on the given levels (fuel, power, weight, income) but not yet started.</summary>
    public static HeroDay SetUp(string user = OrdinaryDay, int[] levels = null, Action<Resources> tune = null)
    {
        var run = GameRun.Start(GameRun.StoreWith(("user", user)), tune: tune).Frames(2);
        var day = new HeroDay(run);
        // The run-end hides the HUD's panel; the screens give it one, this stand-in does too.
        run.Find<ViewGame>().view = run.scene.CreateObject("HUD panel").AddComponent<AnimatedView>();
        if (levels != null)
        {
            var stats = run.Find<StatsFeature>().data;
            (stats.stat0, stats.stat1, stats.stat2, stats.stat3) = (levels[0], levels[1], levels[2], levels[3]);
        }
        day.LayRoad();
        day.main.gameState = GameState.InProgress;
        run.Frames(1);
        return day;
    }

    /// <summary>Set up and started: the car may move.</summary>
    public static HeroDay Driving(string user = OrdinaryDay, int[] levels = null, Action<Resources> tune = null)
    {
        var day = SetUp(user, levels, tune);
        day.run.Frames(StartFrames);
        return day;
    }

    /// <summary>Holds the speed where it is: above a top speed of -1 nothing accelerates.</summary>
    public HeroDay Cruise(float speed)
    {
        data.maxSpeed = -1f;
        data.currentSpeed = speed;
        return this;
    }

    public HeroDay Frames(int count)
    {
        run.Frames(count);
        return this;
    }

    private void LayRoad()
    {
        var level = new SceneObject("Test Level");
        var levelRef = level.AddComponent<LevelRef>();
        levelRef.heroSpawnPosition = level.AddChild("spawn", new Vector3(0f, 0f, 5f)).transform;
        levelRef.rootBlocks = level.AddChild("blocks").transform;
        levelRef.startBlock = Block("start", 0f);
        levelRef.startBlock.transform.SetParent(levelRef.rootBlocks, keepWorld: false);
        var road = run.engine.Instantiate(levelRef, run.Find<MainFeature>().data.root);
        env.reference = road;
        var block = run.engine.Instantiate(Block("block", 0f), new Vector3(0f, 0f, 30f), Quaternion.Identity, road.rootBlocks);
        env.data.blocks.Add(block);
        SettingsFiles.Get<EnvSettings>(run.resources).finish = Block("finish", 0f);
    }

    /// <summary>A 30-long block whose next block attaches at its far end.</summary>
    private static BlockRef Block(string name, float z)
    {
        var obj = new SceneObject(name);
        obj.transform.localPosition = new Vector3(0f, 0f, z);
        var block = obj.AddComponent<BlockRef>();
        block.connectPoint = obj.AddChild("connect", new Vector3(0f, 0f, 30f)).transform;
        return block;
    }
}
