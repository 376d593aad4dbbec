using System.Globalization;
using Desktop.Rendering.Recording;
using Raylib_cs;

namespace Dustline.Window.Benchmarks;

/// <summary>
/// The game's window and a bare Raylib replay of the frame it recorded, open side by side and
/// measuring blocks of frames in turn (each side going first in its turn), so a busy
/// moment of a shared machine falls on both sides alike; then the frame times of each side and
/// the ratio of the game's to the bare program's. A third window replays the yardstick, a
/// drive's frame recorded once and kept, so the ratio to it tells what the game gained since.
/// </summary>
internal static class WindowBenchmark
{
    private const double Target = 1.10;

    /// <summary>The game's frame against the yardstick's: what drawing the same drive for less has to win.</summary>
    private const double YardstickTarget = 0.60;

    /// <summary>The stress case: crowds from a handful to a horde, and the ordinary drive's crowd times this; at that, its frame within this of the drive's.</summary>
    private static readonly int[] StressCrowds = [10, 25, 50, 100, 200];
    private const int StressFactor = 5;
    private const double StressTarget = 1.5;
    private const int StressBlocks = 6;

    /// <summary>A later loop drives the same day in that loop's look of the road (2: night).</summary>
    public static int Run(string folder, int levelLoop = 0)
    {
        // Figures read the same on every machine, whatever its locale.
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        Directory.CreateDirectory(folder);
        string recording = Path.Combine(folder, "frame.bin");
        string gameTimes = Path.Combine(folder, "game.ms");
        string bareTimes = Path.Combine(folder, "bare.ms");
        string yardstickTimes = Path.Combine(folder, "yardstick.ms");
        string gamePicture = Path.Combine(folder, "game.png");
        string barePicture = Path.Combine(folder, "bare.png");
        string yardstickPicture = Path.Combine(folder, "yardstick.png");
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Print($"window benchmark: {BenchSettings.Width} x {BenchSettings.Height}, uncapped, {BenchSettings.WarmupFrames} warm-up frames, " +
            $"then {BenchSettings.Blocks} blocks of {BenchSettings.BlockFrames} frames a side, the sides taking turns");
        Print($"the game drives with --autoplay --seed {BenchSettings.Seed} for at least {BenchSettings.DriveSeconds:0} s on its clock, " +
            "until zombies crowd the road just ahead; it records that frame and runs on with its clock held (time scale 0)");
        Print($"yardstick: {Describe(FrameRecordingFile.Read(Yardstick.Path))}");

        List<StressRound> stress;
        int ordinary;
        using (var game = new RoundProcess(RoundProcess.Game, folder, recording, gameTimes, gamePicture, levelLoop.ToString(CultureInfo.InvariantCulture)))
        {
            game.WaitFor(Turns.Ready);
            Print("recorded frame: " + Describe(FrameRecordingFile.Read(recording)));
            using var bare = new RoundProcess(RoundProcess.Replay, recording, bareTimes, barePicture);
            bare.WaitFor(Turns.Ready);
            using var yardstick = new RoundProcess(RoundProcess.Replay, Yardstick.Path, yardstickTimes, yardstickPicture);
            yardstick.WaitFor(Turns.Ready);
            RoundProcess[] sides = [game, bare, yardstick];
            for (int block = 0; block < BenchSettings.Blocks; block++)
            {
                // Each side in turn goes first, so no side always follows the same one.
                for (int k = 0; k < sides.Length; k++) sides[(block + k) % sides.Length].MeasureBlock(BenchSettings.BlockFrames);
            }
            bare.Quit();
            yardstick.Quit();
            ordinary = ZombiesSaid(game);
            game.Quit();
        }
        stress = Stress(folder, ordinary, levelLoop);

        var gameMs = FrameTimes.Read(gameTimes);
        var bareMs = FrameTimes.Read(bareTimes);
        var yardstickMs = FrameTimes.Read(yardstickTimes);
        Print($"game: {Summary(gameMs)}");
        Print($"bare: {Summary(bareMs)}");
        Print($"yardstick (bare): {Summary(yardstickMs)}");
        PrintRatio("game / bare", gameMs, bareMs, Target);
        PrintRatio("game / yardstick", gameMs, yardstickMs, YardstickTarget);
        Print($"pictures: {PictureDifference.Share(gamePicture, barePicture):0.00%} of pixels differ between game.png and bare.png, " +
            $"{PictureDifference.Share(gamePicture, yardstickPicture):0.00%} between game.png and yardstick.png");
        PrintStress(stress);
        Print($"frame times, pictures and the recording: {folder}");
        return 0;
    }

