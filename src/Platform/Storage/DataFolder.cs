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

    /// <summary>Where Resolve would put the folder, without making it; null when it cannot be known.</summary>
    public static string Locate(string overrideDir)
    {
        try
        {
            return Path.GetFullPath(Choose(overrideDir, PlatformDataFolder.Current()));
        }
        catch (Exception e) when (e is DataFolderException or ArgumentException)
        {
            return null;
        }
    }

    internal static string Resolve(string overrideDir, PlatformDataFolder platform)
    {
        var folder = Choose(overrideDir, platform);
        try
        {
            return Directory.CreateDirectory(folder).FullName;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            throw new DataFolderException($"cannot use the data folder {folder}: {StorageProblem.Describe(e, null)}", e);
        }
    }

    private static string Choose(string overrideDir, PlatformDataFolder platform)
    {
        if (overrideDir != null)
        {
            // Never the default instead: that folder holds the player's real save.
            if (string.IsNullOrWhiteSpace(overrideDir)) throw new DataFolderException("the data folder's name is blank");
            return overrideDir;
        }
        string folder = platform.Choose();
        platform.RefuseMissingHome(folder);
        return folder;
    }
}
