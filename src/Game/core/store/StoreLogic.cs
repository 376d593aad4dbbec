using Platform.Scenes;

namespace CORE.Store;

/// <summary>
/// Drives persistence: loads every record before any other component starts, then saves them
/// all on a timer, on the way to the background on a phone, on quit and when the scene goes.
/// </summary>
[RunsFirst]
public sealed class StoreLogic : Component
{
    private StoreFeature _feature;
    private float _timer;

    protected override void Start()
    {
        _feature = FindFirstObjectByType<StoreFeature>();
        LoadData();
    }

    protected override void LateUpdate()
    {
        _timer -= time.deltaTime;
        if (_timer > 0f) return;
        SaveData();
        _timer = _feature.settings.savingDelayInSeconds;
    }

    protected override void OnApplicationPause(bool paused)
    {
        // A phone may kill a backgrounded app without a quit; a desktop window losing focus is no such risk.
        if (paused && engine.app.isMobile) SaveData();
    }

    protected override void OnApplicationQuit() => SaveData();

    protected override void OnDestroy()
    {
        // Before the start call nothing was loaded: saving now would overwrite the store with defaults.
        if (_feature == null) return;
        _feature.events.OnSave();
    }

    private void LoadData()
    {
        if (_feature.settings.loadingEnabled) _feature.events.OnLoad();
    }

    private void SaveData()
    {
        if (_feature.settings.savingEnabled) _feature.events.OnSave();
    }
}
