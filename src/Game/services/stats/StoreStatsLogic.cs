/*
 * Carries the five upgrade levels between StatsData and a stored record. Loading can start from
 * the Load handed to Bind or from the first Update, and both end in Apply or InitDefaultSettings.
 * Repair keeps stored levels inside the price tables that StatUpgrade.Price indexes.
 */
using CORE.Store;

namespace SERVICES.Stats;

/// <summary>Loads and saves the upgrade levels; it also loads on its own in the first frame.</summary>
public sealed class StoreStatsLogic : StoreRecordLogic<StatsFeature, StoreStatsLogic.SaveData>
{
    private StoreFeature _store;
    private StatsFeature _feature;

    protected override void Awake() => Bind(out _store, out _feature, Load, Save);

    protected override void Update()
    {
        // The flag sits in the shared data and only this method sets it here, so a Load that came
        // through Bind does not stop the first Update from loading again; after that, Update does
        // nothing.
        if (_feature.data.initialized) return;
        Load();
        _feature.data.initialized = true;
    }

    private void Load() => LoadOrDefault(_feature.settings.storeKey, Apply, InitDefaultSettings);

    private void Apply(SaveData record)
    {
        var data = _feature.data;
        data.stat0 = record.stat0;
        data.stat1 = record.stat1;
        data.stat2 = record.stat2;
        data.stat3 = record.stat3;
        data.stat4 = record.stat4;
    }

    /// <summary>Every level indexes a price table, so a level outside the tables must not survive the load.</summary>
    protected override void Repair(SaveData record, SavedRepairs repairs)
    {
        // The tables have entries 0 to 10, so 10 is the last index a price lookup can use: a
        // stored 14 becomes 10 and a stored -3 becomes 0.
        const int top = StatsSettings.TopLevel;
        repairs.Clamp(ref record.stat0, 0, top, nameof(record.stat0));
        repairs.Clamp(ref record.stat1, 0, top, nameof(record.stat1));
        repairs.Clamp(ref record.stat2, 0, top, nameof(record.stat2));
        repairs.Clamp(ref record.stat3, 0, top, nameof(record.stat3));
        // None of the four rows in StatUpgrades reads this slot, yet it keeps the same range.
        repairs.Clamp(ref record.stat4, 0, top, nameof(record.stat4));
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
