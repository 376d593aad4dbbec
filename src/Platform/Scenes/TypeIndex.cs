namespace Platform.Scenes;

/// <summary>
/// The components of one type in the scene, in the order they were added. A destroyed tree
/// takes its components out of many of these at once; each list drops them in one pass, when it
/// is next read or when the frame's destroyed things are cleared away, whichever comes first,
/// rather than searching and shifting itself for every one of them.
/// </summary>
internal sealed class TypeIndex
{
    private static readonly Predicate<Component> _isUnfiled = c => !c.indexed;

    private readonly List<Component> _components = new();
    private bool _hasUnfiled;
    private bool _awaitsClearing;

    /// <summary>The live list, every component taken out already gone from it.</summary>
    public List<Component> components
    {
        get
        {
            DropUnfiled();
            return _components;
        }
    }

    public void Add(Component c) => components.Add(c);

    /// <summary>
    /// The component, no longer indexed, leaves the list by the next read or clearing. True the
    /// first time since the last clearing, so the scene lists this index to clear once.
    /// </summary>
    public bool MarkUnfiled()
    {
        _hasUnfiled = true;
        if (_awaitsClearing) return false;
        _awaitsClearing = true;
        return true;
    }

    /// <summary>The frame's clearing: whatever waits to leave goes now.</summary>
    public void Clear()
    {
        _awaitsClearing = false;
        DropUnfiled();
    }

    private void DropUnfiled()
    {
        if (!_hasUnfiled) return;
        _hasUnfiled = false;
        _components.RemoveAll(_isUnfiled);
    }
}
