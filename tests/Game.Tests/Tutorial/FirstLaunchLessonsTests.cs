using System.Numerics;
using CORE;
using GAME.Autoplay;
using GAME.Env.Code.Refs;
using GAME.UI.Code;
using Game.Tests.Fixtures;
using Platform.Input;
using Platform.UI;
using Tests.Shared;

namespace Game.Tests.Tutorial;

/// <summary>
/// A new player's first launch, checked at every frame: however they play it (not at all, a
/// swipe late or early, only ever tapping on), the screen shows one lesson at a time, and a
/// game that stands still says how to go on.
/// </summary>
public class FirstLaunchLessonsTests
{
    private const int LastChecked = 1100;

    /// <summary>Reading time before a player who taps on does so.</summary>
    private const int ReadingFrames = 60;

    private const int DragFrames = 30;
    private const float DragPixelsPerFrame = 12f;

    public enum Player
    {
        DoesNothing,
        SwipesEarly,
        SwipesLate,
        OnlyTapsOn,
        TapsOnAndSwipesLate,
    }

    // What comes up, in order. Whoever has not touched the road yet is shown the swipe again
    // between the other lessons; a drag that begins on a lesson holding the game still is a
    // tap to continue, not a swipe; a game held still stays so until the player taps on.
    [Theory]
    [InlineData(Player.DoesNothing, "SWIPE TO STEER | HIT THE ZOMBIES")]
    [InlineData(Player.SwipesEarly, "SWIPE TO STEER | HIT THE ZOMBIES")]
    [InlineData(Player.SwipesLate, "SWIPE TO STEER | HIT THE ZOMBIES | SWIPE TO STEER | PICK UP FUEL | SWIPE TO STEER | SMASH THE CRATES")]
    [InlineData(Player.OnlyTapsOn,
        "SWIPE TO STEER | HIT THE ZOMBIES | SWIPE TO STEER | PICK UP FUEL | SWIPE TO STEER | SMASH THE CRATES | SWIPE TO STEER | GRAB THE FIST | SWIPE TO STEER")]
    [InlineData(Player.TapsOnAndSwipesLate, "SWIPE TO STEER | HIT THE ZOMBIES | SWIPE TO STEER | PICK UP FUEL | SMASH THE CRATES | GRAB THE FIST")]
    public void At_every_frame_of_the_first_launch_at_most_one_lesson_caption_is_up(Player player, string expected)
    {
        var run = GameRun.Start().Frames(1);
        var hand = new SimulatedHand(run.engine.input);
        var seen = new List<string>();
        int frozenSince = -1;
        for (int frame = 1; frame <= LastChecked; frame++)
        {
            Play(run, hand, player, frame, frozenSince);
            run.Frames(1);
            var captions = Captions();
            Assert.True(captions.Count <= 1, $"frame {frame}: {string.Join(", ", captions)}");
            if (captions.Count == 1 && (seen.Count == 0 || seen[^1] != captions[0])) seen.Add(captions[0]);
            bool frozen = run.engine.time.timeScale == 0f;
            Assert.True(!frozen || ServiceLocator.viewTutorial.tapToContinue.isActiveAndEnabled, $"frame {frame}: frozen with no way on");
            frozenSince = frozen ? (frozenSince < 0 ? frame : frozenSince) : -1;
        }

        Assert.Equal(expected, string.Join(" | ", seen));
        Assert.Equal(0, run.Errors);
    }

    [Fact]
    public void The_fuel_lesson_is_up_for_over_two_seconds_of_driving_before_the_pick_up_closes_it()
    {
        var run = GameRun.Start().Frames(1);
        var autoplay = new AutoPlayer(run.engine);
        var fuel = ServiceLocator.viewTutorial.fuel;
        float drivenWithLesson = 0f;
        bool closed = false;
        for (int frame = 1; frame < 60 * 20 && !closed; frame++)
        {
            float before = ServiceLocator.hero.data.fuelAmount;
            bool wasUp = fuel.activeInHierarchy;
            autoplay.Apply(frame);
            run.Frames(1);
            if (wasUp) drivenWithLesson += run.engine.time.deltaTime;
            closed = wasUp && !fuel.activeInHierarchy;
            Assert.False(closed && ServiceLocator.hero.data.fuelAmount <= before, "the fuel lesson closed with no fuel picked up");
        }

        Assert.True(closed, "the fuel lesson never closed");
        Assert.InRange(drivenWithLesson, 2f, 4f);
        Assert.Contains("03_fuel", ((RecordingAnalytics)run.engine.analytics).events
            .Where(e => e.name == "tutorial").Select(e => (string)e.ValueOf("step_name")));
    }

    [Fact]
    public void A_fuel_can_missed_ends_the_fuel_lesson_behind_the_car_and_the_later_lessons_still_come()
    {
        var run = GameRun.Start().Frames(1);
        var autoplay = new AutoPlayer(run.engine);
        var tutorial = ServiceLocator.viewTutorial;
        var frozen = new List<string>();
        bool cansGone = false;
        for (int frame = 1; frame < 60 * 25 && frozen.Count < 3; frame++)
        {
            autoplay.Apply(frame);
            run.Frames(1);
            if (tutorial.fuel.activeInHierarchy && !cansGone)
            {
                // Out of the car's reach, as if it had steered round them.
                foreach (var can in run.scene.FindObjectsByType<PowerUpRef>().Where(p => p.type == PowerUpType.Fuel)) can.sceneObject.SetActive(false);
                cansGone = true;
            }
            var up = tutorial.isFreezing ? Captions().Single() : null;
            if (up != null && (frozen.Count == 0 || frozen[^1] != up)) frozen.Add(up);
        }

        Assert.True(cansGone);
        Assert.False(tutorial.fuel.activeInHierarchy);
        Assert.Equal(["HIT THE ZOMBIES", "SMASH THE CRATES", "GRAB THE FIST"], frozen);
    }

    /// <summary>The lesson captions on screen, as the state dump lists them: the drop shadows and the tap to continue aside.</summary>
    private static List<string> Captions() =>
        ServiceLocator.viewTutorial.GetComponentsInChildren<TextLabel>(includeInactive: true)
            .Where(l => l.isActiveAndEnabled && !l.sceneObject.name.EndsWith(" Shadow", StringComparison.Ordinal) && l != ServiceLocator.viewTutorial.tapToContinue)
            .Select(l => l.text).ToList();

    /// <summary>A finger and keys as the input scripts have them: the finger is a touch too.</summary>
    private static void Play(GameRun run, SimulatedHand hand, Player player, int frame, int frozenSince)
    {
        hand.BeginFrame(frame);
        int dragAt = player switch
        {
            Player.SwipesEarly => 200,
            Player.SwipesLate => 500,
            Player.TapsOnAndSwipesLate => 450,
            _ => -1,
        };
        var finger = run.engine.screenSize * new Vector2(0.5f, 0.7f) + new Vector2((frame - dragAt) * DragPixelsPerFrame, 0f);
        if (frame == dragAt) hand.Press(finger);
        else if (dragAt > 0 && frame > dragAt && frame < dragAt + DragFrames) hand.Move(finger);
        else if (frame == dragAt + DragFrames) hand.Release(finger);
        bool tapsOn = player is Player.OnlyTapsOn || player is Player.TapsOnAndSwipesLate;
        if (tapsOn && frozenSince > 0 && frame - frozenSince == ReadingFrames) hand.HoldKey(Key.Enter, frame, 1);
        hand.WriteHeldState();
    }
}
