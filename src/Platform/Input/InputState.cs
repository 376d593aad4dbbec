using System.Numerics;

namespace Platform.Input;

public enum TouchPhase
{
    Began,
    Moved,
    Stationary,
    Ended,
    Canceled,
}

public readonly record struct Touch(int fingerId, Vector2 position, Vector2 deltaPosition, TouchPhase phase);

public enum Key
{
    Left,
    Right,
    Up,
    Down,
    Space,
    Enter,
    Escape,
    Tab,
    Backspace,
    F1,
    F2,
    F3,
    A,
    D,
    R,
    S,
    W,
}

/// <summary>
/// What the player did this frame. The host writes the raw state (pointer, touches, keys);
/// the engine turns it into presses and releases once per frame. Screen positions are in
/// pixels with the origin at the bottom-left.
/// </summary>
public sealed class InputState
{
    private static readonly int KeyCount = Enum.GetValues<Key>().Length;

    private readonly bool[] _keysRaw = new bool[KeyCount];
    private readonly bool[] _keysHeld = new bool[KeyCount];
    private readonly bool[] _keysPrevious = new bool[KeyCount];
    private readonly List<Touch> _touchesRaw = new();
    private readonly List<Touch> _touches = new();
    private bool _pointerRaw;
    private bool _pointerPrevious;
    private Vector2 _pointerRawPosition;

    /// <summary>Screen size in pixels, kept by the host.</summary>
    public Vector2 screenSize { get; set; } = new(1080, 1920);

    public Vector2 mousePosition { get; private set; }
    public bool pointerHeld { get; private set; }
    public bool pointerDown { get; private set; }
    public bool pointerUp { get; private set; }

    /// <summary>True from a press that began on a drawn interface element (a ray-cast target) through its release frame.</summary>
    public bool pressBeganOnUi { get; internal set; }

    public IReadOnlyList<Touch> touches => _touches;
    public int touchCount => _touches.Count;
    public Touch GetTouch(int index) => _touches[index];

    public bool GetMouseButton(int button) => button == 0 && pointerHeld;
    public bool GetMouseButtonDown(int button) => button == 0 && pointerDown;
    public bool GetMouseButtonUp(int button) => button == 0 && pointerUp;

    public bool GetKey(Key key) => _keysHeld[(int)key];
    public bool GetKeyDown(Key key) => _keysHeld[(int)key] && !_keysPrevious[(int)key];
    public bool GetKeyUp(Key key) => !_keysHeld[(int)key] && _keysPrevious[(int)key];

    // ---- written by the host ------------------------------------------------------------

    public void SetPointer(Vector2 position, bool held)
    {
        _pointerRawPosition = position;
        _pointerRaw = held;
    }

    public void SetKey(Key key, bool held) => _keysRaw[(int)key] = held;

    /// <summary>Replaces the raw touches; phases are worked out when the frame samples them.</summary>
    public void SetTouches(List<(int fingerId, Vector2 position)> current)
    {
        _touchesRaw.Clear();
        foreach (var (id, pos) in current) _touchesRaw.Add(new Touch(id, pos, Vector2.Zero, TouchPhase.Stationary));
    }

    /// <summary>Turns the raw state into this frame's presses, releases and touch phases.</summary>
    internal void Sample()
    {
        Array.Copy(_keysHeld, _keysPrevious, KeyCount);
        Array.Copy(_keysRaw, _keysHeld, KeyCount);

        pointerDown = _pointerRaw && !_pointerPrevious;
        pointerUp = !_pointerRaw && _pointerPrevious;
        pointerHeld = _pointerRaw;
        _pointerPrevious = _pointerRaw;
        mousePosition = _pointerRawPosition;

        SampleTouches();
    }

    private void SampleTouches()
    {
        // Ended touches of the previous frame are gone now.
        for (int i = _touches.Count - 1; i >= 0; i--)
        {
            if (_touches[i].phase is TouchPhase.Ended or TouchPhase.Canceled) _touches.RemoveAt(i);
        }
        for (int i = 0; i < _touches.Count; i++)
        {
            var old = _touches[i];
            int raw = IndexOf(_touchesRaw, old.fingerId);
            if (raw < 0)
            {
                _touches[i] = old with { deltaPosition = Vector2.Zero, phase = TouchPhase.Ended };
                continue;
            }
            var pos = _touchesRaw[raw].position;
            var delta = pos - old.position;
            _touches[i] = new Touch(old.fingerId, pos, delta, delta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved);
        }
        foreach (var t in _touchesRaw)
        {
            if (IndexOf(_touches, t.fingerId) < 0) _touches.Add(t with { phase = TouchPhase.Began });
        }
    }

    private static int IndexOf(List<Touch> list, int fingerId)
    {
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i].fingerId == fingerId) return i;
        }
        return -1;
    }
}
