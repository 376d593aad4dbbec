using CORE.Store;
using Platform.Scenes;

namespace SERVICES.Vibration;

/// <summary>Loads and saves the haptics on/off value.</summary>
public sealed class VibrationStoreLogic : Component
{
    private StoreFeature _store;
    private VibrationFeature _feature;

    protected override void Awake()
    {
        _store = FindFirstObjectByType<StoreFeature>();
        _feature = FindFirstObjectByType<VibrationFeature>();
        _store.events.OnLoad += Load;
        _store.events.OnSave += Save;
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
        SavedRange.Clamp(ref record.currentVibrationVolume, 0f, 1f, nameof(record.currentVibrationVolume), ref repairs);
        SavedRange.Keep(key, record, repairs);
        _feature.data.currentVibrationVolume = record.currentVibrationVolume;
    }

    private void Save() =>
        StoreUtility.Save(_feature.settings.storeKey, new SaveData { currentVibrationVolume = _feature.data.currentVibrationVolume });

    private void InitDefaultSettings() => _feature.data.currentVibrationVolume = 1f;

    /// <summary>The haptics record as stored.</summary>
    public sealed class SaveData
    {
        public float currentVibrationVolume;
    }
}
