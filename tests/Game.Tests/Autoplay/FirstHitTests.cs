using CORE;
using CORE.Main;
using GAME.Autoplay;
using Game.Tests.Fixtures;

namespace Game.Tests.Autoplay;

/// <summary>The autoplay over several ordinary days of a seeded game: every day gives it something to hit early.</summary>
public class FirstHitTests
{
    private const int Days = 4;

    /// <summary>Days at level 0 are the shortest: four of them, their garages and results fit in this many frames.</summary>
    private const int Frames = 60 * 200;

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    public void Every_ordinary_day_has_the_autoplay_hit_something_before_z_300(int seed)
    {
        var run = GameRun.Start(GameRun.StorePastTheFirstDay()).Frames(1);
        run.engine.random.Reseed(seed);
        var player = new AutoPlayer(run.engine);
        var days = new List<(int day, int hits)>();
        bool judged = false;
        for (int frame = 1; frame < Frames && player.daysFinished < Days; frame++)
        {
            player.Apply(frame);
            run.Frames(1);
            var hero = ServiceLocator.hero;
            bool driving = ServiceLocator.main.data.gameState == GameState.InProgress && hero.reference != null && hero.data.isStarted;
            if (!driving)
            {
                judged = false;
                continue;
            }
            if (judged || hero.reference.transform.position.Z < 300f) continue;
            judged = true;
            days.Add((player.daysFinished + 1, hero.data.enemies + hero.data.obstacles));
        }

        Assert.Equal(Days, player.daysFinished);
        Assert.Equal(Days, days.Count);
        Assert.All(days, d => Assert.True(d.hits > 0, $"seed {seed}, day {d.day}: nothing hit by z 300"));
    }
}
