using Platform.Scenes;

namespace Platform.Core;

/// <summary>Templates and assets registered by path, such as "Levels/level 1" or "Sounds/Simple/hit".</summary>
public sealed class Resources
{
    private readonly SortedDictionary<string, object> _byPath = new(StringComparer.Ordinal);

    public void Register(string path, object asset) => _byPath[Normalize(path)] = asset;

    /// <summary>
    /// The asset at the path as a T; for a template, T may also be a component on its root, so
    /// a level template loads as its LevelRef.
    /// </summary>
    public T Load<T>(string path) where T : class =>
        _byPath.TryGetValue(Normalize(path), out var asset) ? As<T>(asset) : null;

    /// <summary>Everything under the folder that is or carries a T, ordinal by path.</summary>
    public List<T> LoadAll<T>(string folder) where T : class
    {
        var prefix = Normalize(folder) + "/";
        var result = new List<T>();
        foreach (var (path, asset) in _byPath)
        {
            if (path.StartsWith(prefix, StringComparison.Ordinal) && As<T>(asset) is T t) result.Add(t);
        }
        return result;
    }

    public IEnumerable<string> paths => _byPath.Keys;

    private static T As<T>(object asset) where T : class =>
        asset as T ?? (asset as SceneObject)?.GetComponent<T>();

    private static string Normalize(string path) => path.Replace('\\', '/').Trim('/');
}
