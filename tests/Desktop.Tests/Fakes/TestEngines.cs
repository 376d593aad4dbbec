using Platform.Core;
using Platform.Diagnostics;
using Platform.Scenes;
using Platform.Services;

namespace Desktop.Tests.Fakes;

public sealed class SilentDevices : IHaptics, IAnalytics
{
    public void Play(HapticPreset preset) { }
    public void ReportEvent(string name, IReadOnlyList<KeyValuePair<string, object>> parameters) { }
    public void Flush() { }
}

public static class TestEngines
{
    public static Engine Create(Action<Scene> build, MemoryLogSink log = null)
    {
        var debugLog = new DebugLog();
        if (log != null) debugLog.AddSink(log);
        var devices = new SilentDevices();
        return new Engine(new EngineServices { store = new DictionaryStore(), log = debugLog, haptics = devices, analytics = devices }, build);
    }
}
