using Platform.Core;
using Platform.Diagnostics;
using Platform.Scenes;
using Platform.Storage;
using Tests.Shared;

namespace Platform.Tests.Fakes;

/// <summary>
/// An engine for tests: in-memory store, a log that keeps its lines, haptics and analytics
/// that record what they were asked to do, and frames of exactly 1/60 s.
/// </summary>
public static class TestEngine
{
    public const float FrameSeconds = 1f / 60f;

    /// <summary>Builds the scene with build; pass a store to start from saved records.</summary>
    public static Engine Create(Action<Scene> build, InMemoryPreferenceStore store = null, int? seed = null,
        string platform = AppState.Desktop, Resources resources = null)
    {
        var log = new DebugLog();
        log.AddSink(new MemoryLogSink());
        var services = new EngineServices
        {
            store = store ?? new InMemoryPreferenceStore(),
            log = log,
            haptics = new RecordingHaptics(),
            analytics = new RecordingAnalytics(),
            platform = platform,
            seed = seed,
        };
        return new Engine(services, build, resources);
    }

    public static void StepFrames(this Engine engine, int frames)
    {
        for (int i = 0; i < frames; i++) engine.Step(FrameSeconds);
    }

    public static MemoryLogSink MemoryLog(this Engine engine)
    {
        foreach (var sink in engine.log.sinks)
        {
            if (sink is MemoryLogSink memory) return memory;
        }
        throw new InvalidOperationException("This engine was not made by TestEngine.Create: its log keeps no lines.");
    }

    public static InMemoryPreferenceStore MemoryStore(this Engine engine) => (InMemoryPreferenceStore)engine.store;
    public static RecordingHaptics RecordedHaptics(this Engine engine) => (RecordingHaptics)engine.haptics;
    public static RecordingAnalytics RecordedAnalytics(this Engine engine) => (RecordingAnalytics)engine.analytics;
}
