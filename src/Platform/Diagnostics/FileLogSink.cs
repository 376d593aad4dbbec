using System.Globalization;
using System.Text;

namespace Platform.Diagnostics;

/// <summary>
/// dustline.log in the data folder: appended across launches, a header line for each launch,
/// every line time-stamped and flushed as it is written so a crash loses nothing before it.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    public const string FileName = "dustline.log";

    private const string TimeFormat = "yyyy-MM-dd'T'HH:mm:ss.fff'Z'";

    private readonly TextWriter _writer;
    private readonly TimeProvider _clock;
    private readonly TextWriter _complaints;
    private bool _broken;

    internal FileLogSink(TextWriter writer, string path, TimeProvider clock, TextWriter complaints)
    {
        _writer = writer;
        this.path = path;
        _clock = clock ?? TimeProvider.System;
        _complaints = complaints ?? Console.Error;
        WriteLine("launch", "--- dustline started ---");
    }

    public string path { get; }

    /// <summary>Opens (or creates) the log in folder; throws IOException with a clear message if it cannot.</summary>
    public static FileLogSink Open(string folder, TimeProvider clock = null)
    {
        var path = Path.Combine(folder, FileName);
        try
        {
            var stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.Read);
            return new FileLogSink(new StreamWriter(stream, new UTF8Encoding(false)), path, clock, null);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new IOException($"cannot write the log file {path}: {e.Message}", e);
        }
    }

    public void Write(LogLevel level, string message) => WriteLine(level == LogLevel.Error ? "error" : "info", message);

    public void Dispose() => _writer.Dispose();

    private void WriteLine(string level, string message)
    {
        if (_broken) return;
        try
        {
            Span<char> stamp = stackalloc char[32];
            _clock.GetUtcNow().UtcDateTime.TryFormat(stamp, out int length, TimeFormat, CultureInfo.InvariantCulture);
            _writer.Write(stamp[..length]);
            _writer.Write(' ');
            _writer.Write(level);
            _writer.Write(' ');
            _writer.WriteLine(message);
            _writer.Flush();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A full disk must not take the game down with it: say so once and carry on
            // with the other sinks.
            _broken = true;
            _complaints.WriteLine($"error: the log file {path} can no longer be written ({e.Message}); logging to the console only");
        }
    }
}
