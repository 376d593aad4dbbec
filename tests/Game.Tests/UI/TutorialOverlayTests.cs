/*
 * Exercises the tutorial overlay by calling its Show and Close methods on a running game, then
 * stepping frames and reading which hint objects are active, who parents the fuel bar and how fast
 * the clock runs. ServiceLocator supplies the overlay, so a ScreenRun has to be started before
 * Tutorial is read. The tests write timeScale themselves where a lesson's delay has to be told
 * apart from game time, and the last one dismisses a lesson through real input instead of a Close
 * call.
 */
using System.Numerics;
using CORE;
using GAME.UI.Code;
using Platform.Input;
using Platform.UI;

namespace Game.Tests.UI;

/// <summary>The first day's lessons: the fuel bar they lift, closing them all, their real-time delays, and the tap that lets the game run on.</summary>
public class TutorialOverlayTests
{
    private static ViewTutorial Tutorial => ServiceLocator.viewTutorial;

    /// <summary>
    /// Measured on the screen and not as a local position, because the bar changes parent when it
    /// is lifted and its local numbers need not match before and after.
    /// </summary>
    private static Vector2 FuelBarOnScreen(ScreenRun screen) =>
        Tutorial.fuelBar.sceneObject.GetComponent<RectTransform>().GetScreenRect(screen.run.engine.screenSize).center;

    [Fact]
    public void Closing_with_nothing_shown_still_switches_everything_off_and_hands_every_button_back()
    {
        var screen = ScreenRun.PastFirstDay();
        // Switched off first, so the final check can pass only if the close itself enables them
        // again.
        foreach (var button in Tutorial.buttons) button.enabled = false;

        Tutorial.CloseTutorial();
        screen.Frames(20);

        Assert.False(Tutorial.view.sceneObject.activeSelf);
        Assert.All(new[] { Tutorial.swipe, Tutorial.zombie, Tutorial.obstacles, Tutorial.fist, Tutorial.fuel }, hint => Assert.False(hint.activeSelf));
        Assert.False(Tutorial.stat1.sceneObject.activeSelf);
        Assert.False(Tutorial.stat2.sceneObject.activeSelf);
        Assert.Same(Tutorial.rootGame, Tutorial.fuelBar.parent);
        Assert.All(Tutorial.buttons, button => Assert.True(button.enabled));
    }

    [Fact]
    public void The_fuel_lesson_lifts_the_fuel_bar_in_place_and_one_close_takes_it_and_the_waiting_swipe_lesson_down()
    {
        var screen = ScreenRun.PastFirstDay().PlayDay();
        var before = FuelBarOnScreen(screen);

        Tutorial.ShowSwipeTutorial();
        Tutorial.ShowFuelTutorial();
        screen.Frames(20);

        // The swipe lesson steps aside for the fuel lesson and would come back after it.
        Assert.True(Tutorial.fuel.activeSelf && Tutorial.view.isShown);
        Assert.False(Tutorial.swipe.activeSelf);
        // Lifted above the overlay, the fuel bar keeps its place on the screen.
        Assert.Same(Tutorial.transform, Tutorial.fuelBar.parent);
        Assert.Equal(before, FuelBarOnScreen(screen));
        // The sequence is compared whole: each lesson is reported once, in the order shown, and
        // the swipe lesson stepping aside adds no further event.
        Assert.Equal(["01_swipe", "03_fuel"], screen.analytics.events.Where(e => e.name == "tutorial").Select(e => (string)e.ValueOf("step_name")));

        Tutorial.CloseTutorial();
        screen.Frames(20);
        // By now the first close has done the work. A second one, aimed at the fuel lesson, must
        // neither bring the waiting swipe lesson back nor move the bar again.
        Tutorial.CloseFuelTutorial();
        screen.Frames(20);

        Assert.False(Tutorial.swipe.activeSelf || Tutorial.fuel.activeSelf || Tutorial.view.sceneObject.activeSelf);
        Assert.Same(Tutorial.rootGame, Tutorial.fuelBar.parent);
        Assert.Equal(before, FuelBarOnScreen(screen));
    }

    [Fact]
    public void The_lessons_delays_run_in_real_time_so_they_come_due_while_the_game_stands_still()
    {
        var screen = ScreenRun.PastFirstDay().PlayDay();
        var clock = screen.run.engine.time;
        clock.timeScale = 0f;

        Tutorial.ShowZombieTutorial();
        // The obstacles delay is 1 second: at 0.9 the lesson must still be hidden, at 0.9 + 0.2 =
        // 1.1 it must be up.
        Tutorial.ShowObstaclesTutorial(1f);
        screen.Seconds(0.9f);
        Assert.False(Tutorial.obstacles.activeSelf);
        screen.Seconds(0.2f);
        Assert.True(Tutorial.obstacles.activeSelf);
        Tutorial.CloseFreezingTutorial();
        // Stopped again after the close, so the rest of the zombie lesson's wait is also measured
        // with no game time passing.
        clock.timeScale = 0f;
        // This brings the real time since ShowZombieTutorial to 0.9 + 0.2 + 1.1 = 2.2 seconds with
        // the lesson still hidden; the next 0.2 must bring it up, so it comes due between 2.2 and
        // 2.4.
        screen.Seconds(1.1f);
        Assert.False(Tutorial.zombie.activeSelf);
        screen.Seconds(0.2f);

        Assert.True(Tutorial.zombie.activeSelf && Tutorial.view.isShown);
        Assert.Equal(0f, clock.timeScale);
    }

    /// <summary>
    /// Public because it is a parameter type of a public test method, and an enum because attribute
    /// arguments have to be constants.
    /// </summary>
    public enum Dismissal
    {
        Tap,
        Enter,
        Space,
    }

    [Theory]
    [InlineData(Dismissal.Tap)]
    [InlineData(Dismissal.Enter)]
    [InlineData(Dismissal.Space)]
    public void A_tap_or_enter_or_space_closes_a_frozen_lesson_and_lets_the_game_run_again(Dismissal dismissal)
    {
        var screen = ScreenRun.PastFirstDay().PlayDay();
        var clock = screen.run.engine.time;
        var caption = Tutorial.tapToContinue.sceneObject;

        Tutorial.ShowSwipeTutorial();
        screen.Frames(20);
        // The swipe lesson lets the game run: no caption, and taps go to the road.
        Assert.False(caption.activeInHierarchy);
        // Due after 0.1 seconds, so half a second leaves room for it to replace the swipe lesson
        // and stop the clock.
        Tutorial.ShowObstaclesTutorial(0.1f);
        screen.Seconds(0.5f);
        Assert.True(caption.activeInHierarchy);
        Assert.Equal(0f, clock.timeScale);

        if (dismissal == Dismissal.Tap) screen.Tap(Tutorial.GetComponent<TutorialContinueLogic>().button);
        else screen.Press(dismissal == Dismissal.Enter ? Key.Enter : Key.Space);
        screen.Frames(20);

        Assert.Equal(1f, clock.timeScale);
        Assert.False(Tutorial.obstacles.activeSelf);
        Assert.False(caption.activeInHierarchy);
        // The road was never touched: the swipe lesson is back, and that touch closes it.
        Assert.True(Tutorial.swipe.activeSelf);
        Tutorial.CloseSwipeTutorial();
        screen.Frames(20);
        Assert.False(Tutorial.view.sceneObject.activeSelf);
    }
}
