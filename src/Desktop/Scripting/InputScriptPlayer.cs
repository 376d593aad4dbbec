using System.Numerics;
using Platform.Core;
using Platform.Input;
using Platform.UI;

namespace Desktop.Scripting;

/// <summary>
/// Plays an input script into the engine's input, one frame at a time, before the frame is
/// stepped. A pointer held by the script is also touch 0, as a finger would be. The window host
/// samples the real devices first; whatever the script holds then wins over them.
/// </summary>
public sealed class InputScriptPlayer
{
    private static readonly int KeyCount = Enum.GetValues<Key>().Length;

    private readonly IReadOnlyList<InputEvent> _events;
    private readonly Engine _engine;
    private readonly List<(int fingerId, Vector2 position)> _touch = new(1);
    private readonly int[] _keyReleaseFrame = new int[KeyCount];
    private readonly bool[] _keyHeld = new bool[KeyCount];
    private int _next;
    private bool _pointerHeld;
    private bool _pointerReleasing;
    private Vector2 _pointerPosition;
    private int _tapReleaseFrame = -1;

    public InputScriptPlayer(InputScript script, Engine engine)
    {
        _events = script.events;
        _engine = engine;
    }

    /// <summary>True while the script holds the pointer down, or releases it this frame.</summary>
    public bool ownsPointer => _pointerHeld || _pointerReleasing;

    /// <summary>Runs the events of this frame; frame counts the frames already stepped.</summary>
    public void Apply(int frame)
    {
        _pointerReleasing = false;
        if (frame == _tapReleaseFrame)
        {
            _tapReleaseFrame = -1;
            ReleasePointer(_pointerPosition);
        }
        ReleaseExpiredKeys(frame);

        while (_next < _events.Count && _events[_next].frame <= frame)
        {
            var e = _events[_next++];
            if (e.frame == frame) Run(e, frame);
        }

        WriteHeldState();
    }

    private void Run(InputEvent e, int frame)
    {
        switch (e.kind)
        {
            case InputEventKind.Pointer:
                var screen = UiGeometry.ReferenceToScreen(e.position, _engine.screenSize);
                if (e.pointer == PointerAction.Down) PressPointer(screen);
                else if (e.pointer == PointerAction.Up) ReleasePointer(screen);
                else MovePointer(screen);
                break;
            case InputEventKind.Tap:
                Tap(e, frame);
                break;
            case InputEventKind.Key:
                int k = (int)e.key;
                _keyHeld[k] = true;
                _keyReleaseFrame[k] = frame + e.holdFrames;
                break;
            case InputEventKind.App:
                if (e.app == AppAction.Quit) _engine.app.Quit();
                else _engine.app.ReportBackground(e.app == AppAction.Background);
                break;
        }
    }

    private void Tap(InputEvent e, int frame)
    {
        if (!UiGeometry.TryGetScreenCentre(_engine.scene, e.tapTarget, _engine.screenSize, out var centre))
        {
            _engine.log.LogError($"input script: event {e.index}: no active interface element named '{e.tapTarget}' to tap");
            return;
        }
        PressPointer(centre);
        _tapReleaseFrame = frame + 1;
    }

    private void PressPointer(Vector2 screen)
    {
        _pointerHeld = true;
        _pointerReleasing = false;
        _pointerPosition = screen;
    }

    private void ReleasePointer(Vector2 screen)
    {
        if (!_pointerHeld) return;
        _pointerHeld = false;
        _pointerReleasing = true;
        _pointerPosition = screen;
    }

    private void MovePointer(Vector2 screen)
    {
        _pointerPosition = screen;
        // A move with nothing held only hovers: in the window the mouse takes over again next frame.
        if (!_pointerHeld) _engine.input.SetPointer(screen, false);
    }

    private void ReleaseExpiredKeys(int frame)
    {
        for (int k = 0; k < KeyCount; k++)
        {
            if (!_keyHeld[k] || frame < _keyReleaseFrame[k]) continue;
            _keyHeld[k] = false;
            _engine.input.SetKey((Key)k, false);
        }
    }

    /// <summary>Written every frame, because the window host overwrites the input from the devices first.</summary>
    private void WriteHeldState()
    {
        for (int k = 0; k < KeyCount; k++)
        {
            if (_keyHeld[k]) _engine.input.SetKey((Key)k, true);
        }
        if (!ownsPointer) return;
        _engine.input.SetPointer(_pointerPosition, _pointerHeld);
        _touch.Clear();
        if (_pointerHeld) _touch.Add((0, _pointerPosition));
        _engine.input.SetTouches(_touch);
    }
}
