using Desktop.Services;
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
    private readonly DataFolderLock _lock;
    private readonly FileLogSink _file;
    private readonly FilePreferenceStore _store;

    private HostServices(string folder, DataFolderLock folderLock, FileLogSink file, TextWriter output, TextWriter error)
    {
        dataFolder = folder;
        _lock = folderLock;
        _file = file;
        log = new DebugLog();
        log.AddSink(new ConsoleLogSink(output, error));
        log.AddSink(file);
        _store = new FilePreferenceStore(folder, log);
        store = _store;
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
    /// Opens the data folder (the override, or the platform's default) and everything in it,
    /// holding it against other games until disposed. Throws DataFolderInUseException when
    /// another game holds it, DataFolderException or IOException with a one-line message when
    /// it cannot be opened; nothing in it is touched before the lock is held.
    /// </summary>
    public static HostServices Open(string dataDirOverride, TextWriter output, TextWriter error)
    {
        var move = OldSaveMove.ForLaunch(dataDirOverride);
        string folder = DataFolder.Resolve(move.folderInstead ?? dataDirOverride);
        var folderLock = DataFolderLock.Take(folder);
        FileLogSink file = null;
        try
        {
            file = FileLogSink.Open(folder);
            // Found now rather than at the first save, which would lose whatever came before it.
            FilePreferenceStore.CheckCanSave(folder);
            var services = new HostServices(folder, folderLock, file, output, error);
            move.Report(services.log);
            return services;
        }
        catch (Exception e)
        {
            // The console gets the line; the log keeps it beside the launch that refused.
            if (e is SaveUnreadableException or DataFolderException) file?.Write(LogLevel.Error, e.Message);
            file?.Dispose();
            folderLock.Dispose();
            throw;
        }
    }

    /// <summary>At the end of a run, after the last save: an error line if the store could not reach the disk.</summary>
    public void ReportUnsaved()
    {
        if (_store.unsavedReport is string report) log.LogError(report);
    }

    /// <summary>The whole story of an unexpected failure goes on file; the console gets one line.</summary>
    public void RecordCrash(Exception e) => _file.Write(LogLevel.Error, "unexpected error: " + e);

    /// <summary>The lock goes last, once nothing of this run can write to the folder any more.</summary>
    public void Dispose()
    {
        _file.Dispose();
        _lock.Dispose();
    }
}
