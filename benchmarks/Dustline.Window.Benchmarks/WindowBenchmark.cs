using System.Globalization;
using Desktop.Rendering.Recording;
using Raylib_cs;

namespace Dustline.Window.Benchmarks;

/// <summary>
/// The game's window and a bare Raylib replay of the frame it recorded, open side by side and
/// measuring blocks of frames in turn (game first, then bare first, and so on), so a busy
/// moment of a shared machine falls on both sides alike; then the frame times of each side and
/// the ratio of the game's to the bare program's.
/// </summary>
internal static class WindowBenchmark
{
    private const double Target = 1.10;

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
        string gamePicture = Path.Combine(folder, "game.png");
        string barePicture = Path.Combine(folder, "bare.png");
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Print($"window benchmark: {BenchSettings.Width} x {BenchSettings.Height}, uncapped, {BenchSettings.WarmupFrames} warm-up frames, " +
            $"then {BenchSettings.Blocks} blocks of {BenchSettings.BlockFrames} frames a side, the sides taking turns");
        Print($"the game drives with --autoplay --seed {BenchSettings.Seed} for at least {BenchSettings.DriveSeconds:0} s on its clock, " +
            "until zombies crowd the road just ahead; it records that frame and runs on with its clock held (time scale 0)");

        using (var game = new RoundProcess(RoundProcess.Game, folder, recording, gameTimes, gamePicture, levelLoop.ToString(CultureInfo.InvariantCulture)))
        {
            game.WaitFor(Turns.Ready);
            Print("recorded frame: " + Describe(FrameRecordingFile.Read(recording)));
            using var bare = new RoundProcess(RoundProcess.Replay, recording, bareTimes, barePicture);
            bare.WaitFor(Turns.Ready);
            for (int block = 0; block < BenchSettings.Blocks; block++)
            {
                var (first, second) = block % 2 == 0 ? (game, bare) : (bare, game);
                first.MeasureBlock(BenchSettings.BlockFrames);
                second.MeasureBlock(BenchSettings.BlockFrames);
            }
            game.Quit();
            bare.Quit();
        }

        var gameMs = FrameTimes.Read(gameTimes);
        var bareMs = FrameTimes.Read(bareTimes);
        var blockRatios = Enumerable.Range(0, BenchSettings.Blocks)
            .Select(block => Statistics.Median(Block(gameMs, block)) / Statistics.Median(Block(bareMs, block)))
            .ToArray();
        Print($"game: {Summary(gameMs)}");
        Print($"bare: {Summary(bareMs)}");
        Print($"ratio of medians by block: {string.Join(" ", blockRatios.Select(r => r.ToString("0.00")))}");
        Print($"game / bare: {Statistics.Median(gameMs) / Statistics.Median(bareMs):0.000} of medians, " +
            $"{Statistics.Mean(gameMs) / Statistics.Mean(bareMs):0.000} of means, {Statistics.Median(blockRatios):0.000} median of the blocks' " +
            $"(target at most {Target:0.00})");
        Print($"pictures: {PictureDifference.Share(gamePicture, barePicture):0.00%} of pixels differ between game.png and bare.png");
        Print($"frame times, pictures and the recording: {folder}");
        return 0;
    }

    private static IEnumerable<double> Block(double[] ms, int block) => ms.Skip(block * BenchSettings.BlockFrames).Take(BenchSettings.BlockFrames);

    private static void Print(string line) => Console.WriteLine(line);

    private static string Summary(double[] ms) =>
        $"{ms.Length} frames, mean {Statistics.Mean(ms):0.000} ms, median {Statistics.Median(ms):0.000} ms";

    private static string Describe(FrameRecording f)
    {
        int vertices = f.opaque.Concat(f.seeThrough).Sum(d => f.meshes[d.mesh].vertexCount);
        return $"{f.opaque.Count} opaque and {f.seeThrough.Count} see-through sub-mesh draws of {f.meshes.Count} meshes " +
            $"({vertices} vertices drawn), {f.particles.Count} particles, {f.canvas.Count} canvas quads, {f.textures.Count} textures";
    }
}
