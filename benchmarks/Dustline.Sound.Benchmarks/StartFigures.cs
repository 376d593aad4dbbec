using System.Globalization;

namespace Dustline.Sound.Benchmarks;

/// <summary>What one launch measured, passed from the launch's process as one line.</summary>
internal sealed record StartFigures(bool audible, double openingMs, double garageMs, int garageFrame, double dayStartMs, int dayStartFrame,
    double medianMs)
{
    public const int ExpectedFrames = 512;

    private static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    public string ToLine() => string.Join(' ', audible, openingMs.ToString("R", Invariant), garageMs.ToString("R", Invariant), garageFrame,
        dayStartMs.ToString("R", Invariant), dayStartFrame, medianMs.ToString("R", Invariant));

    public static StartFigures Parse(string line)
    {
        var parts = line.Split(' ');
        return new StartFigures(bool.Parse(parts[0]), double.Parse(parts[1], Invariant), double.Parse(parts[2], Invariant),
            int.Parse(parts[3], Invariant), double.Parse(parts[4], Invariant), int.Parse(parts[5], Invariant), double.Parse(parts[6], Invariant));
    }

    public string Describe() => string.Create(Invariant,
        $"first {SoundStartProbe.OpeningFrames} frames {openingMs,6:F1} ms, longest frame at the garage's music {garageMs,6:F1} ms (frame {garageFrame}), at the day's start {dayStartMs,6:F1} ms (frame {dayStartFrame:+0;-0;0} of the start), median frame {medianMs:F1} ms");

    /// <summary>Each figure's median over the launches, at the frames of the launch with the median garage frame.</summary>
    public static StartFigures Median(List<StartFigures> launches)
    {
        double Middle(Func<StartFigures, double> figure) => launches.Select(figure).Order().ElementAt(launches.Count / 2);
        var byGarage = launches.OrderBy(l => l.garageMs).ElementAt(launches.Count / 2);
        var byDay = launches.OrderBy(l => l.dayStartMs).ElementAt(launches.Count / 2);
        return new StartFigures(launches.All(l => l.audible), Middle(l => l.openingMs), byGarage.garageMs, byGarage.garageFrame, byDay.dayStartMs, byDay.dayStartFrame, Middle(l => l.medianMs));
    }
}
