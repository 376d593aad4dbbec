namespace Platform.Scenes;

/// <summary>
/// The components of one type in the scene, in the order they were added. A destroyed tree
/// takes its components out of many of these at once; each list drops them in one pass when it
/// is next read, rather than searching and shifting itself for every one of them.
/// </summary>
internal sealed class TypeIndex
{
    private static readonly Predicate<Component> _isUnfiled = c => !c.indexed;

    private readonly List<Component> _components = new();
    private bool _hasUnfiled;

    /// <summary>The live list, every component taken out already gone from it.</summary>
    public List<Component> components
    {
        get
        {
            if (_hasUnfiled)
            {
                _hasUnfiled = false;
                _components.RemoveAll(_isUnfiled);
            }
            return _components;
        }
    }

    public void Add(Component c) => components.Add(c);

    /// <summary>The component, no longer indexed, leaves the list by the next read.</summary>
    public void MarkUnfiled() => _hasUnfiled = true;
}
