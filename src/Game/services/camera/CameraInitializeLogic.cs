using CORE.Main;
using Platform.Scenes;

namespace SERVICES.Cameras;

/// <summary>The load chain's camera stage: finds the rig once the main record is in.</summary>
public sealed class CameraInitializeLogic : Component
{
    private MainFeature _main;
    private CameraFeature _feature;

    protected override void Start()
    {
        _feature = FindFirstObjectByType<CameraFeature>();
        _main = FindFirstObjectByType<MainFeature>();
    }

    protected override void Update()
    {
        var data = _main.data;
        if (data.loadState != LoadState.MainLoaded) return;
        _feature.reference = FindFirstObjectByType<CameraRef>();
        data.loadState = LoadState.CameraLoaded;
    }
}
