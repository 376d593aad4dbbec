using System.Globalization;
using System.Text;
using Platform.Diagnostics;

namespace Platform.Storage;

/// <summary>
/// dustline.log in the data folder: appended across launches, a header line for each launch,
/// every line time-stamped and handed to the system as it is written so a crash loses nothing
/// before it. Opening it trims it to its recent launches once it is over its size cap, and
/// trims a line an earlier launch left cut short; a line the disk takes only part of is taken
/// back (see <see cref="WholeLines"/>).
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    public const string FileName = "dustline.log";

    /// <summary>A few dozen launches of ordinary play; enough to hold the run before a reported crash.</summary>
    public const long DefaultSizeCap = 1024 * 1024;

    private const string TimeFormat = "yyyy-MM-dd'T'HH:mm:ss.fff'Z'";

    private static readonly UTF8Encoding _utf8 = new(encoderShouldEmitUTF8Identifier: false);

    private readonly Stream _stream;
    private readonly TimeProvider _clock;
    private readonly TextWriter _complaints;
    // The window host logs from a worker while the window opens and Raylib logs from the main thread.
    private readonly Lock _gate = new();
    private char[] _chars = new char[256];
    private byte[] _bytes = new byte[256];
    private bool _broken;

    internal FileLogSink(Stream stream, string path, TimeProvider clock, TextWriter complaints)
    {
        _stream = stream;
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
        FileStream stream = null;
        try
        {
            // Unbuffered: each line goes to the system whole or is taken back, and nothing is left to fail at the end.
            stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.Read, bufferSize: 0);
            WholeLines.TrimCutTail(stream);
            var sink = new FileLogSink(stream, path, clock, null);
            if (trimFailure != null) sink.Write(LogLevel.Error, trimFailure);
            return sink;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            stream?.Dispose();
            throw new IOException($"cannot write the log file {path}: {StorageProblem.Describe(e, path)}", e);
        }
    }

    public void Write(LogLevel level, string message) => WriteLine(level == LogLevel.Error ? "error" : "info", message);

    public void Dispose()
    {
        lock (_gate)
        {
            try
            {
                _stream.Dispose();
            }
            catch (IOException)
            {
                // Every line was handed over as it was written; the end of the run is no time to fail.
            }
        }
    }

    private void WriteLine(string level, string message)
    {
        lock (_gate) WriteLocked(level, message);
    }

    private void WriteLocked(string level, string message)
    {
        if (_broken) return;
        int length = Compose(level, message);
        int count = _utf8.GetMaxByteCount(length);
        if (_bytes.Length < count) _bytes = new byte[Math.Max(count, _bytes.Length * 2)];
        int byteCount = _utf8.GetBytes(_chars.AsSpan(0, length), _bytes);
        try
        {
            WholeLines.Append(_stream, _bytes.AsSpan(0, byteCount), flushToDisk: false);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A full disk must not take the game down with it: say so once and carry on
            // with the other sinks.
            _broken = true;
            TerminalLine.TryWrite(_complaints, $"error: the log file {path} can no longer be written ({StorageProblem.Describe(e, path)}); logging to the console only");
        }
    }

    /// <summary>The line "time level message\n" in the reused character buffer; returns its length.</summary>
    private int Compose(string level, string message)
    {
        int needed = 32 + level.Length + message.Length + 3;
        if (_chars.Length < needed) _chars = new char[Math.Max(needed, _chars.Length * 2)];
        var line = _chars.AsSpan();
        _clock.GetUtcNow().UtcDateTime.TryFormat(line, out int length, TimeFormat, CultureInfo.InvariantCulture);
        line[length++] = ' ';
        level.CopyTo(line[length..]);
        length += level.Length;
        line[length++] = ' ';
        message.CopyTo(line[length..]);
        length += message.Length;
        line[length++] = '\n';
        return length;
    }
}
