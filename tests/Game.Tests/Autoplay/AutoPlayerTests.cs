using CORE;
using GAME.Autoplay;
using Game.Tests.Fixtures;

namespace Game.Tests.Autoplay;

public class AutoPlayerTests
{
    /// <summary>A day at level 0 is about half a minute of driving, the run-end and the results; two fit easily.</summary>
    private const int TwoDays = 60 * 80;

    private static GameRun Play(int frames, int money = 200)
    {
        var run = GameRun.Start(GameRun.StorePastTheFirstDay(("wallet", $$"""{"money":{{money}}}"""))).Frames(1);
        var player = new AutoPlayer(run.engine);
        for (int frame = 1; frame < frames; frame++)
        {
            player.Apply(frame);
            run.Frames(1);
        }
        return run;
    }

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
    public void The_same_start_plays_the_same_game()
    {
        var first = Play(TwoDays / 2);
        var firstStore = first.store.keys.OrderBy(k => k).Select(k => first.store.GetString(k)).ToList();
        var second = Play(TwoDays / 2);
        var secondStore = second.store.keys.OrderBy(k => k).Select(k => second.store.GetString(k)).ToList();

        Assert.Equal(firstStore, secondStore);
    }
}
