using Platform.Services;

namespace Tests.Shared;

/// <summary>Keeps every reported event and counts the flushes, for tests to read back.</summary>
public sealed class RecordingAnalytics : IAnalytics
{
    public List<AnalyticsEvent> events { get; } = new();
    public int flushCount { get; private set; }

    public void ReportEvent(string name, IReadOnlyList<KeyValuePair<string, AnalyticsValue>> parameters) =>
        events.Add(new AnalyticsEvent(name, parameters));

    public void Flush() => flushCount++;
}
