using Platform.Diagnostics;
using Platform.Rendering;
using Platform.Services;
using Platform.Storage;

namespace Platform.Core;

/// <summary>What the host lends the engine: the store, the log and the device services.</summary>
public sealed class EngineServices
{
    public required IPreferenceStore store { get; init; }
    public required DebugLog log { get; init; }
    public required IHaptics haptics { get; init; }
    public required IAnalytics analytics { get; init; }
    public string platform { get; init; } = AppState.Desktop;
    public string version { get; init; } = "0.1.0";
    public int? seed { get; init; }

    /// <summary>The picture's quality the host was told for this launch; null leaves it to the game and its saved choice.</summary>
    public GraphicsQuality? quality { get; init; }
}
