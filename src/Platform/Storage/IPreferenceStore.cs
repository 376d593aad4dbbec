namespace Platform.Storage;

/// <summary>Strings by key that outlive the process: the game's save.</summary>
public interface IPreferenceStore
{
    bool HasKey(string key);

    /// <summary>The stored text, or null when the key is absent.</summary>
    string GetString(string key);

    void SetString(string key, string value);
    void DeleteKey(string key);
    void DeleteAll();

    /// <summary>Writes what was set to durable storage; a failed write leaves the previous store whole.</summary>
    void Save();

    IReadOnlyCollection<string> keys { get; }
}
