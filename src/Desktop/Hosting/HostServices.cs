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
    private readonly FileLogSink _file;

    private HostServices(string folder, FileLogSink file, TextWriter output, TextWriter error)
    {
        dataFolder = folder;
        _file = file;
        log = new DebugLog();
        log.AddSink(new ConsoleLogSink(output, error));
        log.AddSink(file);
        store = new FilePreferenceStore(folder, log);
        haptics = new DesktopHaptics(log);
        analytics = new JsonLinesAnalytics(folder, log);
    }

    public string dataFolder { get; }
    public IPreferenceStore store { get; }
    public DebugLog log { get; }
    public IHaptics haptics { get; }
    public IAnalytics analytics { get; }

    /// <summary>The log file alone: for what belongs on record but not on the console (stack traces, Raylib's chatter).</summary>
    public ILogSink fileSink => _file;

    public string logFilePath => _file.path;

    /// <summary>
    /// Opens the data folder (the override, or the platform's default) and everything in it.
    /// Throws DataFolderException or IOException with a one-line message when it cannot.
    /// </summary>
    public static HostServices Open(string dataDirOverride, TextWriter output, TextWriter error)
    {
        var move = OldSaveMove.ForLaunch(dataDirOverride);
        string folder = DataFolder.Resolve(move.folderInstead ?? dataDirOverride);
        var services = new HostServices(folder, FileLogSink.Open(folder), output, error);
        move.Report(services.log);
        return services;
    }

    /// <summary>The whole story of an unexpected failure goes on file; the console gets one line.</summary>
    public void RecordCrash(Exception e) => _file.Write(LogLevel.Error, "unexpected error: " + e);

    public void Dispose() => _file.Dispose();
}
