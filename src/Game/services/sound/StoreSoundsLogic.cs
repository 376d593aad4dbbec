/*
 * Keeps the music and sound volumes of SoundData in a stored record. Awake hands Load and Save to
 * the base class's Bind; Load passes a found record to Apply, or falls back to
 * InitDefaultSettings. Repair holds both volumes within 0 to 1, the range SoundsLogic also clamps
 * to.
 */
using CORE.Store;

namespace SERVICES.Sound;

/// <summary>Loads and saves the two volumes.</summary>
public sealed class StoreSoundsLogic : StoreRecordLogic<SoundFeature, StoreSoundsLogic.SaveData>
{
    private StoreFeature _store;
    private SoundFeature _feature;

    protected override void Awake() => Bind(out _store, out _feature, Load, Save);

    private void Load() => LoadOrDefault(_feature.settings.storeKey, Apply, InitDefaultSettings);

    /// <summary>
    /// Writes the data without raising a volume event, so a source already playing keeps its
    /// volume; SoundsLogic reads the new values at its next play request.
    /// </summary>
    private void Apply(SaveData record)
    {
        _feature.data.currentMusicVolume = record.currentMusicVolume;
        _feature.data.currentSoundVolume = record.currentSoundVolume;
    }

    protected override void Repair(SaveData record, SavedRepairs repairs)
    {
        repairs.Clamp(ref record.currentMusicVolume, 0f, 1f, nameof(record.currentMusicVolume));
        repairs.Clamp(ref record.currentSoundVolume, 0f, 1f, nameof(record.currentSoundVolume));
    }

    private void Save()
    {
        var data = _feature.data;
        StoreUtility.Save(_feature.settings.storeKey, new SaveData
        {
            currentMusicVolume = data.currentMusicVolume,
            currentSoundVolume = data.currentSoundVolume,
        });
    }

    private void InitDefaultSettings()
    {
        _feature.data.currentMusicVolume = 1f;
        _feature.data.currentSoundVolume = 1f;
    }

    /// <summary>The sound record as stored; the music volume comes first.</summary>
    public sealed class SaveData
    {
        public float currentMusicVolume;
        public float currentSoundVolume;
    }
}
