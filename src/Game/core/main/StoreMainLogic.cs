/*
 * Moves the main feature's persistent fields between MainData and a stored record. Bind subscribes
 * Load and Save to the store's events, which StoreLogic raises. On load the record is read and
 * repaired before Apply copies it, and defaults are used when there is no usable record. Load
 * stage, game state and levelTimer are not stored.
 */
using CORE.Store;

namespace CORE.Main;

/// <summary>Loads and saves the main record under <see cref="MainSettings.storeKey"/>.</summary>
public sealed class StoreMainLogic : StoreRecordLogic<MainFeature, StoreMainLogic.SaveData>
{
    private StoreFeature _store;
    private MainFeature _feature;

    /// <summary>
    /// Subscribing in Awake matters: StoreLogic raises OnLoad from its Start, and a later
    /// subscriber would miss it.
    /// </summary>
    protected override void Awake() => Bind(out _store, out _feature, Load, Save);

    private void Load()
    {
        LoadOrDefault(_feature.settings.storeKey, Apply, InitDefaultSettings);
        // Set last, for stored and default values alike, because MainLogic waits for this flag
        // before it starts the load chain and the timers.
        _feature.data.saveDataIsLoaded = true;
    }

    /// <summary>
    /// A new persistent field has to be added here, in Save, in InitDefaultSettings and in
    /// SaveData, or it is lost on one of those paths.
    /// </summary>
    private void Apply(SaveData record)
    {
        var data = _feature.data;
        data.timer = record.timer;
        data.realLevel = record.realLevel;
        data.currentLevel = record.currentLevel;
        data.levelCount = record.levelCount;
        data.levelLoop = record.levelLoop;
        data.isTutorial = record.isTutorial;
        data.isTutorialFirstKick = record.isTutorialFirstKick;
        data.isWinNotice = record.isWinNotice;
    }

    /// <summary>The play time keeps growing from what is stored, and the day counts only ever count up from 0.</summary>
    protected override void Repair(SaveData record, SavedRepairs repairs)
    {
        repairs.Seconds(ref record.timer, nameof(record.timer));
        // With int.MaxValue as the upper bound only negatives change: a stored -3 becomes 0 and is
        // noted as "realLevel -3 -> 0".
        repairs.Clamp(ref record.realLevel, 0, int.MaxValue, nameof(record.realLevel));
        repairs.Clamp(ref record.currentLevel, 0, int.MaxValue, nameof(record.currentLevel));
        repairs.Clamp(ref record.levelCount, 0, int.MaxValue, nameof(record.levelCount));
        repairs.Clamp(ref record.levelLoop, 0, int.MaxValue, nameof(record.levelLoop));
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
            isWinNotice = data.isWinNotice,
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
        // True only when no record could be used; in a record that was read, an unreadable
        // isTutorial loads as false instead.
        data.isTutorial = true;
        data.isTutorialFirstKick = true;
        data.isWinNotice = false;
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

        /// <summary>Absent from a record saved before it existed, which reads as false: no notice owed.</summary>
        public bool isWinNotice;
    }
}
