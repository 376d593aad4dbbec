using Desktop.Services;
using Platform.Storage;

namespace Desktop;

/// <summary>The files the game keeps in its data folder, which nothing asked for on the command line may replace.</summary>
public static class GameFiles
{
    private static readonly (string name, string what)[] Own =
    [
        (FilePreferenceStore.FileName, "save"),
        (FilePreferenceStore.FileName + FilePreferenceStore.TemporarySuffix, "save's temporary file"),
        (FileLogSink.FileName, "log"),
        (JsonLinesAnalytics.FileName, "analytics file"),
        (DataFolderLock.FileName, "lock file"),
    ];

    /// <summary>What the game keeps in file ("save", "log", ...) when it is one of its own files in dataFolder; else null.</summary>
    public static string Which(string file, string dataFolder)
    {
        var identity = FileShape.Of(file).identity;
        foreach (var (name, what) in Own)
        {
            string own = Path.Combine(dataFolder, name);
            // The same name, or the same file reached another way (a linked folder, a hard link).
            if (string.Equals(Path.GetFullPath(own), file, StringComparison.Ordinal)) return what;
            if (identity.known && identity == FileShape.Of(own).identity) return what;
        }
        return null;
    }
}