    /// <summary>
    /// The same drive with the view made to hold more zombies, each crowd a window of its own
    /// that measures blocks with its crowd and without it in turn (each going first in its
    /// turn): the crowd's frame against the ordinary drive's, in the same process.
    /// </summary>
    private static List<StressRound> Stress(string folder, int ordinary, int levelLoop)
    {
        var crowds = new SortedSet<int>(StressCrowds) { ordinary * StressFactor };
        Print($"stress: the ordinary drive shows {ordinary} zombies; crowds of {string.Join(", ", crowds)}, each in a window of its own " +
            $"measuring {StressBlocks} blocks of {BenchSettings.BlockFrames} frames with its crowd and as many without it, in turns " +
            $"(target at most {StressTarget:0.0} x at {StressFactor} x its crowd)");
        var rounds = new List<StressRound>();
        foreach (int crowd in crowds)
        {
            string round = Path.Combine(folder, $"stress-{crowd}");
            Directory.CreateDirectory(round);
            string times = Path.Combine(round, "game.ms");
            using var stressed = new RoundProcess(RoundProcess.Game, round, Path.Combine(round, "frame.bin"), times,
                Path.Combine(round, "game.png"), levelLoop.ToString(CultureInfo.InvariantCulture), crowd.ToString(CultureInfo.InvariantCulture));
            stressed.WaitFor(Turns.Ready);
            for (int block = 0; block < StressBlocks; block++)
            {
                bool ordinaryFirst = block % 2 == 1;
                stressed.MeasureBlock(BenchSettings.BlockFrames, ordinary: ordinaryFirst);
                stressed.MeasureBlock(BenchSettings.BlockFrames, ordinary: !ordinaryFirst);
            }
            stressed.Quit();
            rounds.Add(new StressRound(ZombiesSaid(stressed), times, GameRound.OrdinaryTimesPath(times)));
        }
        return rounds;
    }

    private readonly record struct StressRound(int zombies, string times, string ordinaryTimes);

    private static void PrintStress(List<StressRound> rounds)
    {
        foreach (var round in rounds)
        {
            var stressedMs = FrameTimes.Read(round.times);
            var ordinaryMs = FrameTimes.Read(round.ordinaryTimes);
            // Each block with the crowd against the block beside it without: the machine's speed drifts less between the two.
            var pairs = Enumerable.Range(0, StressBlocks)
                .Select(block => Statistics.Median(Block(stressedMs, block)) / Statistics.Median(Block(ordinaryMs, block)))
                .ToArray();
            Print($"stress, {round.zombies} zombies on screen: median {Statistics.Median(stressedMs):0.000} ms against the ordinary drive's " +
                $"{Statistics.Median(ordinaryMs):0.000} ms in the same window = {Statistics.Median(stressedMs) / Statistics.Median(ordinaryMs):0.000} x " +
                $"(block by block {string.Join(" ", pairs.Select(r => r.ToString("0.00")))}; their median {Statistics.Median(pairs):0.000} x)");
        }
    }

    private static int ZombiesSaid(RoundProcess round)
    {
        string line = round.said.LastOrDefault(l => l.StartsWith(CrowdOnScreen.Said, StringComparison.Ordinal))
            ?? throw new InvalidOperationException("a game window recorded its frame without counting the zombies on screen");
        return int.Parse(line.AsSpan(CrowdOnScreen.Said.Length), CultureInfo.InvariantCulture);
    }

    private static void PrintRatio(string name, double[] a, double[] b, double target)
    {
        var blockRatios = Enumerable.Range(0, BenchSettings.Blocks)
            .Select(block => Statistics.Median(Block(a, block)) / Statistics.Median(Block(b, block)))
            .ToArray();
        Print($"{name}, ratio of medians by block: {string.Join(" ", blockRatios.Select(r => r.ToString("0.00")))}");
        Print($"{name}: {Statistics.Median(a) / Statistics.Median(b):0.000} of medians, " +
            $"{Statistics.Mean(a) / Statistics.Mean(b):0.000} of means, {Statistics.Median(blockRatios):0.000} median of the blocks' " +
            $"(target at most {target:0.00})");
    }

    private static IEnumerable<double> Block(double[] ms, int block) => ms.Skip(block * BenchSettings.BlockFrames).Take(BenchSettings.BlockFrames);

    private static void Print(string line) => Console.WriteLine(line);

    private static string Summary(double[] ms) =>
        $"{ms.Length} frames, mean {Statistics.Mean(ms):0.000} ms, median {Statistics.Median(ms):0.000} ms";

    private static string Describe(FrameRecording f)
    {
        var subMeshes = f.opaque.Concat(f.seeThrough).ToList();
        // The vertices the GPU holds and shades (an indexed mesh's each once), and the triangles they make.
        int vertices = subMeshes.Sum(d => f.meshes[d.mesh].vertexCount);
        int triangles = subMeshes.Sum(d => f.meshes[d.mesh].triangleCount);
        int indexed = subMeshes.Count(d => f.meshes[d.mesh].indexed);
        // A run of copies drawn instanced is one draw; a recording without runs drew every sub-mesh on its own.
        int opaqueDraws = f.opaqueRuns.Count > 0 ? f.opaqueRuns.Count : f.opaque.Count;
        int instanced = f.opaqueRuns.Where(n => n > 1).Sum();
        return $"{opaqueDraws + f.seeThrough.Count} draws ({opaqueDraws} opaque, {instanced} of the {f.opaque.Count} opaque sub-meshes " +
            $"in {f.opaqueRuns.Count(n => n > 1)} instanced draws; {f.seeThrough.Count} see-through) of {f.meshes.Count} meshes, " +
            $"{vertices} vertices, {triangles} triangles ({indexed} of the {subMeshes.Count} sub-meshes indexed), {f.particles.Count} particles, {f.canvas.Count} canvas quads, {f.textures.Count} textures";
    }
}
