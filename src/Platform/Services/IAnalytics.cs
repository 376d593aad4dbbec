namespace Platform.Services;

/// <summary>Reports play events; parameters keep the order in which they were given.</summary>
public interface IAnalytics
{
    void ReportEvent(string name, IReadOnlyList<KeyValuePair<string, AnalyticsValue>> parameters);

    /// <summary>Sends what has been reported so far.</summary>
    void Flush();
}
