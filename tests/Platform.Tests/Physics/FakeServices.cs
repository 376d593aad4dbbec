/*
 * Implements the preference, haptics and analytics interfaces with no device or disk behind them:
 * preferences live in a dictionary for as long as the instance does, while haptic and analytics
 * calls are dropped.
 */
using Platform.Services;
using Platform.Storage;

namespace Platform.Tests.Physics;

internal sealed class MemoryPreferenceStore : IPreferenceStore
{
    private readonly Dictionary<string, string> _values = new();

    public bool HasKey(string key) => _values.ContainsKey(key);
    /// <summary>
    /// A key that was not set gives null, not an exception.
    /// </summary>
    public string GetString(string key) => _values.TryGetValue(key, out var v) ? v : null;
    public void SetString(string key, string value) => _values[key] = value;
    public void DeleteKey(string key) => _values.Remove(key);
    public void DeleteAll() => _values.Clear();
    public void Save() { }
    public IReadOnlyCollection<string> keys => _values.Keys;
}

internal sealed class SilentHaptics : IHaptics
{
    public void Play(HapticPreset preset) { }
}

internal sealed class SilentAnalytics : IAnalytics
{
    public void ReportEvent(string name, IReadOnlyList<KeyValuePair<string, object>> parameters) { }
    public void Flush() { }
}
