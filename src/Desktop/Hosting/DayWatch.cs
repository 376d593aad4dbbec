using Platform.Diagnostics;

namespace Desktop.Hosting;

/// <summary>
/// Follows the days an autoplay run finishes: every hundredth one, and the last one asked for,
/// puts the memory on record ("day 100: working set ..."), so a long run shows whether anything
/// grows from day to day; and it says when the run has played all its days.
/// </summary>
public sealed class DayWatch
{
    public const int DefaultReportEvery = 100;

    private readonly int? _budget;
    private readonly int _reportEvery;
    private readonly DebugLog _log;
    private readonly Func<MemoryFigures> _measure;
    private int _seen;

    public DayWatch(int? budget, DebugLog log, int reportEvery = DefaultReportEvery, Func<MemoryFigures> measure = null)
    {
        _budget = budget;
        _reportEvery = reportEvery;
        _log = log;
        _measure = measure ?? MemoryFigures.Measure;
    }

    /// <summary>Takes the count of days finished so far; true once the budget of days is played.</summary>
    public bool Done(int daysFinished)
    {
        // One call may see more than one new day only if a host skips frames; none is left unreported.
        while (_seen < daysFinished)
        {
            _seen++;
            if (_seen % _reportEvery == 0 || _seen == _budget) _log.Log($"day {_seen}: {_measure()}");
        }
        return daysFinished >= _budget;
    }
}
