/*
 * Passes each message, tagged with its level, to the registered sinks in the order they were
 * added.
 */
namespace Platform.Diagnostics;

public enum LogLevel
{
    Info,
    Error,
}

public interface ILogSink
{
    void Write(LogLevel level, string message);
}

/// <summary>The game's debug log: information and error lines, sent to every sink.</summary>
public sealed class DebugLog
{
    private readonly List<ILogSink> _sinks = new();

    public void AddSink(ILogSink sink) => _sinks.Add(sink);

    public IReadOnlyList<ILogSink> sinks => _sinks;

    public void Log(string message) => Write(LogLevel.Info, message);

    public void LogError(string message) => Write(LogLevel.Error, message);

    private void Write(LogLevel level, string message)
    {
        // Sinks run on the caller's thread, and an exception from one skips the sinks after it.
        foreach (var s in _sinks) s.Write(level, message);
    }
}
