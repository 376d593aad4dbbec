namespace Platform.Diagnostics;

/// <summary>Keeps every line, for tests and for the state dump.</summary>
public sealed class MemoryLogSink : ILogSink
{
    public List<(LogLevel level, string message)> lines { get; } = new();

    public void Write(LogLevel level, string message) => lines.Add((level, message));

    public bool Contains(string fragment) => lines.Exists(l => l.message.Contains(fragment, StringComparison.Ordinal));

    public int Count(LogLevel level) => lines.FindAll(l => l.level == level).Count;
}
