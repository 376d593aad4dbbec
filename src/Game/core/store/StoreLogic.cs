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
        if (hasLoaded) _feature.events.OnSave();
    }

    /// <summary>
    /// Set by the start call. A quit or a trip to the background can come before it (in the frame
    /// right after a reload, or before the first one): nothing was loaded then, and saving would
    /// overwrite the store with defaults, so the store keeps what the last scene saved.
    /// </summary>
    private bool hasLoaded => _feature != null;

    private void LoadData()
    {
        if (_feature.settings.loadingEnabled) _feature.events.OnLoad();
    }

    private void SaveData()
    {
        if (hasLoaded && _feature.settings.savingEnabled) _feature.events.OnSave();
    }
}
