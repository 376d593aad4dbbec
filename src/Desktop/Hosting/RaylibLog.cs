using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Platform.Diagnostics;
using Raylib_cs;

namespace Desktop.Hosting;

/// <summary>
/// Sends Raylib's own messages to the log file instead of the console, so the console keeps to
/// the game's lines and a failed window start shows as one line, with Raylib's details on file.
/// </summary>
public static unsafe class RaylibLog
{
    private static ILogSink _sink;

    public static void RouteTo(ILogSink sink)
    {
        _sink = sink;
        Raylib.SetTraceLogCallback(&OnMessage);
    }

    /// <summary>Once the window is closed the log file goes too; later messages are dropped, not written to a closed file.</summary>
    public static void Stop() => _sink = null;

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnMessage(int level, sbyte* text, sbyte* args)
    {
        var sink = _sink;
        if (sink == null) return;
        string message = Logging.GetLogMessage(new IntPtr(text), new IntPtr(args));
        var ours = level >= (int)TraceLogLevel.Error ? LogLevel.Error : LogLevel.Info;
        sink.Write(ours, "raylib: " + message);
    }
}
