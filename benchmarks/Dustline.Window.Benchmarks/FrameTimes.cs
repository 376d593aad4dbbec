using System.Diagnostics;
using System.Globalization;

namespace Dustline.Window.Benchmarks;

/// <summary>
/// Frame times from the time stamps at the top of consecutive frames, so each one holds the
/// whole frame, swap included. A block starts afresh, so the wait between blocks counts for nothing.
/// </summary>
internal sealed class FrameTimes
{
    private readonly List<double> _milliseconds = new(BenchSettings.Blocks * BenchSettings.BlockFrames);
    private long _last;

    public void StartBlock() => _last = Stopwatch.GetTimestamp();

    /// <summary>The end of a frame, which is the start of the next.</summary>
    public void Mark()
    {
        long now = Stopwatch.GetTimestamp();
        _milliseconds.Add(Stopwatch.GetElapsedTime(_last, now).TotalMilliseconds);
        _last = now;
    }

    public void Write(string path) =>
        File.WriteAllLines(path, _milliseconds.Select(ms => ms.ToString("R", CultureInfo.InvariantCulture)));

    public static double[] Read(string path) =>
        File.ReadAllLines(path).Select(line => double.Parse(line, CultureInfo.InvariantCulture)).ToArray();
}
