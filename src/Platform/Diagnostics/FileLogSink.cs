using System.Globalization;
using System.Text;

namespace Platform.Diagnostics;

/// <summary>
/// dustline.log in the data folder: appended across launches, a header line for each launch,
/// every line time-stamped and flushed as it is written so a crash loses nothing before it.
/// Opening it trims it to its recent launches once it is over its size cap.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    public const string FileName = "dustline.log";

    /// <summary>A few dozen launches of ordinary play; enough to hold the run before a reported crash.</summary>
    public const long DefaultSizeCap = 1024 * 1024;

    private const string TimeFormat = "yyyy-MM-dd'T'HH:mm:ss.fff'Z'";

    private readonly TextWriter _writer;
    private readonly TimeProvider _clock;
    private readonly TextWriter _complaints;
    // The window host logs from a worker while the window opens and Raylib logs from the main thread.
    private readonly Lock _gate = new();
    private bool _broken;

    internal FileLogSink(TextWriter writer, string path, TimeProvider clock, TextWriter complaints)
    {
        _writer = writer;
        this.path = path;
        _clock = clock ?? TimeProvider.System;
        _complaints = complaints ?? Console.Error;
        WriteLine("launch", LogFileTrim.LaunchHeader);
    }

    public string path { get; }

    /// <summary>
    /// Opens (or creates) the log in folder, first trimming it if it is over sizeCap bytes;
    /// throws IOException with a clear message if it cannot be opened.
    /// </summary>
    public static FileLogSink Open(string folder, TimeProvider clock = null, long sizeCap = DefaultSizeCap)
    {
        var path = Path.Combine(folder, FileName);
        string trimFailure = LogFileTrim.Apply(path, sizeCap);
        try
        {
            var stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.Read);
            var sink = new FileLogSink(new StreamWriter(stream, new UTF8Encoding(false)), path, clock, null);
            if (trimFailure != null) sink.Write(LogLevel.Error, trimFailure);
            return sink;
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
        lock (_gate) WriteLocked(level, message);
    }

    private void WriteLocked(string level, string message)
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
            TerminalLine.TryWrite(_complaints, $"error: the log file {path} can no longer be written ({e.Message}); logging to the console only");
        }
    }
}
