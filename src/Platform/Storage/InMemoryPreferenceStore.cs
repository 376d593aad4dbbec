namespace Platform.Storage;

/// <summary>A preference store that lives only as long as the process: tests and throwaway runs.</summary>
public sealed class InMemoryPreferenceStore : IPreferenceStore
{
    private readonly SortedDictionary<string, string> _values = new(StringComparer.Ordinal);

    /// <summary>How many times Save was called; tests check when the game commits its records.</summary>
    public int saveCount { get; private set; }

    public IReadOnlyCollection<string> keys => _values.Keys;

    public bool HasKey(string key) => _values.ContainsKey(key);

    public string GetString(string key) => _values.GetValueOrDefault(key);

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(key);
        ArgumentNullException.ThrowIfNull(value);
        _values[key] = value;
    }

    public void DeleteKey(string key) => _values.Remove(key);

    public void DeleteAll() => _values.Clear();

    public void Save() => saveCount++;
}
