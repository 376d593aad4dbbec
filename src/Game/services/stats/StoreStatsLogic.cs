using CORE.Store;
using Platform.Scenes;

namespace SERVICES.Stats;

/// <summary>Loads and saves the upgrade levels; it also loads on its own in the first frame.</summary>
public sealed class StoreStatsLogic : Component
{
    private StoreFeature _store;
    private StatsFeature _feature;

    protected override void Awake()
    {
        _store = FindFirstObjectByType<StoreFeature>();
        _feature = FindFirstObjectByType<StatsFeature>();
        _store.events.OnLoad += Load;
        _store.events.OnSave += Save;
    }

    protected override void Update()
    {
        if (_feature.data.initialized) return;
        Load();
        _feature.data.initialized = true;
    }

    private void Load()
    {
        var key = _feature.settings.storeKey;
        var record = StoreUtility.Load<SaveData>(key);
        if (record == null)
        {
            InitDefaultSettings();
            return;
        }
        // Every level indexes a price table, so a level outside the tables must not survive the load.
        const int top = StatsSettings.TopLevel;
        string repairs = null;
        SavedRange.Clamp(ref record.stat0, 0, top, nameof(record.stat0), ref repairs);
        SavedRange.Clamp(ref record.stat1, 0, top, nameof(record.stat1), ref repairs);
        SavedRange.Clamp(ref record.stat2, 0, top, nameof(record.stat2), ref repairs);
        SavedRange.Clamp(ref record.stat3, 0, top, nameof(record.stat3), ref repairs);
        SavedRange.Clamp(ref record.stat4, 0, top, nameof(record.stat4), ref repairs);
        SavedRange.Keep(key, record, repairs);

        var data = _feature.data;
        data.stat0 = record.stat0;
        data.stat1 = record.stat1;
        data.stat2 = record.stat2;
        data.stat3 = record.stat3;
        data.stat4 = record.stat4;
    }

    private void Save()
    {
        var data = _feature.data;
        StoreUtility.Save(_feature.settings.storeKey, new SaveData
        {
            stat0 = data.stat0,
            stat1 = data.stat1,
            stat2 = data.stat2,
            stat3 = data.stat3,
            stat4 = data.stat4,
        });
    }

    private void InitDefaultSettings()
    {
        var data = _feature.data;
        data.stat0 = 0;
        data.stat1 = 0;
        data.stat2 = 0;
        data.stat3 = 0;
        data.stat4 = 0;
    }

    /// <summary>The stats record as stored.</summary>
    public sealed class SaveData
    {
        public int stat0;
        public int stat1;
        public int stat2;
        public int stat3;
        public int stat4;
    }
}
