using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Reports;
using BenchmarkDotNet.Running;

namespace Dustline.Game.Benchmarks;

/// <summary>
/// One figure of the day's frame allocations beside the day's time. The day is played once more
/// in the reporting process, frame by frame, at the benchmark's seed; the columns share that run.
/// </summary>
internal sealed class FrameAllocationColumn : IColumn
{
    private readonly Lazy<FrameAllocations> _day;
    private readonly Func<FrameAllocations, long> _figure;

    public FrameAllocationColumn(Lazy<FrameAllocations> day, string name, string legend, Func<FrameAllocations, long> figure)
    {
        _day = day;
        _figure = figure;
        ColumnName = name;
        Legend = legend;
    }

    public string Id => $"{nameof(FrameAllocationColumn)}.{ColumnName}";
    public string ColumnName { get; }
    public bool AlwaysShow => true;
    public ColumnCategory Category => ColumnCategory.Metric;
    public int PriorityInCategory => 100;
    public bool IsNumeric => true;
    public UnitType UnitType => UnitType.Dimensionless;
    public string Legend { get; }

    public bool IsAvailable(Summary summary) => true;
    public bool IsDefault(Summary summary, BenchmarkCase benchmarkCase) => false;

    public string GetValue(Summary summary, BenchmarkCase benchmarkCase) => GetValue(summary, benchmarkCase, summary.Style);

    public string GetValue(Summary summary, BenchmarkCase benchmarkCase, SummaryStyle style) => _figure(_day.Value).ToString();
}
