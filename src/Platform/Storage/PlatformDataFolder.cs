namespace Platform.Storage;

/// <summary>
/// Where each desktop keeps an application's own files: %APPDATA%\Dustline on Windows,
/// ~/Library/Application Support/Dustline on macOS, the XDG data folder on Linux. Reads the
/// machine only through what it is given, so every desktop's choice can be tried on any.
/// </summary>
public sealed class PlatformDataFolder
{
    private const string OwnFolderName = "Dustline";

    private readonly DesktopOs _os;
    private readonly Func<string, string> _variable;
    private readonly string _home;

    public PlatformDataFolder(DesktopOs os, Func<string, string> variable, string home)
    {
        _os = os;
        _variable = variable;
        _home = home;
    }

    /// <summary>This machine: its desktop, its environment and the user's home folder.</summary>
    public static PlatformDataFolder Current() => new(CurrentOs(), Environment.GetEnvironmentVariable, HomeFolder());

    /// <summary>
    /// $HOME as it is set, on the desktops that have one; the runtime's own answer would be empty
    /// for a HOME that does not exist, hiding why there is no folder. Else the account's home.
    /// </summary>
    private static string HomeFolder()
    {
        string home = OperatingSystem.IsWindows() ? null : Environment.GetEnvironmentVariable("HOME");
        return string.IsNullOrEmpty(home) ? Environment.GetFolderPath(Environment.SpecialFolder.UserProfile) : home;
    }

    /// <summary>The data folder this desktop's rules give. Throws DataFolderException when the environment names none.</summary>
    public string Choose() => _os switch
    {
        DesktopOs.windows => Windows(),
        DesktopOs.macos => InHome("Library", "Application Support", OwnFolderName)
            ?? throw new DataFolderException("no data folder: give --data-dir, or set HOME"),
        _ => Xdg() ?? throw new DataFolderException("no data folder: give --data-dir, or set XDG_DATA_HOME or HOME"),
    };

    /// <summary>
    /// Refuses a folder chosen under a home that is not there: that is a broken account, not a
    /// folder for the game to make.
    /// </summary>
    public void RefuseMissingHome(string folder)
    {
        if (string.IsNullOrEmpty(_home) || Directory.Exists(_home) || !folder.StartsWith(_home, StringComparison.Ordinal)) return;
        string instead = _os == DesktopOs.linux ? "give --data-dir, or set XDG_DATA_HOME" : "give --data-dir";
        throw new DataFolderException($"no data folder: HOME is {_home}, which does not exist; {instead}");
    }

    /// <summary>
    /// Where earlier builds kept the data here: they used the Linux folder on every desktop. Null on
    /// Linux, where that is still the place, and where the environment names no such folder.
    /// </summary>
    public string OldFolder() => _os == DesktopOs.linux ? null : Xdg();

    private string Windows()
    {
        string appData = _variable("APPDATA");
        if (!string.IsNullOrEmpty(appData) && Path.IsPathRooted(appData)) return Path.Combine(appData, OwnFolderName);
        return InHome("AppData", "Roaming", OwnFolderName)
            ?? throw new DataFolderException("no data folder: give --data-dir, or set APPDATA or USERPROFILE");
    }

    private string Xdg()
    {
        string xdgDataHome = _variable("XDG_DATA_HOME");
        // The base directory rules say a relative XDG_DATA_HOME is invalid and is to be ignored.
        if (!string.IsNullOrEmpty(xdgDataHome) && Path.IsPathRooted(xdgDataHome)) return Path.Combine(xdgDataHome, DataFolder.AppFolderName);
        return InHome(".local", "share", DataFolder.AppFolderName);
    }

    private string InHome(string first, string second, string third) =>
        string.IsNullOrEmpty(_home) ? null : Path.Combine(_home, first, second, third);

    private static DesktopOs CurrentOs() =>
        OperatingSystem.IsWindows() ? DesktopOs.windows
        : OperatingSystem.IsMacOS() ? DesktopOs.macos
        : DesktopOs.linux;
}
