/*
 * Carries one launch's measurements between two processes: the launch writes them with ToLine and
 * the benchmark reads that line back with Parse, so both must keep the same seven space-separated
 * fields in the same order. Median folds the launches into one more record of this shape, which
 * Describe prints like the rest.
 */
using System.Globalization;

namespace Dustline.Sound.Benchmarks;

/// <summary>What one launch measured, passed from the launch's process as one line.</summary>
internal sealed record StartFigures(bool audible, double[] openingMs, double garageMs, int garageFrame, double dayStartMs, int dayStartFrame,
    double medianMs)
{
    public const int ExpectedFrames = 512;

    private static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    public string ToLine() => string.Join(' ', audible, string.Join(',', openingMs.Select(Text)), Text(garageMs), garageFrame,
        Text(dayStartMs), dayStartFrame, Text(medianMs));

    public static StartFigures Parse(string line)
    {
        var parts = line.Split(' ');
        return new StartFigures(bool.Parse(parts[0]), parts[1].Split(',').Select(Number).ToArray(), Number(parts[2]),
            int.Parse(parts[3], Invariant), Number(parts[4]), int.Parse(parts[5], Invariant), Number(parts[6]));
    }

    public string Describe() => string.Create(Invariant,
        $"first frames {string.Join(" + ", openingMs.Select(ms => ms.ToString("F0", Invariant)))} = {openingMs.Sum(),6:F1} ms, " +
        $"longest frame at the garage's music {garageMs,6:F1} ms (frame {garageFrame}), " +
        $"at the day's start {dayStartMs,6:F1} ms (frame {dayStartFrame:+0;-0;0} of the start), median frame {medianMs:F1} ms");

    /// <summary>Each figure's median over the launches; the longest frames with the frame of the launch they came from.</summary>
    public static StartFigures Median(List<StartFigures> launches)
    {
        // Takes the upper middle value without averaging: of 4 launches, index 2, the third
        // smallest. Every launch must hold OpeningFrames opening times, or the indexing below
        // throws.
        double Middle(Func<StartFigures, double> figure) => launches.Select(figure).Order().ElementAt(launches.Count / 2);
        // Picks a whole launch, not just a time, so the frame number reported belongs to the time
        // beside it.
        var byGarage = launches.OrderBy(l => l.garageMs).ElementAt(launches.Count / 2);
        var byDay = launches.OrderBy(l => l.dayStartMs).ElementAt(launches.Count / 2);
        var opening = Enumerable.Range(0, SoundStartProbe.OpeningFrames).Select(i => Middle(l => l.openingMs[i])).ToArray();
        return new StartFigures(launches.All(l => l.audible), opening, byGarage.garageMs, byGarage.garageFrame, byDay.dayStartMs,
            byDay.dayStartFrame, Middle(l => l.medianMs));
    }

    /// <summary>
    /// Invariant text keeps a decimal comma from being read as the comma between opening frames;
    /// "R" lets the value survive the round trip.
    /// </summary>
    private static string Text(double ms) => ms.ToString("R", Invariant);

    private static double Number(string text) => double.Parse(text, Invariant);
}
