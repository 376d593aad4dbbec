/*
 * Translates the game's keys to Raylib's through a single switch, where a key without an arm comes
 * out as KeyboardKey.Null and does not throw, so a newly added Key stays silent on the keyboard
 * until it gets its own arm.
 */
using Platform.Input;
using Raylib_cs;

namespace Desktop.Hosting;

/// <summary>The keyboard key behind each of the game's keys.</summary>
public static class KeyMap
{
    public static KeyboardKey ToRaylib(Key key) => key switch
    {
        Key.Left => KeyboardKey.Left,
        Key.Right => KeyboardKey.Right,
        Key.Up => KeyboardKey.Up,
        Key.Down => KeyboardKey.Down,
        Key.Space => KeyboardKey.Space,
        Key.Enter => KeyboardKey.Enter,
        Key.Escape => KeyboardKey.Escape,
        Key.Tab => KeyboardKey.Tab,
        Key.Backspace => KeyboardKey.Backspace,
        Key.F1 => KeyboardKey.F1,
        Key.F2 => KeyboardKey.F2,
        Key.F3 => KeyboardKey.F3,
        Key.A => KeyboardKey.A,
        Key.D => KeyboardKey.D,
        Key.R => KeyboardKey.R,
        Key.S => KeyboardKey.S,
        Key.W => KeyboardKey.W,
        _ => KeyboardKey.Null,
    };
}
