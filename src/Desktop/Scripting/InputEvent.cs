using System.Numerics;
using Platform.Input;

namespace Desktop.Scripting;

public enum InputEventKind
{
    Pointer,
    Tap,
    Key,
    App,
}

public enum PointerAction
{
    Down,
    Move,
    Up,
}

public enum AppAction
{
    Background,
    Foreground,
    Quit,
}

/// <summary>
/// One step of an input script, run at the start of its frame. Only the members of its kind
/// carry meaning: the pointer's action and reference position, the tap's object name, the key
/// and how many frames it is held, or the application event.
/// </summary>
public sealed record InputEvent
{
    /// <summary>Position in the script's array, so run-time messages can name the event.</summary>
    public int index { get; init; }

    /// <summary>How many frames have run before this one: 0 is the first frame.</summary>
    public int frame { get; init; }

    public InputEventKind kind { get; init; }
    public PointerAction pointer { get; init; }

    /// <summary>Canvas reference coordinates (1080 x 1920, origin bottom-left).</summary>
    public Vector2 position { get; init; }

    public string tapTarget { get; init; }
    public Key key { get; init; }
    public int holdFrames { get; init; } = 1;
    public AppAction app { get; init; }
}
