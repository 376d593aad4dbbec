/*
 * Checks how DataFolder.Resolve picks the data folder: an override first, then an absolute
 * XDG_DATA_HOME, then a fixed path under the home folder. The Linux helper supplies the
 * environment and home as plain values, so the machine's own settings play no part. Paths lie
 * under a temporary root, where the tests can see what was created and what was not.
 */
using Platform.Storage;
using Tests.Shared.Files;

namespace Platform.Tests.Storage;

public sealed class DataFolderTests : IDisposable
{
    private readonly TempFolder _root = new();

    public void Dispose() => _root.Dispose();

    [Theory]
    [InlineData("override", "xdg", "home", "override")]
    [InlineData(null, "xdg", "home", "xdg/dustline")]
    [InlineData(null, "", "home", "home/.local/share/dustline")]
    [InlineData(null, null, "home", "home/.local/share/dustline")]
    public void Chooses_the_override_then_the_xdg_folder_then_the_home_folder_and_creates_it(
        string overrideDir, string xdg, string home, string expected)
    {
        // Resolve refuses a home that doesn't exist, so it has to be made first; the folders below
        // it are left for Resolve to create.
        if (!string.IsNullOrEmpty(home)) Directory.CreateDirectory(In(home));

        var resolved = DataFolder.Resolve(In(overrideDir), Linux(In(xdg), In(home)));

        Assert.Equal(Path.Combine(_root.path, expected), resolved);
        Assert.True(Directory.Exists(resolved));
    }

    [Theory]
    [InlineData("")]
    [InlineData(" ")]
    [InlineData("\t ")]
    public void A_blank_override_is_refused_rather_than_falling_back_to_the_players_own_folder(string blank)
    {
        var error = Assert.Throws<DataFolderException>(() => DataFolder.Resolve(blank, Linux(In("xdg"), In("home"))));

        Assert.Equal("the data folder's name is blank", error.Message);
        // An empty root shows that neither the XDG folder nor the home was touched before the
        // refusal.
        Assert.Empty(Directory.GetFileSystemEntries(_root.path));
    }

    [Fact]
    public void A_relative_xdg_folder_is_ignored()
    {
        Directory.CreateDirectory(In("home"));

        var resolved = DataFolder.Resolve(null, Linux("relative/data", In("home")));

        Assert.Equal(Path.Combine(_root.path, "home", ".local", "share", "dustline"), resolved);
    }

    [Fact]
    public void A_folder_that_cannot_be_made_is_one_clear_error()
    {
        // A file in place of the parent makes creating the folder fail.
        File.WriteAllText(_root.File("blocker"), "a file where the folder should go");
        var wanted = Path.Combine(_root.File("blocker"), "data");

        var error = Assert.Throws<DataFolderException>(() => DataFolder.Resolve(wanted, Linux(null, null)));

        Assert.StartsWith($"cannot use the data folder {wanted}: ", error.Message);
        Assert.DoesNotContain('\n', error.Message);
    }

    [Fact]
    public void A_home_that_does_not_exist_is_named_and_not_made()
    {
        string home = In("gone");

        var error = Assert.Throws<DataFolderException>(() => DataFolder.Resolve(null, Linux(null, home)));

        Assert.Equal($"no data folder: HOME is {home}, which does not exist; give --data-dir, or set XDG_DATA_HOME", error.Message);
        Assert.False(Directory.Exists(home));
    }

    [Fact]
    public void No_folder_at_all_is_one_clear_error()
    {
        var error = Assert.Throws<DataFolderException>(() => DataFolder.Resolve(null, Linux(null, "")));

        Assert.Contains("--data-dir", error.Message);
    }

    /// <summary>
    /// Answers only XDG_DATA_HOME; any other variable reads as unset.
    /// </summary>
    private static PlatformDataFolder Linux(string xdg, string home) =>
        new(DesktopOs.linux, name => name == "XDG_DATA_HOME" ? xdg : null, home);

    /// <summary>
    /// Passes null and empty through unchanged, so that a row can still mean "not set" instead of
    /// naming the root itself.
    /// </summary>
    private string In(string name) => string.IsNullOrEmpty(name) ? name : Path.Combine(_root.path, name);
}
