using System.Numerics;

namespace Platform.Input;

/// <summary>
/// A player's hand made of code: it presses, drags and lifts one finger and holds keys, and
/// writes that into the engine's input before each frame, as the devices would. A held
/// pointer is also touch 0. The window host samples the real devices first, so whatever the
/// hand holds wins over them for that frame.
/// </summary>
public sealed class SimulatedHand
{
    private static readonly int KeyCount = Enum.GetValues<Key>().Length;

    private readonly InputState _input;
    private readonly List<(int fingerId, Vector2 position)> _touch = new(1);
    private readonly int[] _keyReleaseFrame = new int[KeyCount];
    private readonly bool[] _keyHeld = new bool[KeyCount];
    private bool _pointerHeld;
    private bool _pointerReleasing;
    private Vector2 _pointerPosition;
    private int _tapReleaseFrame = -1;

    public SimulatedHand(InputState input) => _input = input;

    /// <summary>True while the hand holds the pointer down, or lifts it this frame.</summary>
    public bool ownsPointer => _pointerHeld || _pointerReleasing;

    public bool pointerHeld => _pointerHeld;

    /// <summary>Where the finger is, in screen pixels.</summary>
    public Vector2 pointerPosition => _pointerPosition;

    /// <summary>Starts a frame: lifts a tap pressed last frame and lets go of keys whose hold ran out.</summary>
    public void BeginFrame(int frame)
    {
        _pointerReleasing = false;
        if (frame == _tapReleaseFrame)
        {
            _tapReleaseFrame = -1;
            Release(_pointerPosition);
        }
        for (int k = 0; k < KeyCount; k++)
        {
            if (!_keyHeld[k] || frame < _keyReleaseFrame[k]) continue;
            _keyHeld[k] = false;
            _input.SetKey((Key)k, false);
        }
    }

    public void Press(Vector2 screen)
    {
        _pointerHeld = true;
        _pointerReleasing = false;
        _pointerPosition = screen;
    }

    public void Release(Vector2 screen)
    {
        if (!_pointerHeld) return;
        _pointerHeld = false;
        _pointerReleasing = true;
        _pointerPosition = screen;
    }

    public void Release() => Release(_pointerPosition);

    public void Move(Vector2 screen)
    {
        _pointerPosition = screen;
        // A move with nothing held only hovers: in the window the mouse takes over again next frame.
        if (!_pointerHeld) _input.SetPointer(screen, false);
    }

    /// <summary>Presses at the point now and lifts on the next frame, as a quick tap does.</summary>
    public void Tap(Vector2 screen, int frame)
    {
        Press(screen);
        _tapReleaseFrame = frame + 1;
    }

    /// <summary>Holds the key from this frame for the given number of frames.</summary>
    public void HoldKey(Key key, int frame, int frames)
    {
        _keyHeld[(int)key] = true;
        _keyReleaseFrame[(int)key] = frame + frames;
    }

    /// <summary>Ends a frame's decisions: written every frame, because the window host overwrites the input from the devices first.</summary>
    public void WriteHeldState()
    {
        for (int k = 0; k < KeyCount; k++)
        {
            if (_keyHeld[k]) _input.SetKey((Key)k, true);
        }
        if (!ownsPointer) return;
        _input.SetPointer(_pointerPosition, _pointerHeld);
        _touch.Clear();
        if (_pointerHeld) _touch.Add((0, _pointerPosition));
        _input.SetTouches(_touch);
    }
}
