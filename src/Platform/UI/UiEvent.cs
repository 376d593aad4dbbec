using Platform.Scenes;

namespace Platform.UI;

/// <summary>
/// A list of parameterless listeners. Invoking runs the listeners as they were when it began,
/// so a listener may add or clear listeners (rebinding a button from its own click) safely.
/// Each template copy gets its own list.
/// </summary>
[CopiedByValue]
public sealed class UiEvent
{
    [SerializeField] private Action[] _listeners = Array.Empty<Action>();

    public int listenerCount => _listeners.Length;

    public void AddListener(Action listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        var grown = new Action[_listeners.Length + 1];
        _listeners.CopyTo(grown, 0);
        grown[^1] = listener;
        _listeners = grown;
    }

    /// <summary>Removes the last registration of listener, if any.</summary>
    public void RemoveListener(Action listener)
    {
        int index = Array.LastIndexOf(_listeners, listener);
        if (index < 0) return;
        var shrunk = new Action[_listeners.Length - 1];
        Array.Copy(_listeners, 0, shrunk, 0, index);
        Array.Copy(_listeners, index + 1, shrunk, index, shrunk.Length - index);
        _listeners = shrunk;
    }

    public void RemoveAllListeners() => _listeners = Array.Empty<Action>();

    public void Invoke()
    {
        var current = _listeners;
        for (int i = 0; i < current.Length; i++) current[i]();
    }
}
