using Platform.Core;
using Platform.Diagnostics;
using Platform.Scenes;
using Platform.Services;
using Platform.Storage;

namespace Platform.Tests.Animation;

/// <summary>A real engine on in-memory services, stepped at the headless host's 1/60 s.</summary>
internal sealed class EngineFixture
{
    public const float Frame = 1f / 60f;

    public EngineFixture(Action<Scene> build = null, int seed = 7)
    {
        var log = new DebugLog();
        log.AddSink(logLines);
        engine = new Engine(
            new EngineServices
            {
                store = new MemoryStore(),
                log = log,
                haptics = new SilentHaptics(),
                analytics = new SilentAnalytics(),
                seed = seed,
            },
            build);
    }

    public Engine engine { get; }
    public Scene scene => engine.scene;
    public MemoryLogSink logLines { get; } = new();

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) engine.Step(Frame);
    }

    /// <summary>Steps whole frames until about this much real time has passed.</summary>
    public void Run(float seconds) => Step((int)MathF.Round(seconds / Frame));

    private sealed class MemoryStore : IPreferenceStore
    {
        private readonly Dictionary<string, string> _values = new();

        public bool HasKey(string key) => _values.ContainsKey(key);
        public string GetString(string key) => _values.GetValueOrDefault(key);
        public void SetString(string key, string value) => _values[key] = value;
        public void DeleteKey(string key) => _values.Remove(key);
        public void DeleteAll() => _values.Clear();
        public void Save() { }
        public IReadOnlyCollection<string> keys => _values.Keys;
    }

    private sealed class SilentHaptics : IHaptics
    {
        public void Play(HapticPreset preset) { }
    }

    private sealed class SilentAnalytics : IAnalytics
    {
        public void ReportEvent(string name, IReadOnlyList<KeyValuePair<string, object>> parameters) { }
        public void Flush() { }
    }
}
