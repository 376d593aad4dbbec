using GAME.Content;
using Platform.Core;
using Platform.Diagnostics;
using Platform.Scenes;
using Platform.Storage;
using Tests.Shared;

namespace Game.Tests.Fixtures;

/// <summary>
/// The game scene on an in-memory store with its own settings instances, stepped in frames of
/// exactly 1/60 s.
/// </summary>
public sealed class GameRun
{
    public const float FrameSeconds = 1f / 60f;

    private GameRun(IPreferenceStore store, string platform, Action<Resources> tune, Action<Scene> extra)
    {
        this.store = store ?? new InMemoryPreferenceStore();
        log = new MemoryLogSink();
        var debugLog = new DebugLog();
        debugLog.AddSink(log);
        resources = new Resources();
        GameContent.RegisterResources(resources);
        tune?.Invoke(resources);
        var services = new EngineServices
        {
            store = this.store,
            log = debugLog,
            haptics = new RecordingHaptics(),
            analytics = new RecordingAnalytics(),
            platform = platform,
            seed = 1,
        };
        engine = new Engine(services, scene =>
        {
            extra?.Invoke(scene);
            GameContent.BuildScene(scene);
        }, resources);
    }

    public Engine engine { get; }
    public IPreferenceStore store { get; }
    public MemoryLogSink log { get; }
    public Resources resources { get; }
    public Scene scene => engine.scene;

    /// <summary>
    /// A game on the given store (a fresh one by default). tune may change the settings before the
    /// scene is built; extra adds objects ahead of the game's own.
    /// </summary>
    public static GameRun Start(IPreferenceStore store = null, string platform = AppState.Desktop,
        Action<Resources> tune = null, Action<Scene> extra = null) => new(store, platform, tune, extra);

    public static InMemoryPreferenceStore StoreWith(params (string key, string json)[] records)
    {
        var store = new InMemoryPreferenceStore();
        foreach (var (key, json) in records) store.SetString(key, json);
        return store;
    }

    /// <summary>
    /// A store of a player past the first day: the home screen waits for play instead of
    /// starting the tutorial day by itself. More records may be given.
    /// </summary>
    public static InMemoryPreferenceStore StorePastTheFirstDay(params (string key, string json)[] records) =>
        StoreWith([("user", PastTheFirstDayUser), .. records]);

    public const string PastTheFirstDayUser = """{"isTutorial":false,"isStatsTutorial":false}""";

    public GameRun Frames(int count)
    {
        for (int i = 0; i < count; i++) engine.Step(FrameSeconds);
        return this;
    }

    public T Find<T>() where T : class => scene.FindFirstObjectByType<T>();

    public int Errors => log.Count(LogLevel.Error);

    /// <summary>What the saved records' binders reported, without the screens' and the day's own diagnostics.</summary>
    public List<(LogLevel level, string message)> recordLines => log.lines.FindAll(l => l.message.StartsWith("Saved record", StringComparison.Ordinal));
}
