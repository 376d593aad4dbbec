/*
 * Keeps the haptics on/off value in a stored record, through the Load and Save that Awake hands to
 * Bind. There is no load of its own in Update, unlike the stats and wallet stores.
 */
using CORE.Store;

namespace SERVICES.Vibration;

/// <summary>Loads and saves the haptics on/off value.</summary>
public sealed class VibrationStoreLogic : StoreRecordLogic<VibrationFeature, VibrationStoreLogic.SaveData>
{
    private StoreFeature _store;
    private VibrationFeature _feature;

    protected override void Awake() => Bind(out _store, out _feature, Load, Save);

    private void Load() =>
        LoadOrDefault(_feature.settings.storeKey, record => _feature.data.currentVibrationVolume = record.currentVibrationVolume, InitDefaultSettings);

    /// <summary>
    /// VibrationLogic only compares the value with 0, so a stored 0.3 stays as it is and still lets
    /// pulses play.
    /// </summary>
    protected override void Repair(SaveData record, SavedRepairs repairs) =>
        repairs.Clamp(ref record.currentVibrationVolume, 0f, 1f, nameof(record.currentVibrationVolume));

    private void Save() =>
        StoreUtility.Save(_feature.settings.storeKey, new SaveData { currentVibrationVolume = _feature.data.currentVibrationVolume });

    private void InitDefaultSettings() => _feature.data.currentVibrationVolume = 1f;

    /// <summary>The haptics record as stored.</summary>
    public sealed class SaveData
    {
        public float currentVibrationVolume;
    }
}
