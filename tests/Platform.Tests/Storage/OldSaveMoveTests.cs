/*
 * Checks the one-time move of a save from the old data folder to the place the current desktop
 * uses. A test builds a pretend machine inside a temporary folder: WriteOld fills the old place,
 * On describes the desktop, and OldSaveMove.Run does the move and returns its outcome. A move must
 * be complete or leave the old save playable where it was, and it must not replace a save already
 * in the new place. Report then turns the outcome into at most one log line.
 */
using Platform.Diagnostics;
using Platform.Storage;
using Tests.Shared.Files;

namespace Platform.Tests.Storage;

public sealed class OldSaveMoveTests : IDisposable
{
    /// <summary>
    /// The value of main is itself JSON kept as a string, hence the doubled escaping. The tests
    /// compare this text as a whole and do not parse it.
    /// </summary>
    private const string Save = "{\"main\":\"{\\\"currentLevel\\\":7}\"}";

    private readonly TempFolder _root = new();

    public void Dispose() => _root.Dispose();

    private string home => _root.File("home");
    /// <summary>
    /// The same path is used for the Windows and macOS cases, since it is the old place on those
    /// systems when XDG_DATA_HOME is not set.
    /// </summary>
    private string oldFolder => Path.Combine(home, ".local", "share", "dustline");

    [Theory]
    [InlineData(DesktopOs.windows, "appdata/Dustline")]
    [InlineData(DesktopOs.macos, "home/Library/Application Support/Dustline")]
    public void An_old_save_moves_to_the_new_place_once_with_its_log_and_analytics(DesktopOs os, string expected)
    {
        string newFolder = At(expected);
        WriteOld(("prefs.json", Save), ("dustline.log", "old lines\n"), ("analytics.jsonl", "{}\n"));
        var platform = On(os);

        var move = OldSaveMove.Run(platform);

        Assert.Equal($"moved the save from {oldFolder} to {newFolder}", move.note);
        Assert.False(move.failed);
        Assert.Null(move.folderInstead);
        Assert.Equal(Save, File.ReadAllText(Path.Combine(newFolder, "prefs.json")));
        Assert.Equal("old lines\n", File.ReadAllText(Path.Combine(newFolder, "dustline.log")));
        // The exact list shows that the log and analytics came along and that no file under a
        // temporary name remains.
        Assert.Equal(["analytics.jsonl", "dustline.log", "prefs.json"], Names(newFolder));
        Assert.False(Directory.Exists(oldFolder));
        // With no folder given by the caller, the normal lookup must arrive at the folder the save
        // was moved to, or the game would start empty.
        Assert.Equal(newFolder, DataFolder.Resolve(null, platform));
        // A second run finds no old save and returns the shared nothing object, so callers can run
        // this at every launch.
        Assert.Same(OldSaveMove.nothing, OldSaveMove.Run(platform));
    }

    [Fact]
    public void A_save_already_in_the_new_place_is_never_replaced_and_the_old_one_is_left_alone()
    {
        WriteOld(("prefs.json", Save));
        string newSave = At("appdata/Dustline/prefs.json");
        Directory.CreateDirectory(Path.GetDirectoryName(newSave));
        // The content differs from the old save, so an overwrite in either direction would show.
        File.WriteAllText(newSave, "{}");

        var move = OldSaveMove.Run(On(DesktopOs.windows));

        Assert.Same(OldSaveMove.nothing, move);
        Assert.Equal("{}", File.ReadAllText(newSave));
        Assert.Equal(Save, File.ReadAllText(Path.Combine(oldFolder, "prefs.json")));
    }

