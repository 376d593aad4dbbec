using System.Numerics;
using Platform.Input;
using Raylib_cs;

namespace Desktop.Hosting;

/// <summary>
/// Copies the window's mouse, touches, keyboard and gamepad into the engine's input. The mouse
/// is the primary pointer and, while its left button is held, also touch 0, so the game sees a
/// click the way it sees a finger on a phone; the gamepad arrives as the keys it stands for.
/// </summary>
public sealed class WindowInput
{
    private static readonly Key[] Keys = Enum.GetValues<Key>();

    private readonly KeyboardKey[] _raylibKeys = new KeyboardKey[Keys.Length];
    private readonly List<(int fingerId, Vector2 position)> _touches = new(4);
    private readonly Func<int, bool> _padAvailable = static slot => Raylib.IsGamepadAvailable(slot);

    /// <summary>Whether the player asked this frame to switch between the window and full screen.</summary>
    public bool fullscreenToggled { get; private set; }

    public WindowInput()
    {
        for (int i = 0; i < Keys.Length; i++) _raylibKeys[i] = KeyMap.ToRaylib(Keys[i]);
    }

    /// <summary>Samples the devices; the pointer is skipped while an input script holds it.</summary>
    public void Sample(InputState input, Vector2 renderSize, bool scriptOwnsPointer)
    {
        bool alt = Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
        fullscreenToggled = FullscreenChord.Toggles(Raylib.IsKeyPressed(KeyboardKey.F11), Raylib.IsKeyPressed(KeyboardKey.Enter), alt);
        var pad = ReadPad();
        for (int i = 0; i < Keys.Length; i++)
        {
            var key = Keys[i];
            var k = _raylibKeys[i];
            bool keyboard = k != KeyboardKey.Null && Raylib.IsKeyDown(k) && !(key == Key.Enter && FullscreenChord.HidesEnter(alt));
            input.SetKey(key, keyboard || GamepadKeys.Holds(key, pad));
        }
        if (scriptOwnsPointer) return;

        var mouse = ToScreen(Raylib.GetMousePosition(), renderSize);
        bool held = Raylib.IsMouseButtonDown(MouseButton.Left);
        input.SetPointer(mouse, held);

        _touches.Clear();
        if (held) _touches.Add((0, mouse));
        int count = Raylib.GetTouchPointCount();
        for (int i = 0; i < count; i++)
        {
            var position = ToScreen(Raylib.GetTouchPosition(i), renderSize);
            // On a desktop Raylib reports the held mouse as a touch too; it already is touch 0.
            if (held && Vector2.DistanceSquared(position, mouse) < 1f) continue;
            _touches.Add((Raylib.GetTouchPointId(i) + 1, position));
        }
        input.SetTouches(_touches);
    }

    private PadReading ReadPad()
    {
        int pad = PadFinder.FirstAvailable(_padAvailable);
        if (pad < 0) return PadReading.None;
        return new PadReading(
            Raylib.GetGamepadAxisMovement(pad, GamepadAxis.LeftX),
            Raylib.IsGamepadButtonDown(pad, GamepadButton.LeftFaceLeft),
            Raylib.IsGamepadButtonDown(pad, GamepadButton.LeftFaceRight),
            Raylib.IsGamepadButtonDown(pad, GamepadButton.RightFaceDown),
            Raylib.IsGamepadButtonDown(pad, GamepadButton.RightFaceRight),
            Raylib.IsGamepadButtonDown(pad, GamepadButton.MiddleRight),
            Raylib.IsGamepadButtonDown(pad, GamepadButton.MiddleLeft));
    }

    /// <summary>Window coordinates (top-left origin, logical pixels) as render pixels with the origin bottom-left.</summary>
    private static Vector2 ToScreen(Vector2 window, Vector2 renderSize)
    {
        float sx = renderSize.X / MathF.Max(1, Raylib.GetScreenWidth());
        float sy = renderSize.Y / MathF.Max(1, Raylib.GetScreenHeight());
        return new Vector2(window.X * sx, renderSize.Y - window.Y * sy);
    }
}
