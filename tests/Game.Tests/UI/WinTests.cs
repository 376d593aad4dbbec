using System.Numerics;
using System.Text.Json.Nodes;
using CORE;
using GAME.Autoplay;
using GAME.Content;
using GAME.Env.Code.Refs;
using GAME.Env.Code.Settings;
using GAME.UI.Code;
using Game.Tests.Fixtures;
using Platform.Rendering;
using Tests.Shared;

namespace Game.Tests.UI;

/// <summary>
/// How a day ends, driven by the real car to its stop: one verdict for the HUD, the loop's reset,
/// the results and the day's report; the HUD's money through a win; the first day's boss.
/// </summary>
public class WinTests
{
    /// <summary>A short road, so a day reaches its end within a few seconds: its last stretch starts at 200.</summary>
    private const int MaxDistance = 400;

    private const string HighStats = """{"stat0":3,"stat1":4,"stat2":5,"stat3":6,"stat4":7}""";

    public static TheoryData<string, float, float, float, bool, bool> Endings => new()
    {
        // ending, where the tank runs dry, speed then, fuel left, won, out-of-fuel words ever shown
        { "dry far short", 20f, 30f, 0.01f, false, true },
        { "dry on the stretch's edge, standing", 200f, 0f, 0.01f, false, true },
        { "dry just short, rolling over", 170f, 30f, 0.01f, true, true },
        { "dry inside the stretch", 250f, 30f, 0.01f, true, false },
        { "through the finish", 170f, 60f, 100f, true, false },
    };

    [Theory]
    [MemberData(nameof(Endings))]
    public void The_hud_the_reset_the_results_and_the_report_give_one_verdict(string ending, float z, float speed, float fuel, bool won, bool outOfFuelShown)
    {
        var screen = DayUnderWay(money: 900, stats: HighStats);
        screen.MoveCar(z);
        Cruise(screen, speed);
        screen.hero.fuelAmount = fuel;

        var day = RunToResults(screen);

        Assert.True(screen.results.view.isShown, ending);
        Assert.Equal(won, screen.hero.isWin);
        Assert.Equal(won, day.bannerShown);
        Assert.Equal(outOfFuelShown, day.outOfFuelShown);
        // A day won shows its own words only, whatever it showed while it rolled in.
        Assert.Equal(won ? 0f : 1f, screen.hud.txtOutOfFuel.color.a);

        var stats = ServiceLocator.stats.data;
        Assert.Equal(won ? (1, 0, 0, 0, 0, 0, 0) : (0, 3, 4, 5, 6, 7, 900),
            (ServiceLocator.main.data.levelLoop, stats.stat0, stats.stat1, stats.stat2, stats.stat3, stats.stat4, ServiceLocator.wallet.data.money));

        var results = screen.results;
        Assert.Equal(won ? "ROAD COMPLETE" : "ROAD DRIVEN", results.txtRoad.text);
        Assert.Equal(won, results.loopReset.activeSelf);
        var finish = screen.analytics.events.Single(e => e.name == "level_finish");
        Assert.Equal((won ? "win" : "fuelout", won ? 2 : 1), ((string)finish.ValueOf("result"), (int)finish.ValueOf("level_loop")));
        Assert.Equal(won, (bool)JsonNode.Parse(screen.run.store.GetString("main"))!["isWinNotice"]);
    }

    [Fact]
    public void Crossing_the_finish_sets_off_its_confetti_the_fireworks_and_the_fanfare_but_no_run_end_sound()
    {
        var screen = DayUnderWay();
        ServiceLocator.sound.settings.logRequests = true;
        screen.MoveCar(170f);
        Cruise(screen, 60f);
        screen.hero.fuelAmount = 100f;
        var fireworks = screen.run.Find<WinFireworks>();

        for (int frame = 0; frame < 60 * 20 && !screen.hero.isEndGame; frame++) screen.Frames(1);
        Assert.True(screen.hero.isEndGame);
        var confetti = screen.run.Find<FinishRef>().effects;
        Assert.All(confetti, effect => Assert.True(effect.activeSelf));
        screen.Seconds(1.5f);

        Assert.True(screen.hud.winBanner.sceneObject.activeSelf);
        Assert.Equal(Vector3.One, screen.hud.winBanner.localScale);
        Assert.InRange(fireworks.burst, 4, fireworks.shells.Length);
        Assert.True(fireworks.colours.Sum(c => c.particleCount) > 0);
        var sounds = screen.run.log.lines.Select(l => l.message).ToList();
        Assert.Single(sounds, "play sound Win");
        Assert.DoesNotContain("play sound RunEnd", sounds);
    }

    [Fact]
    public void The_fireworks_burst_every_shell_into_room_taken_with_the_day_and_allocate_nothing()
    {
        var screen = ScreenRun.PastFirstDay().Seconds(1f);
        var fireworks = screen.run.Find<WinFireworks>();
        var car = screen.run.scene.CreateObject("car").transform;
        screen.Frames(1);

        // The home screen's own frames allocate nothing either, so whatever these frames take is the show's.
        using var window = AllocationWindow.Open();
        fireworks.Launch(car, screen.hero);
        screen.Seconds(fireworks.shells.Length * fireworks.shellInterval);
        long allocated = window.allocated;

        Assert.Equal(fireworks.shells.Length, fireworks.burst);
        Assert.Equal(0, allocated);
        Assert.True(fireworks.colours.Sum(c => c.particleCount) > 0);
    }

