using CORE.Store;
using Platform.Scenes;

namespace SERVICES.Sound;

/// <summary>Loads and saves the two volumes.</summary>
public sealed class StoreSoundsLogic : Component
{
    private StoreFeature _store;
    private SoundFeature _feature;

    protected override void Awake()
    {
        _store = FindFirstObjectByType<StoreFeature>();
        _feature = FindFirstObjectByType<SoundFeature>();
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
        SavedRange.Clamp(ref record.currentMusicVolume, 0f, 1f, nameof(record.currentMusicVolume), ref repairs);
        SavedRange.Clamp(ref record.currentSoundVolume, 0f, 1f, nameof(record.currentSoundVolume), ref repairs);
        SavedRange.Keep(key, record, repairs);
        _feature.data.currentMusicVolume = record.currentMusicVolume;
        _feature.data.currentSoundVolume = record.currentSoundVolume;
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
