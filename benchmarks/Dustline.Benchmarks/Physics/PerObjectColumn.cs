/*
 * Adds a summary column holding a benchmark's mean time divided by one of its integer parameters.
 * The parameter's name, given to the constructor, selects the divisor and also goes into the id
 * and legend, so columns for different parameters stay distinct.
 */
using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Reports;
using BenchmarkDotNet.Running;

namespace Dustline.Benchmarks.Physics;

/// <summary>The mean frame time divided by the benchmark's object count: flat when the frame scales linearly.</summary>
public sealed class PerObjectColumn : IColumn
{
    private readonly string _parameter;

    public PerObjectColumn(string parameter) => _parameter = parameter;

    public string Id => $"{nameof(PerObjectColumn)}.{_parameter}";
    public string ColumnName => "Mean/object";
    public bool AlwaysShow => true;
    public ColumnCategory Category => ColumnCategory.Statistics;
    public int PriorityInCategory => 100;
    public bool IsNumeric => true;
    public UnitType UnitType => UnitType.Time;
    public string Legend => $"Mean frame time divided by {_parameter}";

    public bool IsAvailable(Summary summary) => true;
    public bool IsDefault(Summary summary, BenchmarkCase benchmarkCase) => false;

    public string GetValue(Summary summary, BenchmarkCase benchmarkCase) =>
        GetValue(summary, benchmarkCase, summary.Style);

    public string GetValue(Summary summary, BenchmarkCase benchmarkCase, SummaryStyle style)
    {
        var statistics = summary[benchmarkCase]?.ResultStatistics;
        // A case without results, or whose parameter is not a positive int, shows "NA", which also
        // rules out dividing by zero.
        if (statistics == null || benchmarkCase.Parameters[_parameter] is not int count || count <= 0) return "NA";
        // Mean is in nanoseconds: 2,500,000 ns over 1,000 objects gives 2,500 ns each.
        return $"{statistics.Mean / count:N2} ns";
    }
}
