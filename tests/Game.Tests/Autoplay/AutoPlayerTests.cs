using CORE;
using GAME.Autoplay;
using Game.Tests.Fixtures;
using Platform.Services;
using Platform.Storage;
using Tests.Shared;

namespace Game.Tests.Autoplay;

public class AutoPlayerTests
{
    /// <summary>A day at level 0 is about half a minute of driving, the run-end and the results; two fit easily.</summary>
    private const int TwoDays = 60 * 80;

    private static GameRun Play(int frames, int money = 200) =>
        new Autoplayed(GameRun.StorePastTheFirstDay(("wallet", $$"""{"money":{{money}}}"""))).Until(_ => false, frames - 1).run;

    /// <summary>The autoplay on a game, frame by frame: Until stops early once its test holds, and a later Until plays on.</summary>
    private sealed class Autoplayed
    {
        private int _frame = 1;

        public Autoplayed(InMemoryPreferenceStore store)
        {
            run = GameRun.Start(store).Frames(1);
            player = new AutoPlayer(run.engine);
        }

        public GameRun run { get; }
        public AutoPlayer player { get; }

        public Autoplayed Until(Func<Autoplayed, bool> done, int frames)
        {
            for (int end = _frame + frames; _frame < end && !done(this); _frame++)
            {
                player.Apply(_frame);
                run.Frames(1);
            }
            return this;
        }
    }

    private static List<AnalyticsEvent> Events(GameRun run, string name) =>
        ((RecordingAnalytics)run.engine.analytics).events.FindAll(e => e.name == name);

    [Fact]
    public void It_shops_drives_the_day_to_its_results_and_continues_home_through_the_players_input()
    {
        var run = Play(TwoDays);
        var main = ServiceLocator.main.data;
        var stats = ServiceLocator.stats.data;

        Assert.True(main.currentLevel >= 2, $"days driven: {main.currentLevel}");
        // 200 coins at the start buy the three cheapest upgrades before the first day.
        Assert.True(stats.stat0 + stats.stat1 + stats.stat2 + stats.stat3 >= 3);
        Assert.True(ServiceLocator.hero.data.bestDistance > 0);
        Assert.DoesNotContain(run.log.lines, l => l.level == Platform.Diagnostics.LogLevel.Error);
    }

    [Fact]
    public void With_every_upgrade_at_the_top_it_buys_nothing_drives_to_the_finish_and_the_win_starts_the_upgrades_over()
    {
        var store = GameRun.StorePastTheFirstDay(
            ("stats", """{"stat0":10,"stat1":10,"stat2":10,"stat3":10,"stat4":0}"""),
            ("wallet", """{"money":1000000}"""),
            ("user", """{"isTutorial":false,"isStatsTutorial":false,"bestDistance":9000,"lastDistance":9000}"""));

        var play = new Autoplayed(store).Until(p => p.player.daysFinished == 1, TwoDays);

        var start = Assert.Single(Events(play.run, "level_start"));
        string[] upgrades = ["upgradelvl_gazoline", "upgradelvl_power", "upgradelvl_weight", "upgradelvl_income"];
        Assert.Equal([10, 10, 10, 10], upgrades.Select(p => (int)start.ValueOf(p)));
        Assert.Equal("win", Assert.Single(Events(play.run, "level_finish")).ValueOf("result"));
        var stats = ServiceLocator.stats.data;
        Assert.Equal((0, 0, 0, 0, 0), (stats.stat0, stats.stat1, stats.stat2, stats.stat3, ServiceLocator.wallet.data.money));
        Assert.Equal(1, ServiceLocator.main.data.levelLoop);
        Assert.Equal(9000, ServiceLocator.hero.data.bestDistance);

        // The next loop's garage sells from level 0 again, and the day after is driven as any other.
        play.Until(p => p.player.daysFinished == 2, TwoDays);
        Assert.Equal(2, Events(play.run, "level_finish").Count);
        Assert.All(upgrades, p => Assert.InRange((int)Events(play.run, "level_start")[1].ValueOf(p), 0, 3));
        Assert.Equal(0, play.run.Errors);
    }

    /// <summary>The first day, the visit home after it, a second day, and the visit after that.</summary>
    private const int FirstTwoVisits = 60 * 50 + TwoDays;

    [Fact]
    public void From_a_first_launch_it_follows_the_hint_fuel_then_power_and_then_spreads_its_money()
    {
        var play = new Autoplayed(new InMemoryPreferenceStore());
        var bought = new List<int>();
        int[] levels = new int[4];
        play.Until(p =>
        {
            // A reloaded scene starts its levels at 0 until its record is read.
            var stats = ServiceLocator.stats?.data;
            if (stats is not { initialized: true }) return false;
            int[] now = [stats.stat0, stats.stat1, stats.stat2, stats.stat3];
            for (int i = 0; i < now.Length; i++)
            {
                if (now[i] > levels[i]) bought.Add(i);
                levels[i] = now[i];
            }
            return p.player.daysFinished == 3;
        }, FirstTwoVisits);

        Assert.Equal(3, play.player.daysFinished);
        Assert.Equal([0, 1], bought.Take(2));
        Assert.Contains(bought.Skip(2), skill => skill >= 2);
        Assert.False(ServiceLocator.hero.data.isStatsTutorial);
        Assert.Equal(0, play.run.Errors);
    }

    [Fact]
    public void The_same_start_plays_the_same_game()
    {
        var first = Play(TwoDays / 2);
        var firstStore = first.store.keys.OrderBy(k => k).Select(k => first.store.GetString(k)).ToList();
        var second = Play(TwoDays / 2);
        var secondStore = second.store.keys.OrderBy(k => k).Select(k => second.store.GetString(k)).ToList();

        Assert.Equal(firstStore, secondStore);
    }
}
