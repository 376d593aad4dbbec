/*
 * Builds an engine on an in-memory store, with a debug log and haptics and analytics that do
 * nothing. Create hands it the scene builder and a seed, and Warm steps it at the same fixed frame
 * length the benchmarks measure with, so first-time costs are spent beforehand.
 */
using Platform.Core;
using Platform.Diagnostics;
using Platform.Scenes;
using Platform.Services;
using Platform.Storage;

namespace Dustline.Benchmarks;

/// <summary>An engine with services that do nothing, so a benchmark measures only the frame.</summary>
internal static class BenchmarkEngine
{
    public const float FrameSeconds = 1f / 60f;

    public static Engine Create(Action<Scene> build, int seed = 1) =>
        new(new EngineServices
        {
            store = new InMemoryPreferenceStore(),
            log = new DebugLog(),
            haptics = new SilentHaptics(),
            analytics = new SilentAnalytics(),
            seed = seed,
        }, build);

    /// <summary>
    /// Returns the engine it was given, so it can be chained onto Create; a count of zero steps
    /// nothing.
    /// </summary>
    public static Engine Warm(this Engine engine, int frames)
    {
        for (int i = 0; i < frames; i++) engine.Step(FrameSeconds);
        return engine;
    }

    private sealed class SilentHaptics : IHaptics
    {
        public void Play(HapticPreset preset) { }
    }

    private sealed class SilentAnalytics : IAnalytics
    {
        public void ReportEvent(string name, IReadOnlyList<KeyValuePair<string, AnalyticsValue>> parameters) { }
        public void Flush() { }
    }
}
