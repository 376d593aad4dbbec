/*
 * Builds an Engine around a caller's scene builder, with in-memory preferences and recording
 * haptics and analytics; log lines reach a sink only when the caller passes one.
 */
using Platform.Core;
using Platform.Diagnostics;
using Platform.Scenes;
using Platform.Storage;
using Tests.Shared;

namespace Desktop.Tests.Fakes;

public static class TestEngines
{
    public static Engine Create(Action<Scene> build, MemoryLogSink log = null)
    {
        var debugLog = new DebugLog();
        if (log != null) debugLog.AddSink(log);
        var services = new EngineServices
        {
            store = new InMemoryPreferenceStore(),
            log = debugLog,
            haptics = new RecordingHaptics(),
            analytics = new RecordingAnalytics(),
        };
        return new Engine(services, build);
    }
}
