using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Platform.Diagnostics;
using Raylib_cs;

namespace Desktop.Hosting;

/// <summary>
/// Sends Raylib's own messages to the log file instead of the console, so the console keeps to
/// the game's lines and a failed window start shows as one line, with Raylib's details on file.
/// The window starts opening before the log file does, so what Raylib says until then is held
/// and written once the file is there.
/// </summary>
public static unsafe class RaylibLog
{
    private static readonly Lock _gate = new();
    private static readonly List<(LogLevel level, string message)> _held = new();
    private static ILogSink _sink;
    private static bool _listening;

    /// <summary>Listens from now on, holding the messages until <see cref="RouteTo"/> names their file.</summary>
    public static void Start()
    {
        lock (_gate)
        {
            _sink = null;
            _held.Clear();
            _listening = true;
        }
        Raylib.SetTraceLogCallback(&OnMessage);
    }

    /// <summary>After <see cref="Start"/>: writes what was held to sink, and every later message as it comes. May be called from any thread.</summary>
    public static void RouteTo(ILogSink sink)
    {
        lock (_gate)
        {
            foreach (var (level, message) in _held) sink.Write(level, message);
            _held.Clear();
            _sink = sink;
        }
    }

    /// <summary>Once the window is closed the log file goes too; later messages are dropped, not written to a closed file.</summary>
    public static void Stop()
    {
        lock (_gate)
        {
            _sink = null;
            _held.Clear();
            _listening = false;
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnMessage(int level, sbyte* text, sbyte* args)
    {
        lock (_gate)
        {
            if (!_listening) return;
            string message = "raylib: " + Logging.GetLogMessage(new IntPtr(text), new IntPtr(args));
            var ours = level >= (int)TraceLogLevel.Error ? LogLevel.Error : LogLevel.Info;
            if (_sink != null) _sink.Write(ours, message);
            else _held.Add((ours, message));
        }
    }
}
