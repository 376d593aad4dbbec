namespace Platform.Storage;

/// <summary>Where the game keeps its preferences, log and analytics on this machine.</summary>
public static class DataFolder
{
    public const string AppFolderName = "dustline";

    /// <summary>
    /// The --data-dir override if given, else this desktop's own data folder (see
    /// <see cref="PlatformDataFolder"/>); created if missing. Throws DataFolderException with a
    /// message fit for the player when there is no such folder and it cannot be made.
    /// </summary>
    public static string Resolve(string overrideDir) => Resolve(overrideDir, PlatformDataFolder.Current());

    internal static string Resolve(string overrideDir, PlatformDataFolder platform)
    {
        var folder = Choose(overrideDir, platform);
        try
        {
            return Directory.CreateDirectory(folder).FullName;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            throw new DataFolderException($"cannot use the data folder {folder}: {e.Message}", e);
        }
    }

    private static string Choose(string overrideDir, PlatformDataFolder platform)
    {
        if (!string.IsNullOrWhiteSpace(overrideDir)) return overrideDir;
        return platform.Choose();
    }
}
