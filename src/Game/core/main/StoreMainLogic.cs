using CORE.Store;
using Platform.Scenes;

namespace CORE.Main;

/// <summary>Loads and saves the main record under <see cref="MainSettings.storeKey"/>.</summary>
public sealed class StoreMainLogic : Component
{
    private StoreFeature _store;
    private MainFeature _feature;

    protected override void Awake()
    {
        _store = FindFirstObjectByType<StoreFeature>();
        _feature = FindFirstObjectByType<MainFeature>();
        _store.events.OnLoad += Load;
        _store.events.OnSave += Save;
    }

    private void Load()
    {
        var record = StoreUtility.Load<SaveData>(_feature.settings.storeKey);
        var data = _feature.data;
        if (record == null)
        {
            InitDefaultSettings();
        }
        else
        {
            data.timer = record.timer;
            data.realLevel = record.realLevel;
            data.currentLevel = record.currentLevel;
            data.levelCount = record.levelCount;
            data.levelLoop = record.levelLoop;
            data.isTutorial = record.isTutorial;
            data.isTutorialFirstKick = record.isTutorialFirstKick;
        }
        data.saveDataIsLoaded = true;
    }

    private void Save()
    {
        var data = _feature.data;
        StoreUtility.Save(_feature.settings.storeKey, new SaveData
        {
            timer = data.timer,
            realLevel = data.realLevel,
            currentLevel = data.currentLevel,
            levelCount = data.levelCount,
            levelLoop = data.levelLoop,
            isTutorial = data.isTutorial,
            isTutorialFirstKick = data.isTutorialFirstKick,
        });
    }

    private void InitDefaultSettings()
    {
        var data = _feature.data;
        data.timer = 0f;
        data.realLevel = 0;
        data.currentLevel = 0;
        data.levelCount = 0;
        data.levelLoop = 0;
        data.isTutorial = true;
        data.isTutorialFirstKick = true;
    }

    /// <summary>The main record as stored.</summary>
    public sealed class SaveData
    {
        public float timer;
        public int realLevel;
        public int currentLevel;
        public int levelCount;
        public int levelLoop;
        public bool isTutorial;
        public bool isTutorialFirstKick;
    }
}
