using Platform.Scenes;

namespace CORE.Main;

/// <summary>Starts the load chain once the main record is in, and keeps the play timers.</summary>
public sealed class MainLogic : Component
{
    private const int TargetFrameRate = 60;

    private MainFeature _feature;

    protected override void Awake() => _feature = FindFirstObjectByType<MainFeature>();

    protected override void Update()
    {
        Initialize();
        UpdateTimer();
    }

    private void Initialize()
    {
        var data = _feature.data;
        if (data.initialized || !data.saveDataIsLoaded) return;

        time.targetFrameRate = TargetFrameRate;
        time.timeScale = 1f;

        // Without the root the day has nowhere to be built, so the chain waits here.
        var root = engine.scene.Find(_feature.settings.root);
        if (root == null) return;

        data.root = root.transform;
        data.loadState = LoadState.MainLoaded;
        data.initialized = true;
    }

    private void UpdateTimer()
    {
        var data = _feature.data;
        if (!data.initialized) return;
        data.timer += time.deltaTime;
        data.levelTimer += time.deltaTime;
    }
}
