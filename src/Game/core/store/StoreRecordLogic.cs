using ENGINE;
using Platform.Scenes;

namespace CORE.Store;

/// <summary>
/// What every saved record's binder shares: it answers the persistence feature's load and
/// save, reads its record as far as the stored text allows, repairs what a later lookup could
/// not survive, and keeps any text it could not use in full, so that damage to one record
/// costs only what is damaged and never stops a launch.
/// </summary>
public abstract class StoreRecordLogic<TFeature, TSaveData> : Component
    where TFeature : class
    where TSaveData : class
{
    private StoreFeature _persistence;

    // The wallet and stats records load twice in their first frame, and with saving off a
    // repair is not written back: one line and one kept copy per damaged text are enough.
    private string _reportedText;

    /// <summary>
    /// Looks up the persistence feature and the binder's own feature in the scene (never
    /// through the locator, which may not be filled yet) and hands load and save to them.
    /// </summary>
    protected void Bind(out StoreFeature store, out TFeature feature, Action load, Action save)
    {
        store = _persistence = FindFirstObjectByType<StoreFeature>();
        feature = FindFirstObjectByType<TFeature>();
        store.events.OnLoad += load;
        store.events.OnSave += save;
    }

    /// <summary>Applies the stored record, read and repaired, or the defaults when the key holds none.</summary>
    protected void LoadOrDefault(string key, Action<TSaveData> apply, Action initDefaultSettings)
    {
        var record = LoadRepaired(key);
        if (record == null) initDefaultSettings();
        else apply(record);
    }

    /// <summary>Pulls saved values that would break a later lookup back into range.</summary>
    protected virtual void Repair(TSaveData record, SavedRepairs repairs)
    {
    }

    private TSaveData LoadRepaired(string key)
    {
        var repairs = new SavedRepairs();
        var record = StoreUtility.Load<TSaveData>(key, repairs);
        if (record != null) Repair(record, repairs);
        if (!repairs.any) return record;

        var text = GameEngine.store.GetString(key);
        if (text != _reportedText) Report(key, text, repairs);
        _reportedText = text;
        if (_persistence.settings.savingEnabled) WriteBack(key, record);
        return record;
    }

    private static void Report(string key, string text, SavedRepairs repairs)
    {
        // The copy is made even with saving off: the scene's end saves every record regardless.
        var keptAs = repairs.lostText ? StoreUtility.KeepAside(key, text) : null;
        var line = repairs.Describe(key, keptAs);
        if (repairs.lostText) GameEngine.log.LogError(line);
        else GameEngine.log.Log(line);
    }

    private static void WriteBack(string key, TSaveData record)
    {
        if (record == null) GameEngine.store.DeleteKey(key);
        else StoreUtility.Save(key, record);
    }
}
