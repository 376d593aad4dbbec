/*
 * Keeps the banked money in a stored record. Load runs through Bind and once more from the first
 * Update, which the initialized flag then closes. Money earned in the current session is not part
 * of the record.
 */
using CORE.Store;

namespace SERVICES.Wallet;

/// <summary>Loads and saves the wallet record; it also loads on its own in the first frame.</summary>
public sealed class StoreWalletLogic : StoreRecordLogic<WalletFeature, StoreWalletLogic.SaveData>
{
    private StoreFeature _store;
    private WalletFeature _feature;

    protected override void Awake() => Bind(out _store, out _feature, Load, Save);

    protected override void Update()
    {
        if (_feature.data.initialized) return;
        Load();
        _feature.data.initialized = true;
    }

    private void Load() => LoadOrDefault(_feature.settings.storeKey, record => _feature.data.money = record.money, InitDefaultSettings);

    /// <summary>
    /// The upper bound is the largest int, so only a negative amount changes: -50 becomes 0.
    /// </summary>
    protected override void Repair(SaveData record, SavedRepairs repairs) =>
        repairs.Clamp(ref record.money, 0, int.MaxValue, nameof(record.money));

    private void Save() => StoreUtility.Save(_feature.settings.storeKey, new SaveData { money = _feature.data.money });

    private void InitDefaultSettings() => _feature.data.money = 0;

    /// <summary>The wallet record as stored.</summary>
    public sealed class SaveData
    {
        public int money;
    }
}
