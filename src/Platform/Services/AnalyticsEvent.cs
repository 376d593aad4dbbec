namespace Platform.Services;

/// <summary>One reported event, its parameters in the order they were given.</summary>
public sealed class AnalyticsEvent
{
    public AnalyticsEvent(string name, IReadOnlyList<KeyValuePair<string, AnalyticsValue>> parameters)
    {
        this.name = name;
        this.parameters = CopyOf(parameters);
    }

    public string name { get; }
    public IReadOnlyList<KeyValuePair<string, AnalyticsValue>> parameters { get; }

    // The caller may reuse its list for the next event.
    private static KeyValuePair<string, AnalyticsValue>[] CopyOf(IReadOnlyList<KeyValuePair<string, AnalyticsValue>> parameters)
    {
        if (parameters == null) return Array.Empty<KeyValuePair<string, AnalyticsValue>>();
        var copy = new KeyValuePair<string, AnalyticsValue>[parameters.Count];
        for (int i = 0; i < copy.Length; i++) copy[i] = parameters[i];
        return copy;
    }

    /// <summary>The value of the named parameter, or null when the event has none by that name.</summary>
    public object ValueOf(string parameter)
    {
        foreach (var p in parameters)
        {
            if (p.Key == parameter) return p.Value.value;
        }
        return null;
    }
}