    [Theory]
    [InlineData(DesktopOs.linux)]
    [InlineData(DesktopOs.windows)]
    public void Nothing_moves_without_an_old_save_or_on_linux_where_the_old_place_is_the_place(DesktopOs os)
    {
        // The two cases differ in what is missing: Linux has a save but nowhere else to move it,
        // while Windows has an old folder with a log but no save, and a log alone does not start a
        // move.
        if (os == DesktopOs.linux) WriteOld(("prefs.json", Save));
        else WriteOld(("dustline.log", "a log but no save\n"));

        Assert.Same(OldSaveMove.nothing, OldSaveMove.Run(On(os)));
        Assert.False(Directory.Exists(At("appdata/Dustline")));
    }

    /// <summary>
    /// The text labels the case when a check fails; the action receives the new folder's path and
    /// puts the obstacle there before the move runs.
    /// </summary>
    public static TheoryData<string, Action<string>> Blockers => new()
    {
        // The new place cannot be made: a file stands where a folder on its way should be.
        { "a file in the way of the new folder", newFolder => File.WriteAllText(Path.GetDirectoryName(newFolder), "not a folder") },
        // The copy cannot be written: a folder holds the name it lands under.
        { "a folder under the copy's name", newFolder => Directory.CreateDirectory(Path.Combine(newFolder, "prefs.json.moving")) },
    };

    [Theory]
    [MemberData(nameof(Blockers))]
    public void A_move_that_fails_leaves_the_old_save_where_it_was_plays_from_there_and_says_so(string why, Action<string> block)
    {
        string newFolder = At("appdata/Dustline");
        WriteOld(("prefs.json", Save), ("dustline.log", "old lines\n"));
        block(newFolder);

        var move = OldSaveMove.Run(On(DesktopOs.windows));

        Assert.True(move.failed, why);
        Assert.StartsWith($"could not move the save from {oldFolder} to {newFolder}: ", move.note);
        Assert.EndsWith("it stays where it was and is played from there", move.note);
        // On failure the outcome names the old folder as the one to use for this run, where a
        // successful move leaves this null.
        Assert.Equal(oldFolder, move.folderInstead);
        Assert.Equal(Save, File.ReadAllText(Path.Combine(oldFolder, "prefs.json")));
        // The log must still be in the old folder too: a failed move may not leave the files split
        // between two places.
        Assert.Equal(["dustline.log", "prefs.json"], Names(oldFolder));
        Assert.False(File.Exists(Path.Combine(newFolder, "prefs.json")));
    }

    [Fact]
    public void The_outcome_is_one_line_in_the_log_an_error_when_the_move_failed()
    {
        WriteOld(("prefs.json", Save));
        // A file named appdata blocks the creation of the Dustline folder beneath it, which forces
        // the move to fail.
        File.WriteAllText(At("appdata"), "not a folder");
        var output = new StringWriter();
        var error = new StringWriter();
        var log = new DebugLog();
        log.AddSink(new ConsoleLogSink(output, error));

        OldSaveMove.Run(On(DesktopOs.windows)).Report(log);
        // Reporting nothing must add no line to either writer; otherwise the empty output or the
        // single error line below would not hold.
        OldSaveMove.nothing.Report(log);

        Assert.Equal("", output.ToString());
        Assert.Single(error.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains("could not move the save", error.ToString());
    }

    private PlatformDataFolder On(DesktopOs os)
    {
        string appData = At("appdata");
        // Answers for APPDATA and gives null for other variables, so XDG_DATA_HOME on the machine
        // running the tests cannot change the result.
        return new PlatformDataFolder(os, name => name == "APPDATA" ? appData : null, home);
    }

    private void WriteOld(params (string name, string text)[] files)
    {
        Directory.CreateDirectory(oldFolder);
        foreach (var (name, text) in files) File.WriteAllText(Path.Combine(oldFolder, name), text);
    }

    /// <summary>
    /// Splitting on the slash lets the test data use one notation while the path gets the separator
    /// of the system running the tests.
    /// </summary>
    private string At(string relative) => Path.Combine([_root.path, .. relative.Split('/')]);

    private static string[] Names(string folder) =>
        Directory.GetFiles(folder).Select(Path.GetFileName).Order(StringComparer.Ordinal).ToArray();
}
