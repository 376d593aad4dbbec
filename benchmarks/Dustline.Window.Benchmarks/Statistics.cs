/*
 * Reduces frame times to a mean or a median; both throw on empty input.
 */
namespace Dustline.Window.Benchmarks;

internal static class Statistics
{
    public static double Mean(IReadOnlyCollection<double> values) => values.Average();

    public static double Median(IEnumerable<double> values)
    {
        var sorted = values.Order().ToArray();
        if (sorted.Length == 0) throw new InvalidOperationException("no frame times to take the median of");
        // For 1, 2, 3, 9 middle is 2, giving (2 + 3) / 2 = 2.5.
        int middle = sorted.Length / 2;
        return sorted.Length % 2 == 1 ? sorted[middle] : (sorted[middle - 1] + sorted[middle]) / 2.0;
    }
}
