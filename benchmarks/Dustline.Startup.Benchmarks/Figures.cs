/*
 * Collects the timings of one case and works out each figure from the list anew whenever it is
 * read. At least one timing must have been added first: the medians, the minimum and the maximum
 * all throw on an empty list.
 */
namespace Dustline.Startup.Benchmarks;

/// <summary>The launches of one case, summed up the way the report reads them.</summary>
internal sealed class Figures(LaunchCase launch)
{
    private readonly List<LaunchTiming> _timings = new();

    public LaunchCase launch { get; } = launch;

    public void Add(LaunchTiming timing) => _timings.Add(timing);

    public double firstFrame => Median(_timings.Select(t => t.firstFrame));
    public double firstFrameMin => _timings.Min(t => t.firstFrame);
    public double firstFrameMax => _timings.Max(t => t.firstFrame);
    public double exit => Median(_timings.Select(t => t.exit));

    /// <summary>The process's own count, where it printed one.</summary>
    public double? ownFirstFrame
    {
        get
        {
            // Launches without a count of their own are left out rather than taken as zero.
            var own = _timings.Where(t => t.ownFirstFrame != null).Select(t => t.ownFirstFrame.Value).ToList();
            return own.Count > 0 ? Median(own) : null;
        }
    }

    public static double Median(IEnumerable<double> values)
    {
        var sorted = values.Order().ToArray();
        if (sorted.Length == 0) throw new InvalidOperationException("A median needs at least one value.");
        int middle = sorted.Length / 2;
        // For 10, 20, 40, 50 the result is (20 + 40) / 2 = 30; for 10, 20, 40 it is 20.
        return sorted.Length % 2 == 1 ? sorted[middle] : (sorted[middle - 1] + sorted[middle]) / 2.0;
    }
}
