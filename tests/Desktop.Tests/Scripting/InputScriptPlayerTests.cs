/*
 * Drives an engine from small JSON input scripts and checks what the game then sees: keys, pointer
 * and touches, app events and taps on named buttons. Start builds the engine, sets the screen size
 * and parses the script. Step applies the script for one frame and then steps the engine, and the
 * tests pass frame numbers that count up from zero. Script pointer positions are on a 1080 x 1920
 * reference canvas, so the screen size given to Start decides where they land.
 */
using System.Numerics;
using Desktop.Scripting;
using Desktop.Tests.Fakes;
using Platform.Core;
using Platform.Diagnostics;
using Platform.Input;
using Platform.Scenes;
using Platform.UI;

namespace Desktop.Tests.Scripting;

public class InputScriptPlayerTests
{
    /// <summary>
    /// Records the pause calls in order, so a test can check both their values and their number.
    /// </summary>
    private sealed class PauseWatcher : Component
    {
        public readonly List<bool> pauses = new();
        protected internal override void OnApplicationPause(bool paused) => pauses.Add(paused);
    }

    [Fact]
    public void A_held_key_is_down_for_exactly_its_hold_frames()
    {
        var (engine, player) = Start("""[{"frame": 2, "key": "Left", "hold": 3}]""");

        var held = new List<int>();
        for (int frame = 0; frame < 8; frame++)
        {
            Step(engine, player, frame);
            if (engine.input.GetKey(Key.Left)) held.Add(frame);
        }

        // Down from frame 2 for 3 frames: 2, 3 and 4. It is already up in frame 5.
        Assert.Equal([2, 3, 4], held);
    }

    [Fact]
    public void A_pointer_in_reference_coordinates_lands_on_the_letterboxed_screen_and_is_touch_0_while_down()
    {
        var (engine, player) = Start(
            """[{"frame": 0, "pointer": "down", "x": 540, "y": 960}, {"frame": 1, "pointer": "move", "x": 0, "y": 0}, {"frame": 2, "pointer": "up", "x": 1080, "y": 1920}]""",
            new Vector2(1080, 960));

        // 1080 x 960 shows the 1080 x 1920 canvas at half scale, centred: 270 px bars left and right.
        Step(engine, player, 0);
        Assert.True(engine.input.GetMouseButtonDown(0));
        // x is 270 + 540 / 2 = 540 and y is 960 / 2 = 480.
        Assert.Equal(new Vector2(540, 480), engine.input.mousePosition);
        var touch = Assert.Single(engine.input.touches);
        Assert.Equal((0, TouchPhase.Began), (touch.fingerId, touch.phase));

        Step(engine, player, 1);
        Assert.Equal(new Vector2(270, 0), engine.input.mousePosition);
        Assert.Equal(TouchPhase.Moved, Assert.Single(engine.input.touches).phase);

        Step(engine, player, 2);
        Assert.True(engine.input.GetMouseButtonUp(0));
        // The canvas's far corner: 270 + 1080 / 2 = 810 across and 1920 / 2 = 960 down the other
        // axis, so the bar shifts x alone.
        Assert.Equal(new Vector2(810, 960), engine.input.mousePosition);
        Assert.Equal(TouchPhase.Ended, Assert.Single(engine.input.touches).phase);

        // The release frame is the script's last say; the window's mouse has the pointer again.
        Step(engine, player, 3);
        Assert.False(player.ownsPointer);
        Assert.Empty(engine.input.touches);
    }

    [Fact]
    public void App_events_reach_the_components_and_quit_ends_the_run()
    {
        PauseWatcher watcher = null;
        // The build callback fills in watcher while Start runs, so it is set before the first
        // step.
        var (engine, player) = Start(
            """[{"frame": 1, "app": "background"}, {"frame": 3, "app": "foreground"}, {"frame": 4, "app": "quit"}]""",
            build: s => watcher = s.CreateObject("watcher").AddComponent<PauseWatcher>());

        // Stops after frame 3, one short of the quit event, to show that quitting is not requested
        // early.
        for (int frame = 0; frame < 4; frame++) Step(engine, player, frame);
        Assert.Equal([true, false], watcher.pauses);
        Assert.False(engine.app.quitRequested);

        Step(engine, player, 4);
        Assert.True(engine.app.quitRequested);
    }

    [Fact]
    public void A_tap_presses_and_releases_on_the_named_button_so_it_clicks_once()
    {
        int clicks = 0;
        var (engine, player) = Start("""[{"frame": 1, "tap": "btnPlay"}]""", new Vector2(540, 1200), s =>
        {
            var canvas = s.CreateObject("Canvas").AddComponent<Canvas>();
            // A second named object away from the target, so a tap that picked the wrong name
            // would miss the position checked below.
            var decoy = canvas.sceneObject.AddChild("btnShop").AddComponent<RectTransform>();
            decoy.anchoredPosition = new Vector2(0f, 600f);
            var rect = canvas.sceneObject.AddChild("btnPlay").AddComponent<RectTransform>();
            rect.anchoredPosition = new Vector2(300f, -500f);
            rect.sizeDelta = new Vector2(200f, 120f);
            rect.sceneObject.AddComponent<Image>();
            rect.sceneObject.AddComponent<Button>().onClick.AddListener(() => clicks++);
        });

        Step(engine, player, 0);
        Step(engine, player, 1);
        Assert.True(engine.input.pointerDown);
        // The button's centre, (840, 460) on the reference canvas, at half scale above a 120 px bar.
        Assert.Equal(new Vector2(420, 350), engine.input.mousePosition);
        // The press alone does not click; the click comes with the release in a later frame.
        Assert.Equal(0, clicks);

        Step(engine, player, 2);
        Step(engine, player, 3);
        // Frame 3 is stepped as well, so a repeated click after the release would show up in the
        // count.
        Assert.Equal(1, clicks);
        Assert.False(engine.input.pointerHeld);
    }

    [Fact]
    public void A_tap_on_a_name_that_is_not_there_logs_one_error_and_the_run_goes_on()
    {
        var log = new MemoryLogSink();
        var (engine, player) = Start("""[{"frame": 1, "tap": "btnNowhere"}, {"frame": 2, "key": "Space"}]""", log: log);

        for (int frame = 0; frame < 3; frame++) Step(engine, player, frame);

        // Counted after three frames, so an error logged again each frame would fail. The message
        // gives the event's position in the script, counted from 0.
        Assert.Equal(1, log.Count(LogLevel.Error));
        Assert.Contains("event 0", log.lines[0].message);
        Assert.Contains("'btnNowhere'", log.lines[0].message);
        Assert.False(engine.input.pointerHeld);
        // The key event comes after the failed tap and still works. It gives no hold, yet the key
        // is down in its own frame.
        Assert.True(engine.input.GetKey(Key.Space));
    }

    /// <summary>
    /// Without a screen size the engine gets 540 x 960, exactly half the reference canvas, so there
    /// are no bars.
    /// </summary>
    private static (Engine, InputScriptPlayer) Start(string json, Vector2? screen = null, Action<Scene> build = null, MemoryLogSink log = null)
    {
        var engine = TestEngines.Create(build, log);
        engine.screenSize = screen ?? new Vector2(540, 960);
        return (engine, new InputScriptPlayer(InputScript.Parse(json, "test"), engine));
    }

    private static void Step(Engine engine, InputScriptPlayer player, int frame)
    {
        // Input goes in before the engine steps, so an event for frame n is seen by the components
        // in frame n.
        player.Apply(frame);
        engine.Step(1f / 60f);
    }
}
