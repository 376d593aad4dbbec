using System.Numerics;
using Platform.Input;
using Raylib_cs;

namespace Desktop.Hosting;

/// <summary>
/// Copies the window's mouse, touches and keyboard into the engine's input. The mouse is the
/// primary pointer and, while its left button is held, also touch 0, so the game sees a click
/// the way it sees a finger on a phone.
/// </summary>
public sealed class WindowInput
{
    private static readonly Key[] Keys = Enum.GetValues<Key>();

    private readonly KeyboardKey[] _raylibKeys = new KeyboardKey[Keys.Length];
    private readonly List<(int fingerId, Vector2 position)> _touches = new(4);

    public WindowInput()
    {
        for (int i = 0; i < Keys.Length; i++) _raylibKeys[i] = KeyMap.ToRaylib(Keys[i]);
    }

    /// <summary>Samples the devices; the pointer is skipped while an input script holds it.</summary>
    public void Sample(InputState input, Vector2 renderSize, bool scriptOwnsPointer)
    {
        for (int i = 0; i < Keys.Length; i++)
        {
            var k = _raylibKeys[i];
            input.SetKey(Keys[i], k != KeyboardKey.Null && Raylib.IsKeyDown(k));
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

    /// <summary>Window coordinates (top-left origin, logical pixels) as render pixels with the origin bottom-left.</summary>
    private static Vector2 ToScreen(Vector2 window, Vector2 renderSize)
    {
        float sx = renderSize.X / MathF.Max(1, Raylib.GetScreenWidth());
        float sy = renderSize.Y / MathF.Max(1, Raylib.GetScreenHeight());
        return new Vector2(window.X * sx, renderSize.Y - window.Y * sy);
    }
}
