using CORE.Store;
using Platform.Scenes;

namespace SERVICES.Wallet;

/// <summary>Loads and saves the wallet record; it also loads on its own in the first frame.</summary>
public sealed class StoreWalletLogic : Component
{
    private StoreFeature _store;
    private WalletFeature _feature;

    protected override void Awake()
    {
        _store = FindFirstObjectByType<StoreFeature>();
        _feature = FindFirstObjectByType<WalletFeature>();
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
        string repairs = null;
        SavedRange.Clamp(ref record.money, 0, int.MaxValue, nameof(record.money), ref repairs);
        SavedRange.Keep(key, record, repairs);
        _feature.data.money = record.money;
    }

    private void Save() => StoreUtility.Save(_feature.settings.storeKey, new SaveData { money = _feature.data.money });

    private void InitDefaultSettings() => _feature.data.money = 0;

    /// <summary>The wallet record as stored.</summary>
    public sealed class SaveData
    {
        public int money;
    }
}
