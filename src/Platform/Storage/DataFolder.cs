namespace Platform.Storage;

/// <summary>Where the game keeps its preferences, log and analytics on this machine.</summary>
public static class DataFolder
{
    public const string AppFolderName = "dustline";

    /// <summary>
    /// The --data-dir override if given, else $XDG_DATA_HOME/dustline, else
    /// ~/.local/share/dustline; created if missing. Throws DataFolderException with a message
    /// fit for the player when there is no such folder and it cannot be made.
    /// </summary>
    public static string Resolve(string overrideDir) =>
        Resolve(overrideDir, Environment.GetEnvironmentVariable("XDG_DATA_HOME"), HomeFolder());

    /// <summary>
    /// $HOME as it is set; the runtime's own answer would be empty for a HOME that does not
    /// exist, hiding why there is no folder. Without HOME, the account's home from the system.
    /// </summary>
    private static string HomeFolder()
    {
        string home = Environment.GetEnvironmentVariable("HOME");
        return string.IsNullOrEmpty(home) ? Environment.GetFolderPath(Environment.SpecialFolder.UserProfile) : home;
    }

    /// <summary>Where Resolve would put the folder, without making it; null when it cannot be known.</summary>
    public static string Locate(string overrideDir)
    {
        try
        {
            return Path.GetFullPath(Choose(overrideDir, Environment.GetEnvironmentVariable("XDG_DATA_HOME"), HomeFolder()));
        }
        catch (Exception e) when (e is DataFolderException or ArgumentException)
        {
            return null;
        }
    }

    internal static string Resolve(string overrideDir, string xdgDataHome, string home)
    {
        var folder = Choose(overrideDir, xdgDataHome, home);
        try
        {
            return Directory.CreateDirectory(folder).FullName;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            throw new DataFolderException($"cannot use the data folder {folder}: {StorageProblem.Describe(e, null)}", e);
        }
    }

    private static string Choose(string overrideDir, string xdgDataHome, string home)
    {
        if (overrideDir != null)
        {
            // Never the default instead: that folder holds the player's real save.
            if (string.IsNullOrWhiteSpace(overrideDir)) throw new DataFolderException("the data folder's name is blank");
            return overrideDir;
        }
        // The base directory rules say a relative XDG_DATA_HOME is invalid and is to be ignored.
        if (!string.IsNullOrEmpty(xdgDataHome) && Path.IsPathRooted(xdgDataHome)) return Path.Combine(xdgDataHome, AppFolderName);
        if (!string.IsNullOrEmpty(home))
        {
            // A home that is not there is a broken account, not a folder for the game to make.
            if (!Directory.Exists(home)) throw new DataFolderException($"no data folder: HOME is {home}, which does not exist; give --data-dir, or set XDG_DATA_HOME");
            return Path.Combine(home, ".local", "share", AppFolderName);
        }
        throw new DataFolderException("no data folder: give --data-dir, or set XDG_DATA_HOME or HOME");
    }
}
