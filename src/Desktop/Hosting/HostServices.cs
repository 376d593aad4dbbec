using Platform.Diagnostics;
using Platform.Services;
using Platform.Storage;

namespace Desktop.Hosting;

/// <summary>
/// The services a host lends the engine, all rooted in the data folder: the preference store,
/// the debug log on the console and in dustline.log, haptics and analytics. The one place that
/// picks their concrete classes.
/// </summary>
public sealed class HostServices : IDisposable
{
    public const string LogFileName = "dustline.log";

    private HostServices()
    {
    }

    public string dataFolder { get; private init; }
    public IPreferenceStore store { get; private init; }
    public DebugLog log { get; private init; }

    /// <summary>The log file alone: for what belongs on record but not on the console (stack traces, Raylib's chatter).</summary>
    public ILogSink fileSink { get; private init; }

    public string logFilePath { get; private init; }
    public IHaptics haptics { get; private init; }
    public IAnalytics analytics { get; private init; }

    /// <summary>Opens the data folder (the override, or the platform's default) and everything in it.</summary>
    public static HostServices Open(string dataDirOverride, TextWriter output, TextWriter error)
    {
        string folder = InterimServices.ResolveDataFolder(dataDirOverride);
        var log = new DebugLog();
        log.AddSink(new InterimServices.ConsoleSink(output, error));
        string logPath = Path.Combine(folder, LogFileName);
        var file = new InterimServices.FileSink(logPath);
        log.AddSink(file);
        return new HostServices
        {
            dataFolder = folder,
            log = log,
            fileSink = file,
            logFilePath = logPath,
            store = new InterimServices.FileStore(Path.Combine(folder, "prefs.json"), log),
            haptics = new InterimServices.LogHaptics(log),
            analytics = new InterimServices.LinesAnalytics(Path.Combine(folder, "analytics.jsonl"), log),
        };
    }

    /// <summary>The whole story of an unexpected failure goes on file; the console gets one line.</summary>
    public void RecordCrash(Exception e) => fileSink.Write(LogLevel.Error, "unexpected error: " + e);

    public void Dispose() => (fileSink as IDisposable)?.Dispose();
}
