using Platform.Services;
using Platform.Storage;

namespace Platform.Tests.Tweening;

internal sealed class MemoryStore : IPreferenceStore
{
    private readonly Dictionary<string, string> _values = new();

    public IReadOnlyCollection<string> keys => _values.Keys;
    public bool HasKey(string key) => _values.ContainsKey(key);
    /// <summary>
    /// An absent key gives null instead of throwing; HasKey tells it apart from a stored null.
    /// </summary>
    public string GetString(string key) => _values.GetValueOrDefault(key);
    public void SetString(string key, string value) => _values[key] = value;
    public void DeleteKey(string key) => _values.Remove(key);
    public void DeleteAll() => _values.Clear();

    /// <summary>
    /// Nothing to flush, since SetString changes the dictionary at once.
    /// </summary>
    public void Save()
    {
    }
}

internal sealed class SilentHaptics : IHaptics
{
    public void Play(HapticPreset preset)
    {
    }
}

internal sealed class SilentAnalytics : IAnalytics
{
    public void ReportEvent(string name, IReadOnlyList<KeyValuePair<string, object>> parameters)
    {
    }

    public void Flush()
    {
    }
}
