/*
 * Keeps preferences in memory, sorted by ordinal comparison so that keys come out in the same
 * order however they were added; a missing key reads as null, and Save does nothing.
 */
using Platform.Storage;

namespace Desktop.Tests.Fakes;

public sealed class DictionaryStore : IPreferenceStore
{
    private readonly SortedDictionary<string, string> _values = new(StringComparer.Ordinal);

    public IReadOnlyCollection<string> keys => _values.Keys;
    public bool HasKey(string key) => _values.ContainsKey(key);
    public string GetString(string key) => _values.TryGetValue(key, out var v) ? v : null;
    public void SetString(string key, string value) => _values[key] = value;
    public void DeleteKey(string key) => _values.Remove(key);
    public void DeleteAll() => _values.Clear();
    public void Save() { }
}
