using Platform.Core;
using Platform.Diagnostics;
using Platform.Scenes;
using Platform.Services;
using Platform.Storage;

namespace Platform.Tests.Scenes;

/// <summary>Builds an engine around a scene for the scene-core tests, and records call order.</summary>
internal static class SceneTestKit
{
    public static Engine Build(Action<Scene> build) =>
        new(new EngineServices
        {
            store = new DictionaryStore(),
            log = new DebugLog(),
            haptics = new SilentHaptics(),
            analytics = new SilentAnalytics(),
        }, build);

    public static void Frames(this Engine engine, int count)
    {
        for (int i = 0; i < count; i++) engine.Step(1f / 60f);
    }

    private sealed class DictionaryStore : IPreferenceStore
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

/// <summary>
/// One log shared by every recorder; its own type so that template copies share it instead of
/// copying it like a list field.
/// </summary>
internal sealed class Journal : List<string>;

/// <summary>Writes every call it receives into a shared journal as "name:Call".</summary>
internal class Recorder : Component
{
    public Journal journal;

    protected internal override void Awake() => journal?.Add($"{name}:Awake");
    protected internal override void Start() => journal?.Add($"{name}:Start");
    protected internal override void Update() => journal?.Add($"{name}:Update");
    protected internal override void LateUpdate() => journal?.Add($"{name}:Late");
    protected internal override void OnDestroy() => journal?.Add($"{name}:Destroy");
}

[RunsFirst]
internal sealed class EarlyRecorder : Recorder;
