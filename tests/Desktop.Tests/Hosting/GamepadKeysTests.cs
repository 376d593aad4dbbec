/*
 * Checks how a gamepad reading stands in for keyboard keys. Each test builds a PadReading and asks
 * GamepadKeys.Holds about particular keys: the arrows for steering, Enter and Escape for buttons,
 * and a set of keys that must stay up whatever is pressed.
 */
using Desktop.Hosting;
using Platform.Input;

namespace Desktop.Tests.Hosting;

public class GamepadKeysTests
{
    /// <summary>
    /// The deadzone edge counts as a push: 0.34 does nothing and 0.35 steers. In the last row the
    /// stick rests inside the deadzone at 0.2 to the right, and the d-pad's left still wins.
    /// </summary>
    [Theory]
    [InlineData(0f, false, false, false, false)]
    [InlineData(-0.34f, false, false, false, false)]
    [InlineData(0.34f, false, false, false, false)]
    [InlineData(-0.35f, false, false, true, false)]
    [InlineData(0.35f, false, false, false, true)]
    [InlineData(-1f, false, false, true, false)]
    [InlineData(1f, false, false, false, true)]
    [InlineData(0f, true, false, true, false)]
    [InlineData(0f, false, true, false, true)]
    [InlineData(0.2f, true, false, true, false)]
    public void Stick_past_the_deadzone_or_dpad_steers_as_the_arrow_keys(float stickX, bool dpadLeft, bool dpadRight, bool left, bool right)
    {
        var pad = PadReading.None with { leftStickX = stickX, dpadLeft = dpadLeft, dpadRight = dpadRight };

        Assert.Equal((left, right), (GamepadKeys.Holds(Key.Left, pad), GamepadKeys.Holds(Key.Right, pad)));
    }

    [Theory]
    [InlineData(true, false, false, false, true, false)]
    [InlineData(false, false, true, false, true, false)]
    [InlineData(false, true, false, false, false, true)]
    [InlineData(false, false, false, true, false, true)]
    [InlineData(false, false, false, false, false, false)]
    public void Face_buttons_press_the_main_button_or_escape(bool a, bool b, bool start, bool back, bool enter, bool escape)
    {
        // The flags are passed by position, so the row's columns must keep this order; two swapped
        // ones would still compile.
        var pad = new PadReading(0f, false, false, a, b, start, back);

        Assert.Equal((enter, escape), (GamepadKeys.Holds(Key.Enter, pad), GamepadKeys.Holds(Key.Escape, pad)));
    }

    [Fact]
    public void A_pad_holds_no_key_it_has_no_control_for()
    {
        var everything = new PadReading(-1f, true, true, true, true, true, true);

        foreach (var key in new[] { Key.Space, Key.Up, Key.Down, Key.A, Key.D, Key.F1, Key.F3 })
        {
            // The key's name is the failure message, since the loop would otherwise not say which
            // key failed.
            Assert.False(GamepadKeys.Holds(key, everything), key.ToString());
        }
    }
}
