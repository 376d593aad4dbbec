/*
 * Drives the debug tools through a running game and reads back canvases, texts and drawn labels.
 * One test builds a bare cheat menu and calls its methods directly. The others press F1, F2 or F3
 * on a started screen and press the same key again to see the tool go away. The last one steps
 * single frames to pin down the smoothing behind the frame-rate text.
 */
using System.Numerics;
using CORE;
using Game.Tests.Fixtures;
using GAME.UI.Code;
using Platform.Input;
using Platform.Rendering;
using Platform.UI;

namespace Game.Tests.UI;

/// <summary>The cheat menu's two canvases, their contents and keys, and the frame-rate overlay.</summary>
public class DebugOverlayTests
{
    /// <summary>
    /// Public because a public theory method takes it as a parameter; a less visible type would not
    /// compile.
    /// </summary>
    public enum Call
    {
        ShowClose,
        ShowCloseUI,
    }

    // Each step: the call, then whether the first and the second canvas are on afterwards; both start on.
    [Theory]
    [InlineData(new[] { Call.ShowClose, Call.ShowClose, Call.ShowClose }, new[] { true, false, true }, new[] { true, true, true })]
    [InlineData(new[] { Call.ShowCloseUI, Call.ShowCloseUI, Call.ShowCloseUI }, new[] { false, false, false }, new[] { false, true, false })]
    [InlineData(new[] { Call.ShowCloseUI, Call.ShowCloseUI, Call.ShowClose }, new[] { false, false, true }, new[] { false, true, true })]
    [InlineData(new[] { Call.ShowClose, Call.ShowCloseUI, Call.ShowClose, Call.ShowCloseUI }, new[] { true, false, false, false }, new[] { true, false, false, true })]
    public void The_default_flags_give_these_sequences(Call[] calls, bool[] first, bool[] second)
    {
        // The rows follow one pattern: ShowClose sets the first canvas from a flag and then flips
        // the flag, leaving the second canvas alone; ShowCloseUI turns the first canvas off and
        // does the same to the second with its own flag. In the last row the third call finds the
        // first flag already flipped to false, so the canvas stays off.
        var run = GameRun.Start().Frames(1);
        var menu = run.scene.CreateObject("Cheats").AddComponent<CheatMenu>();
        menu.canvas = run.scene.CreateObject("canvas").AddComponent<Canvas>();
        menu.canvas2 = run.scene.CreateObject("canvas2").AddComponent<Canvas>();
        // The sequences hold only from these starting flags: true makes the first ShowClose leave
        // its canvas on, false makes the first ShowCloseUI turn the second canvas off.
        Assert.Equal((true, false), (menu.flag, menu.flag2));

        for (int i = 0; i < calls.Length; i++)
        {
            if (calls[i] == Call.ShowClose) menu.ShowClose();
            else menu.ShowCloseUI();
            Assert.Equal((first[i], second[i]), (menu.canvas.enabled, menu.canvas2.enabled));
        }
    }

    [Fact]
    public void F1_shows_the_live_numbers_of_a_run_and_hides_them_again()
    {
        // Three seconds of driving bring the speed to at least 1, which is asserted below, so the
        // speed text is not compared with a mere 0.
        var screen = ScreenRun.PastFirstDay().PlayDay().Seconds(3f);
        var readout = screen.run.Find<DebugReadoutLogic>();
        Assert.False(readout.canvas.enabled);

        screen.Press(Key.F1);

        var hero = screen.hero;
        Assert.True(readout.canvas.enabled);
        Assert.True(hero.currentSpeed >= 1f);
        // The cast drops the fraction instead of rounding, so a speed of 12.9 has to read 12; fuel
        // and distance follow the same rule.
        Assert.Equal(((int)hero.currentSpeed).ToString(), readout.txtSpeed.text);
        Assert.Equal(hero.currentGear.ToString(), readout.txtGear.text);
        Assert.Equal(((int)hero.fuelAmount).ToString(), readout.txtFuel.text);
        Assert.Equal(((int)ServiceLocator.hero.reference.transform.position.Z).ToString(), readout.txtDistance.text);
        Assert.Equal("1.0", readout.txtTimeScale.text);

        screen.Press(Key.F1);
        Assert.False(readout.canvas.enabled);
    }

    [Fact]
    public void F2_shows_the_cheat_buttons_which_add_money_and_end_the_day()
    {
        var screen = ScreenRun.PastFirstDay(money: 5);
        var cheats = screen.run.Find<CheatButtonsLogic>();
        var menu = screen.run.Find<CheatMenu>();

        screen.Press(Key.F2);
        // The pair is in the opposite order to the theory above: the second canvas, which F2 turns
        // on, comes first.
        Assert.Equal((true, false), (menu.canvas2.enabled, menu.canvas.enabled));
        screen.Tap(cheats.btnMoney);
        Assert.Equal(5 + CheatButtonsLogic.MoneyGift, ServiceLocator.wallet.data.money);

        // Between days there is no day to end.
        screen.Tap(cheats.btnFinish);
        Assert.False(screen.hero.isEndGame);
        // The same button is tapped again once a day is running, so the only difference from the
        // tap that did nothing is the day itself.
        screen.PlayDay().Seconds(1.5f).Tap(cheats.btnFinish);
        Assert.True(screen.hero.isEndGame);

        screen.Press(Key.F2);
        Assert.False(menu.canvas2.enabled);
    }

    [Fact]
    public void F3_draws_the_version_and_the_rate_top_left_at_a_fiftieth_of_the_height()
    {
        var screen = ScreenRun.PastFirstDay();
        var engine = screen.run.engine;
        engine.screenSize = new Vector2(1080f, 1920f);
        Assert.Empty(engine.gui.labels);

        // The rate comes from a running average that starts near zero: after a single frame it
        // holds a tenth of the frame time and would read ten times too fast. Four seconds let it
        // settle at 60.
        screen.Press(Key.F3).Seconds(4f);

        // A single label after many frames also shows that labels do not pile up from one frame to
        // the next.
        var label = Assert.Single(engine.gui.labels);
        // A fiftieth of 1920 is 38.4, cut down to 38; the label's rectangle has that same height
        // and the full screen width.
        Assert.Equal(38, FPSDisplay.LabelSize(1920));
        Assert.Equal((38f, 38f, 1080f, 0f, 0f), (label.size, label.screenRect.height, label.screenRect.width, label.screenRect.x, label.screenRect.y));
        Assert.Equal((GuiOrigin.TopLeft, TextAnchor.UpperLeft, new Color(0.5f, 0.5f, 0.5f, 1f)), (label.origin, label.alignment, label.color));
        Assert.Equal(engine.app.version + " (60 fps)", label.text);

        screen.Press(Key.F3);
        Assert.Empty(engine.gui.labels);
    }

    [Fact]
    public void The_frame_time_is_an_average_that_takes_a_tenth_of_each_new_frame()
    {
        var run = GameRun.Start().Frames(1);
        var fps = run.Find<FPSDisplay>();
        // Exactly one frame has run, so the average went from 0 to 0.1 of a frame. The second adds
        // a tenth of the remaining 0.9, giving 0.1 + 0.09 = 0.19.
        Assert.Equal(GameRun.FrameSeconds * 0.1f, fps.deltaTime, 6);

        run.Frames(1);
        Assert.Equal(GameRun.FrameSeconds * 0.19f, fps.deltaTime, 6);
        Assert.Equal(60, run.engine.time.targetFrameRate);
    }
}
