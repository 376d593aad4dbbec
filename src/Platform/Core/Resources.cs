namespace Platform.Core;

/// <summary>Templates and assets registered by path, such as "Levels/level 1" or "Sounds/Simple/hit".</summary>
public sealed class Resources
{
    private readonly SortedDictionary<string, object> _byPath = new(StringComparer.Ordinal);

    public void Register(string path, object asset) => _byPath[Normalize(path)] = asset;

    public T Load<T>(string path) where T : class =>
        _byPath.TryGetValue(Normalize(path), out var asset) ? asset as T : null;

    /// <summary>Everything of the type under the folder, ordinal by path.</summary>
    public List<T> LoadAll<T>(string folder) where T : class
    {
        var prefix = Normalize(folder) + "/";
        var result = new List<T>();
        foreach (var (path, asset) in _byPath)
        {
            if (path.StartsWith(prefix, StringComparison.Ordinal) && asset is T t) result.Add(t);
        }
        return result;
    }

    public IEnumerable<string> paths => _byPath.Keys;

    private static string Normalize(string path) => path.Replace('\\', '/').Trim('/');
}
