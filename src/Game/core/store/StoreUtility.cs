using ENGINE;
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
    /// The record stored under key, or null when there is none. The text is read member by
    /// member: a member that cannot be read loads as 0 or false and is noted in repairs; text
    /// that is no record at all gives null and is noted there too. Nothing is logged or
    /// written: what to do about the damage is the binder's call.
    /// </summary>
    public static T Load<T>(string key, SavedRepairs repairs) where T : class
    {
        var store = GameEngine.store;
        if (!store.HasKey(key)) return null;
        if (!JsonRecordSerializer.TryFromJsonSkippingBadMembers(store.GetString(key), out T record, out var unread, out var error))
        {
            repairs.Unreadable(error);
            return null;
        }
        repairs.Unread(unread);
        return record;
    }

    /// <summary>
    /// Keeps a stored text that could not be read in full under key + ".corrupt", or, when that
    /// already holds another text, ".corrupt.2", ".corrupt.3" and so on: a later damage never
    /// replaces an earlier one, and the same text is kept only once. Returns the key used.
    /// </summary>
    public static string KeepAside(string key, string text)
    {
        var store = GameEngine.store;
        var aside = key + CorruptSuffix;
        for (int n = 2; store.HasKey(aside); n++)
        {
            if (store.GetString(aside) == text) return aside;
            aside = $"{key}{CorruptSuffix}.{n}";
        }
        store.SetString(aside, text);
        return aside;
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
