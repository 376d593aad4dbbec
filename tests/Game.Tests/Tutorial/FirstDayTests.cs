using CORE;
using CORE.Main;
using GAME.Autoplay;
using GAME.UI.Code;
using Game.Tests.Fixtures;
using Tests.Shared;

namespace Game.Tests.Tutorial;

/// <summary>A new player's first launch played through by the autoplay: the lessons on cue, the boss, the ending, and home.</summary>
public class FirstDayTests
{
    /// <summary>The first day is under half a minute of driving, a few seconds of lessons and the ending.</summary>
    private const int FirstDayFrames = 60 * 50;

    [Fact]
    public void The_first_day_teaches_each_lesson_once_holding_the_game_still_and_ends_at_the_boss_back_home()
    {
        var run = GameRun.Start().Frames(1);
        var player = new AutoPlayer(run.engine);
        var frozen = new List<string>();
        string previous = null;
        for (int frame = 1; frame < FirstDayFrames && ServiceLocator.main.data.currentLevel < 2; frame++)
        {
            player.Apply(frame);
            run.Frames(1);
            var lesson = FrozenLesson(ServiceLocator.viewTutorial, run.engine.time.timeScale);
            if (lesson != null && lesson != previous) frozen.Add(lesson);
            previous = lesson;
            if (ServiceLocator.main.data.gameState == GameState.None && ServiceLocator.viewHome.view.isShown && !ServiceLocator.hero.data.isTutorial) break;
        }

        Assert.Equal(["zombie", "obstacles", "fist"], frozen);
        var steps = ((RecordingAnalytics)run.engine.analytics).events.Where(e => e.name is "tutorial" or "level_finish")
            .Select(e => e.name == "tutorial" ? (string)e.ValueOf("step_name") : (string)e.ValueOf("result")).ToList();
        string[] everyStep = ["01_swipe", "02_zombie", "03_fuel", "04_speedUp", "05_obstacle", "06_power", "07_boss", "08_explode"];
        Assert.All(everyStep, step => Assert.Contains(step, steps));
        Assert.Equal(["07_boss", "08_explode", "tutorial"], steps.TakeLast(3));
        Assert.Contains("\"isTutorial\":false", run.store.GetString("user"));

        // Home again, with the upgrade hint on the fuel button.
        Assert.True(ServiceLocator.viewHome.view.isShown);
        Assert.True(ServiceLocator.viewTutorial.stat1.sceneObject.activeSelf);
        Assert.Equal(1f, run.engine.time.timeScale);
        Assert.Equal(0, run.Errors);
    }

    private static string FrozenLesson(ViewTutorial tutorial, float timeScale)
    {
        if (tutorial == null || timeScale != 0f) return null;
        if (tutorial.zombie.activeSelf) return "zombie";
        if (tutorial.obstacles.activeSelf) return "obstacles";
        return tutorial.fist.activeSelf ? "fist" : null;
    }
}
