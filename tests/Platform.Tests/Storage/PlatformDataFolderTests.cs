/*
 * Checks which folder PlatformDataFolder picks on each desktop, where it looks for the old one,
 * and what it reports when the environment names none. The desktop, the variables and the home
 * folder are all passed in through On, so the cases for the three systems run on any machine.
 * Paths are just put together and compared; no folder is created.
 */
using Platform.Storage;

namespace Platform.Tests.Storage;

public class PlatformDataFolderTests
{
    private static readonly string _root = Path.Combine(Path.GetTempPath(), "machine");

    /// <summary>
    /// APPDATA counts on Windows alone and XDG_DATA_HOME on Linux alone. Without a usable variable
    /// the path is built from home, and a relative APPDATA is treated as unusable, because it would
    /// depend on the folder the game was started from.
    /// </summary>
    [Theory]
    [InlineData(DesktopOs.windows, "APPDATA=appdata", "appdata/Dustline")]
    [InlineData(DesktopOs.windows, "APPDATA=appdata;XDG_DATA_HOME=xdg", "appdata/Dustline")]
    [InlineData(DesktopOs.windows, "", "home/AppData/Roaming/Dustline")]
    [InlineData(DesktopOs.windows, "APPDATA=relative", "home/AppData/Roaming/Dustline")]
    [InlineData(DesktopOs.macos, "", "home/Library/Application Support/Dustline")]
    [InlineData(DesktopOs.macos, "XDG_DATA_HOME=xdg;APPDATA=appdata", "home/Library/Application Support/Dustline")]
    [InlineData(DesktopOs.linux, "XDG_DATA_HOME=xdg;APPDATA=appdata", "xdg/dustline")]
    [InlineData(DesktopOs.linux, "", "home/.local/share/dustline")]
    public void Each_desktop_keeps_the_data_in_its_own_place(DesktopOs os, string variables, string expected)
    {
        var folder = On(os, variables, "home");

        Assert.Equal(At(expected), folder.Choose());
    }

    /// <summary>
    /// Null on Linux means there is no separate old place. Elsewhere XDG_DATA_HOME decides the old
    /// place when set, although Choose ignores it there.
    /// </summary>
    [Theory]
    [InlineData(DesktopOs.windows, "APPDATA=appdata", "home/.local/share/dustline")]
    [InlineData(DesktopOs.windows, "APPDATA=appdata;XDG_DATA_HOME=xdg", "xdg/dustline")]
    [InlineData(DesktopOs.macos, "", "home/.local/share/dustline")]
    [InlineData(DesktopOs.linux, "XDG_DATA_HOME=xdg", null)]
    [InlineData(DesktopOs.linux, "", null)]
    public void The_old_place_is_the_linux_folder_earlier_builds_used_everywhere(DesktopOs os, string variables, string expected)
    {
        var folder = On(os, variables, "home");

        Assert.Equal(expected == null ? null : At(expected), folder.OldFolder());
    }

    [Theory]
    [InlineData(DesktopOs.windows, "APPDATA")]
    [InlineData(DesktopOs.macos, "HOME")]
    [InlineData(DesktopOs.linux, "XDG_DATA_HOME or HOME")]
    public void An_environment_that_names_no_folder_is_one_clear_error(DesktopOs os, string named)
    {
        // With neither variables nor home there is nothing to build a path from. The message must
        // name what to set on that system, as well as the option that avoids the lookup.
        var error = Assert.Throws<DataFolderException>(() => On(os, "", null).Choose());

        Assert.Contains("--data-dir", error.Message);
        Assert.Contains(named, error.Message);
    }

    private static PlatformDataFolder On(DesktopOs os, string variables, string home)
    {
        // Reads text such as "APPDATA=appdata;XDG_DATA_HOME=xdg" into a table with each value
        // placed under the test root. An empty text gives an empty table, so lookups return null
        // as for an unset variable.
        var values = variables.Split(';', StringSplitOptions.RemoveEmptyEntries)
            .Select(pair => pair.Split('='))
            // A relative value stays relative, as a mistaken setting would be.
            .ToDictionary(pair => pair[0], pair => pair[1] == "relative" ? pair[1] : At(pair[1]));
        return new PlatformDataFolder(os, name => values.GetValueOrDefault(name), home == null ? null : At(home));
    }

    private static string At(string relative) => Path.Combine([_root, .. relative.Split('/')]);
}
