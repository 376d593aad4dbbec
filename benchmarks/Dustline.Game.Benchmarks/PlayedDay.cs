using CORE.Main;
using GAME.Autoplay;
using GAME.Content;
using Platform.Core;
using Platform.Diagnostics;
using Platform.Services;
using Platform.Storage;

namespace Dustline.Game.Benchmarks;

/// <summary>
/// The game on a store past the first day, played by the autoplay through its input at a fixed
/// seed, with services that do nothing, so only the frames are measured.
/// </summary>
internal sealed class PlayedDay
{
    public const float FrameSeconds = 1f / 60f;
    private const string LaterDay = """{"isTutorial":false,"isStatsTutorial":false}""";

    private readonly AutoPlayer _player;
    private readonly WritesCounted _store;
    private int _frame;

    /// <summary>A later loop drives the same coupe through that loop's look of the road.</summary>
    public PlayedDay(Resources resources, int seed, int levelLoop = 0)
    {
        var saved = new InMemoryPreferenceStore();
        saved.SetString("user", LaterDay);
        if (levelLoop > 0) saved.SetString("main", $$"""{"levelLoop":{{levelLoop}},"isTutorial":false}""");
        _store = new WritesCounted(saved);
        engine = new Engine(new EngineServices
        {
            store = _store,
            log = new DebugLog(),
            haptics = new SilentHaptics(),
            analytics = new SilentAnalytics(),
            seed = seed,
        }, GameContent.BuildScene, resources);
        engine.screenSize = new System.Numerics.Vector2(540f, 960f);
        _player = new AutoPlayer(engine);
    }

    public Engine engine { get; }

    /// <summary>Records the game has written to its store so far.</summary>
    public int storeWrites => _store.writes;

    public MainData main => engine.scene.FindFirstObjectByType<MainFeature>().data;

    public void Step()
    {
        _player.Apply(_frame++);
        engine.Step(FrameSeconds);
    }

    /// <summary>One frame; the bytes the engine's step allocated on this thread (the autoplay's own choice of input is not counted).</summary>
    public long StepCountingBytes()
    {
        _player.Apply(_frame++);
        long before = GC.GetAllocatedBytesForCurrentThread();
        engine.Step(FrameSeconds);
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    /// <summary>Plays until the day's results are up; the frames it took.</summary>
    public int PlayToResults()
    {
        int frames = 0;
        while (main.gameState != GameState.Fail)
        {
            Step();
            frames++;
        }
        return frames;
    }

    /// <summary>The store, counting the records written to it, so a frame that saved can be told from the others.</summary>
    private sealed class WritesCounted(IPreferenceStore store) : IPreferenceStore
    {
        public int writes { get; private set; }
        public IReadOnlyCollection<string> keys => store.keys;
        public bool HasKey(string key) => store.HasKey(key);
        public string GetString(string key) => store.GetString(key);

        public void SetString(string key, string value)
        {
            writes++;
            store.SetString(key, value);
        }

        public void DeleteKey(string key) => store.DeleteKey(key);
        public void DeleteAll() => store.DeleteAll();
        public void Save() => store.Save();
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
