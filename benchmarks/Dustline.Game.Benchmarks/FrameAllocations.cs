using CORE.Main;
using GAME.Env.Code;
using GAME.Hero.Code;
using Platform.Core;
using SERVICES.Wallet;

namespace Dustline.Game.Benchmarks;

/// <summary>One frame of the day: the bytes the game allocated in it and the records around it.</summary>
internal readonly record struct FrameAllocation(int frame, long bytes, DayMoment before, DayMoment after)
{
    /// <summary>A frame in which the level generator laid a road block; such frames may allocate.</summary>
    public bool laidBlock => after.LaidBlockSince(before);

    /// <summary>The frame that builds the day's scene again, and the next, which runs every start call of it; they may allocate.</summary>
    public bool loadsScene => frame <= 1;

    /// <summary>
    /// A frame in which the game saved: writing its records to the store turns them into text,
    /// which takes new strings however the frame is made, as a disk write takes its time. Such
    /// frames may allocate; they come every few seconds of play and at the day's end.
    /// </summary>
    public bool saved => after.SavedSince(before);

    /// <summary>A frame that must allocate nothing.</summary>
    public bool steady => !laidBlock && !loadsScene && !saved;
}

/// <summary>
/// The bytes allocated by every frame of one ordinary day, counted on the frame's own thread,
/// split into the frame that builds the scene, the frames that laid a road block, the frames
/// that saved, and all the others.
/// </summary>
internal sealed class FrameAllocations
{
    private readonly List<FrameAllocation> _frames;

    private FrameAllocations(List<FrameAllocation> frames) => _frames = frames;

    public IReadOnlyList<FrameAllocation> frames => _frames;

    public int blockFrames => _frames.Count(f => f.laidBlock);

    /// <summary>Frames that saved and laid no block, past the scene's first two.</summary>
    public int saveFrames => _frames.Count(OnlySaved);

    public long saveFramesBytes => _frames.Where(OnlySaved).Sum(f => f.bytes);

    private static bool OnlySaved(FrameAllocation f) => f.saved && !f.laidBlock && !f.loadsScene;

    /// <summary>Frames without a new block or a save (past the scene's first) that allocated anything; the goal is none.</summary>
    public IEnumerable<FrameAllocation> offenders => _frames.Where(f => f.steady && f.bytes > 0);

    public long otherFramesMaxBytes => _frames.Where(f => f.steady).Select(f => f.bytes).DefaultIfEmpty(0).Max();

    public long otherFramesTotalBytes => offenders.Sum(f => f.bytes);

    /// <summary>
    /// A whole day first, as a player's first of the session: it compiles the code the day runs
    /// and lets the engine's own buffers (physics, tweens, destruction) grow to a day's needs, as
    /// they stay across reloads. Then the next day, measured frame by frame, from the frame that
    /// builds its scene again to its results.
    /// </summary>
    public static FrameAllocations Measure(Resources resources, int seed, int levelLoop = 0)
    {
        var day = new PlayedDay(resources, seed, levelLoop);
        day.PlayToResults();
        var scene = day.engine.scene;
        var firstDay = scene.FindFirstObjectByType<MainFeature>();

        // Room for a long day up front, so the list never grows between two measured frames.
        var frames = new List<FrameAllocation>(capacity: 60 * 60 * 10);
        long reloadBytes;
        do
        {
            reloadBytes = day.StepCountingBytes();
        }
        while (scene.FindFirstObjectByType<MainFeature>() == firstDay);
        var main = scene.FindFirstObjectByType<MainFeature>();
        var hero = scene.FindFirstObjectByType<HeroFeature>();
        var env = scene.FindFirstObjectByType<EnvFeature>();
        var wallet = scene.FindFirstObjectByType<WalletFeature>();
        var built = DayMoment.Read(scene, main, hero, env, wallet, day.storeWrites);
        frames.Add(new FrameAllocation(0, reloadBytes, built, built));

        int frame = 1;
        while (main.data.gameState != GameState.Fail)
        {
            var before = DayMoment.Read(scene, main, hero, env, wallet, day.storeWrites);
            long bytes = day.StepCountingBytes();
            frames.Add(new FrameAllocation(frame++, bytes, before, DayMoment.Read(scene, main, hero, env, wallet, day.storeWrites)));
        }
        return new FrameAllocations(frames);
    }
}
