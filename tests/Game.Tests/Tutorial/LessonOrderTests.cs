using CORE;
using Game.Tests.UI;
using GAME.UI.Code;
using Platform.Scenes;
using Platform.UI;

namespace Game.Tests.Tutorial;

/// <summary>
/// The lessons one at a time, whatever order their cues and their closing events come in: who
/// waits for whom, what is dropped, when the game stands still, and what the analytics hear.
/// </summary>
public class LessonOrderTests
{
    private static ViewTutorial Tutorial => ServiceLocator.viewTutorial;

    /// <summary>Real seconds after each step: a cue's own delay and a little more to see it settle.</summary>
    private const float ZombieSettle = 2.5f;
    private const float Settle = 0.4f;

    // Steps: a lesson's name cues it (the freezing ones with their delay); "touch" is the player's
    // first touch on the road, "pick" a fuel pick-up, "tap" the tap to continue. After each step,
    // what is up: a lesson's name, or "-" for nothing.
    [Theory]
    [InlineData("swipe zombie tap touch", "swipe zombie swipe -", "01_swipe")]
    [InlineData("swipe fuel pick touch", "swipe fuel swipe -", "01_swipe 03_fuel")]
    [InlineData("swipe touch fuel pick", "swipe - fuel -", "01_swipe 03_fuel")]
    [InlineData("swipe fuel zombie pick tap touch", "swipe fuel fuel zombie swipe -", "01_swipe 03_fuel")]
    [InlineData("zombie fuel tap pick", "zombie zombie fuel -", "03_fuel")]
    [InlineData("fuel obstacles pick tap", "fuel fuel obstacles -", "03_fuel")]
    [InlineData("zombie obstacles fist tap tap tap", "zombie zombie zombie obstacles fist -", "")]
    [InlineData("zombie fuel pick tap", "zombie zombie zombie -", "")]
    [InlineData("swipe zombie touch tap", "swipe zombie zombie -", "01_swipe")]
    [InlineData("pick fuel touch swipe", "- - - -", "")]
    [InlineData("fist fist tap fist", "fist fist - -", "")]
    public void A_lesson_cued_while_another_is_up_waits_its_turn_and_one_whose_point_is_made_is_dropped(
        string steps, string expectedUp, string expectedReports)
    {
        var screen = ScreenRun.PastFirstDay().PlayDay();
        var up = new List<string>();
        foreach (var step in steps.Split(' '))
        {
            Do(screen, step);
            float seconds = step == "zombie" ? ZombieSettle : Settle;
            for (int frame = 0; frame < seconds * ScreenRun.FramesPerSecond; frame++)
            {
                screen.Frames(1);
                AssertOneLessonAndAWayOn(screen);
            }
            up.Add(Up() ?? "-");
        }

        Assert.Equal(expectedUp, string.Join(' ', up));
        var reports = screen.analytics.events.Where(e => e.name == "tutorial").Select(e => (string)e.ValueOf("step_name"));
        Assert.Equal(expectedReports, string.Join(' ', reports));
    }

    [Fact]
    public void Each_lesson_leaves_the_fuel_bar_and_the_view_as_it_found_them_when_it_hands_over()
    {
        var screen = ScreenRun.PastFirstDay().PlayDay();
        Tutorial.ShowFuelTutorial();
        Tutorial.ShowObstaclesTutorial(0.1f);
        screen.Seconds(0.3f);
        Assert.Same(Tutorial.transform, Tutorial.fuelBar.parent);
        Assert.Equal(1f, screen.run.engine.time.timeScale);

        Tutorial.CloseFuelTutorial();
        screen.Frames(1);
        Assert.Same(Tutorial.rootGame, Tutorial.fuelBar.parent);
        Assert.True(Tutorial.obstacles.activeSelf && Tutorial.view.isShown);
        Assert.Equal(0f, screen.run.engine.time.timeScale);

        screen.Tap(Tutorial.GetComponent<TutorialContinueLogic>().button).Seconds(0.5f);
        Assert.False(Tutorial.view.sceneObject.activeSelf);
        Assert.Equal(1f, screen.run.engine.time.timeScale);
    }

    private static void Do(ScreenRun screen, string step)
    {
        switch (step)
        {
            case "swipe": Tutorial.ShowSwipeTutorial(); break;
            case "zombie": Tutorial.ShowZombieTutorial(); break;
            case "obstacles": Tutorial.ShowObstaclesTutorial(0.1f); break;
            case "fist": Tutorial.ShowFistTutorial(0.1f); break;
            case "fuel": Tutorial.ShowFuelTutorial(); break;
            case "touch": Tutorial.CloseSwipeTutorial(); break;
            case "pick": Tutorial.CloseFuelTutorial(); break;
            default:
                Assert.True(Tutorial.tapToContinue.sceneObject.activeInHierarchy, "a tap to continue with nothing to continue");
                screen.Tap(Tutorial.GetComponent<TutorialContinueLogic>().button);
                break;
        }
    }

    private static SceneObject[] Lessons => [Tutorial.swipe, Tutorial.zombie, Tutorial.obstacles, Tutorial.fist, Tutorial.fuel];

    private static string Up() => Lessons.FirstOrDefault(l => l.activeInHierarchy)?.name;

    /// <summary>Never two lessons; a game standing still always says how to go on, and only a freezing lesson stops it.</summary>
    private static void AssertOneLessonAndAWayOn(ScreenRun screen)
    {
        var up = Lessons.Where(l => l.activeInHierarchy).Select(l => l.name).ToList();
        Assert.True(up.Count <= 1, "up together: " + string.Join(", ", up));
        bool freezing = up.Count == 1 && up[0] is "zombie" or "obstacles" or "fist";
        Assert.Equal(freezing, screen.run.engine.time.timeScale == 0f);
        Assert.Equal(freezing, Tutorial.tapToContinue.sceneObject.activeInHierarchy);
    }
}