    [Fact]
    public void On_a_won_day_the_money_on_show_never_drops_and_the_results_say_what_was_earned_and_banked_nothing()
    {
        var screen = DayUnderWay(money: 900, stats: HighStats);
        screen.hero.income = 1f;
        ServiceLocator.wallet.data.currentSessionMoney = 1662;
        screen.MoveCar(250f);
        Cruise(screen, 30f);
        // Coins still in the air when the day is won land on the counter as the car rolls to a stop.
        for (int i = 0; i < 3; i++) screen.hud.CreateCoin(new Vector3(0f, 1f, 270f), 10);
        screen.hero.fuelAmount = 0.01f;

        var day = RunToResults(screen);

        Assert.True(screen.hero.isWin);
        Assert.Equal(1692, day.counter.Last());
        Assert.Equal(day.counter.OrderBy(m => m), day.counter);
        Assert.Equal("earned 1692", screen.results.txtWallet.text);

        screen.Seconds(0.4f).Tap(screen.results.btnContinue).Seconds(1f);
        Assert.True(ServiceLocator.viewHome.view.isShown);
        Assert.Equal((0, "0"), (ServiceLocator.wallet.data.money, ServiceLocator.viewHome.txtWallet.text));
        Assert.Equal(0, ServiceLocator.stats.data.stat1);
    }

    [Fact]
    public void The_first_day_ends_on_its_boss_inside_the_last_stretch_and_still_wins_nothing()
    {
        // The first day's road runs well past the short road's last stretch.
        var run = GameRun.Start(tune: ShortRoad).Frames(1);
        var player = new AutoPlayer(run.engine);
        for (int frame = 1; frame < 60 * 50 && !ServiceLocator.viewEndLevel.viewTutorialEnd.isShown; frame++)
        {
            player.Apply(frame);
            run.Frames(1);
        }

        Assert.True(ServiceLocator.viewEndLevel.viewTutorialEnd.isShown);
        Assert.True(ServiceLocator.hero.reference.transform.position.Z > MaxDistance - 200);
        Assert.False(ServiceLocator.hero.data.isWin);
        Assert.False(ServiceLocator.viewGame.winBanner.sceneObject.activeSelf);
        Assert.Equal(0, ServiceLocator.main.data.levelLoop);
        var finish = ((RecordingAnalytics)run.engine.analytics).events.Single(e => e.name == "level_finish");
        Assert.Equal("tutorial", finish.ValueOf("result"));
    }

    /// <summary>A day past the first on the short road, with its car set up and driving.</summary>
    private static ScreenRun DayUnderWay(int money = 0, string stats = null)
    {
        var records = new List<(string, string)> { ("user", GameRun.PastTheFirstDayUser), ("wallet", $$"""{"money":{{money}}}""") };
        if (stats != null) records.Add(("stats", stats));
        var screen = ScreenRun.Wrap(GameRun.Start(GameRun.StoreWith(records.ToArray()), tune: BareShortRoad)).Frames(20).PlayDay().Seconds(0.7f);
        Assert.True(screen.hero.isStarted);
        return screen;
    }

    /// <summary>Holds the speed until the day ends: above a top speed of -1 nothing accelerates.</summary>
    private static void Cruise(ScreenRun screen, float speed)
    {
        screen.hero.maxSpeed = -1f;
        screen.hero.currentSpeed = speed;
    }

    private static void ShortRoad(Platform.Core.Resources resources) => SettingsFiles.Get<EnvSettings>(resources).maxDistance = MaxDistance;

    /// <summary>The short road with nothing on it, so a day earns and slows by what the test gives it alone.</summary>
    private static void BareShortRoad(Platform.Core.Resources resources)
    {
        ShortRoad(resources);
        var stage = resources.Load<LevelRef>(RoadTemplates.DesertRoadPath).stages[0];
        BlockRef[] open = [stage.blocksEmpty[0]];
        stage.blocksZombied = open;
        stage.blocksObstacles = open;
        stage.blocksEmpty = open;
        stage.groups = [];
    }

    private sealed record DayEnd(bool bannerShown, bool outOfFuelShown, List<int> counter);

    /// <summary>Frame by frame until the results are up, noting what the HUD showed on the way.</summary>
    private static DayEnd RunToResults(ScreenRun screen)
    {
        bool banner = false, outOfFuel = false;
        var counter = new List<int>();
        for (int frame = 0; frame < 60 * 30 && !screen.results.view.isShown; frame++)
        {
            screen.Frames(1);
            banner |= screen.hud.winBanner.sceneObject.activeSelf;
            outOfFuel |= screen.hud.txtOutOfFuel.color.a > 0f;
            counter.Add(int.Parse(screen.hud.txtWallet.text));
        }
        return new DayEnd(banner, outOfFuel, counter);
    }
}
