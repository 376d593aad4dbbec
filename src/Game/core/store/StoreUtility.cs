using BRIDGE;
using Platform.Storage;

namespace CORE.Store;

/// <summary>Saved records as JSON text in the preference store, one record per key.</summary>
public static class StoreUtility
{
    /// <summary>Suffix of the key under which a stored text that could not be read is kept.</summary>
    public const string CorruptSuffix = ".corrupt";

    public static void Save(string key, object record) =>
        GameEngine.store.SetString(key, JsonRecordSerializer.ToJson(record));

    /// <summary>
    /// The record stored under key, or null when there is none. A stored text that cannot be
    /// read counts as none: it is moved aside under key + ".corrupt" so that the next save does
    /// not destroy what may still be recovered by hand, and one error line names the key.
    /// </summary>
    public static T Load<T>(string key) where T : class, new()
    {
        var store = GameEngine.store;
        if (!store.HasKey(key)) return null;
        var text = store.GetString(key);
        if (JsonRecordSerializer.TryFromJson(text, out T record, out var error)) return record;

        store.SetString(key + CorruptSuffix, text);
        store.DeleteKey(key);
        GameEngine.log.LogError($"Saved record \"{key}\" is unreadable ({error}); kept as \"{key}{CorruptSuffix}\", defaults apply");
        return null;
    }

    public static void Clear(string key)
    {
        var store = GameEngine.store;
        if (store.HasKey(key))
        {
            store.DeleteKey(key);
            GameEngine.log.Log(key + " --- cleared");
        }
        else
        {
            GameEngine.log.Log(key + " --- not found");
        }
    }
}
