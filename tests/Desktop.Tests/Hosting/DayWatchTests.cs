/*
 * Feeds DayWatch a series of finished-day counts, then checks which days reached the log and
 * whether the last call said that the budget was met. A fixed delegate replaces real memory
 * readings, so each message can be compared whole.
 */
using Desktop.Hosting;
using Platform.Diagnostics;

namespace Desktop.Tests.Hosting;

public class DayWatchTests
{
    private static readonly MemoryFigures Figures = new(3 * 1024 * 1024, 1536 * 1024);

    /// <summary>The counts of finished days seen between frames, and the days whose memory goes on record.</summary>
    public static TheoryData<int?, int, int[], int[], bool> Runs => new()
    {
        { 250, 100, [0, 99, 100, 100, 101, 200, 250], [100, 200, 250], true },
        { 200, 100, [200], [100, 200], true },
        { 20, 100, [19], [], false },
        { 20, 100, [20], [20], true },
        { null, 10, [5, 10, 31], [10, 20, 30], false },
        { 3, 1, [1, 2, 3], [1, 2, 3], true },
    };

    [Theory]
    [MemberData(nameof(Runs))]
    public void Every_hundredth_day_and_the_last_are_on_record_once_and_the_budget_ends_the_run(
        int? budget, int every, int[] counts, int[] reported, bool done)
    {
        var sink = new MemoryLogSink();
        var log = new DebugLog();
        log.AddSink(sink);
        var watch = new DayWatch(budget, log, every, () => Figures);

        bool last = false;
        // A jump in the count is caught up: with every 10, the counts 5, 10, 31 log days 10, 20
        // and 30, the last two from one call.
        foreach (int count in counts) last = watch.Done(count);

        Assert.Equal(reported.Select(d => $"day {d}: working set 3.0 MB, managed heap 1.5 MB"), sink.lines.Select(l => l.message));
        Assert.Equal(done, last);
    }
}
