/*
 * Exercises FilePreferenceStore on a real temporary folder: what reaches the disk at Save, what a
 * later launch reads back, and what happens when the file is damaged, unreadable or cannot be
 * written. The stores of one test share a folder, a log, a file system and a clock, so a second
 * call to Open stands for the next launch and knows just what was saved. Trouble comes from
 * switches on the file system or from files put in place before the store opens. Results are
 * checked from three sides: the store's values, the folder's content and the caught log lines.
 * xUnit builds a new instance for each test case, so switches, clock and folder start fresh.
 */
using System.Text.Json;
using Platform.Diagnostics;
using Platform.Storage;
using Platform.Tests.Fakes;
using Tests.Shared.Files;

namespace Platform.Tests.Storage;

public sealed class FilePreferenceStoreTests : IDisposable
{
    /// <summary>
    /// This instant reappears as text in the expected results: 20250304T050607Z in the names of
    /// files set aside and 05:06:07 in the report at quit. Changing it means changing those strings
    /// too.
    /// </summary>
    private static readonly DateTimeOffset _launch = new(2025, 3, 4, 5, 6, 7, TimeSpan.Zero);

    private readonly TempFolder _folder = new();
    private readonly MemoryLogSink _lines = new();
    private readonly DebugLog _log = new();
    /// <summary>
    /// With no switch set, saves go through. Tests flip failWrites, failMoves or lockSave partway,
    /// after a good save where they need an old file to compare with.
    /// </summary>
    private readonly FailingFileSystem _files = new();
    private readonly FixedClock _clock = new(_launch);

    public FilePreferenceStoreTests() => _log.AddSink(_lines);

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// Builds a new store over the same folder, so values that an earlier store holds unsaved do
    /// not show up in the new one.
    /// </summary>
    private FilePreferenceStore Open() => new(_folder.path, _log, _files, _clock);

    private string prefsPath => _folder.File("prefs.json");

    [Fact]
    public void Saved_values_come_back_in_the_next_launch()
    {
        var store = Open();
        store.SetString("main", "{\"level\":3}");
        store.SetString("sound", "");
        store.SetString("user", "naïve \"quoted\"\nline");
        store.Save();

        var reopened = Open();

        Assert.Equal(new[] { "main", "sound", "user" }, reopened.keys);
        Assert.Equal("{\"level\":3}", reopened.GetString("main"));
        Assert.Equal("", reopened.GetString("sound"));
        Assert.Equal("naïve \"quoted\"\nline", reopened.GetString("user"));
        // The exact list of names also proves that no temporary file stays behind after a good
        // save.
        Assert.Equal(new[] { "prefs.json" }, _folder.FileNames());
        Assert.Empty(_lines.lines);
    }

    [Fact]
    public void Values_set_but_not_saved_are_visible_yet_not_on_disk()
    {
        var store = Open();
        store.SetString("wallet", "1");

        Assert.Equal("1", store.GetString("wallet"));
        Assert.True(store.HasKey("wallet"));
        // The value is in the first store's memory; the second store reads the folder, where no
        // save has happened yet.
        Assert.False(Open().HasKey("wallet"));
    }

    [Fact]
    public void Deletions_reach_the_disk_on_save()
    {
        var store = Open();
        store.SetString("a", "1");
        store.SetString("b", "2");
        store.Save();

        store.DeleteKey("a");
        store.Save();
        Assert.Equal(new[] { "b" }, Open().keys);

        // The second round removes the last key, so an empty store must be written out as well,
        // not skipped as if there were nothing to save.
        store.DeleteAll();
        store.Save();
        Assert.Empty(Open().keys);
    }

    [Fact]
    public void A_save_with_nothing_changed_leaves_the_disk_alone()
    {
        var store = Open();
        store.SetString("main", "same");
        store.Save();

        // Failing writes act as a tripwire: a save that touched the disk here would log an error,
        // so the empty log below proves that no write was tried.
        _files.failWrites = true;
        store.SetString("main", "same");
        // Setting an equal value and deleting a key that is not there both count as no change.
        store.DeleteKey("absent");
        store.Save();

        Assert.Empty(_lines.lines);
        Assert.Equal("same", Open().GetString("main"));
    }

    /// <summary>
    /// The two cases break a save at its two steps: writing the new content, and moving it into
    /// place over the old file.
    /// </summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void A_failed_save_leaves_the_old_file_whole_logs_and_keeps_the_values(bool failWrite, bool failRename)
    {
        var store = Open();
        store.SetString("main", "old");
        store.Save();
        // Taken as raw text, so the check after the failure catches a change in the bytes' meaning
        // as well as in the values.
        var before = File.ReadAllText(prefsPath);

        store.SetString("main", "new");
        store.SetString("stats", "added");
        _files.failWrites = failWrite;
        _files.failMoves = failRename;
        store.Save();

        Assert.Equal(before, File.ReadAllText(prefsPath));
        Assert.Equal("old", Open().GetString("main"));
        // A failed save must clean up too: whichever step broke, no temporary file is left beside
        // the old one.
        Assert.Equal(new[] { "prefs.json" }, _folder.FileNames());
        var error = Assert.Single(_lines.lines);
        Assert.Equal(LogLevel.Error, error.level);
        Assert.Contains(prefsPath, error.message);
        Assert.Equal("new", store.GetString("main"));
        Assert.Equal("added", store.GetString("stats"));

        // Nothing is set between the failure and this save, so it writes only if the store still
        // counts the earlier changes as unsaved.
        _files.failWrites = _files.failMoves = false;
        store.Save();
        Assert.Equal("new", Open().GetString("main"));
    }

    [Fact]
    public void A_disk_that_keeps_failing_is_reported_once_until_a_save_gets_through()
    {
        var store = Open();
        _files.failWrites = true;
        // Each round sets a different value, so all 60 saves have something to write and fail;
        // without the changing text the later saves could be skipped as unchanged and prove
        // nothing.
        for (int frame = 0; frame < 60; frame++)
        {
            store.SetString("main", $"frame {frame}");
            store.Save();
        }

        Assert.Single(_lines.lines);
        _files.failWrites = false;
        // This save gets through with the value from frame 59 and logs the recovery. The save of
        // "later" must then add no line, which leaves one error and one info in that order.
        store.Save();
        store.SetString("main", "later");
        store.Save();

        Assert.Equal(new[] { LogLevel.Error, LogLevel.Info }, _lines.lines.Select(l => l.level));
        Assert.Equal("later", Open().GetString("main"));
    }

    /// <summary>
    /// The cases run from no JSON at all, through a record cut off midway, to valid JSON of the
    /// wrong shape: an array, a bare string, and an object whose one value is an object or null.
    /// None holds an entry worth keeping, so the store starts with no keys.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("not json at all")]
    [InlineData("{\"main\":\"half a reco")]
    [InlineData("[\"main\",\"user\"]")]
    [InlineData("\"main\"")]
    [InlineData("{\"main\":{\"level\":3}}")]
    [InlineData("{\"main\":null}")]
    public void A_file_that_is_not_an_object_of_strings_is_set_aside_and_the_store_starts_empty(string content)
    {
        File.WriteAllText(prefsPath, content);

        var store = Open();

        Assert.Empty(store.keys);
        var aside = _folder.File("prefs.json.corrupt-20250304T050607Z");
        // The folder holds just the renamed file, so the bad one is moved rather than copied, and
        // no empty prefs.json is written in its place at opening.
        Assert.Equal(new[] { "prefs.json.corrupt-20250304T050607Z" }, _folder.FileNames());
        Assert.Equal(content, File.ReadAllText(aside));
        var error = Assert.Single(_lines.lines);
        Assert.Equal(LogLevel.Error, error.level);
        Assert.Contains(prefsPath, error.message);
        Assert.Contains(aside, error.message);

        // Setting the bad file aside must leave the store usable: a new save makes a prefs.json
        // that the next launch reads normally.
        store.SetString("main", "fresh");
        store.Save();
        Assert.Equal("fresh", Open().GetString("main"));
    }

    /// <summary>
    /// Columns count from 1: in {"main":"m",,} the first comma is character 12 and the unexpected
    /// second one is character 13.
    /// </summary>
    [Theory]
    [InlineData("", "the file is empty")]
    [InlineData("{\"main\":\"m\",,}", "not valid JSON: line 1, column 13: unexpected ','")]
    [InlineData("{\"main\":\"half a reco", "not valid JSON: line 1: the text ends before the JSON does (a closing ']', '}' or '\"' is missing)")]
    public void A_damaged_file_is_named_with_its_fault_in_plain_words(string content, string fault)
    {
        File.WriteAllText(prefsPath, content);

        Open();

        var aside = _folder.File("prefs.json.corrupt-20250304T050607Z");
        // Only the start is compared, because the message can go on to name the entries that were
        // kept, as main is in the second case.
        Assert.StartsWith($"the preferences in {prefsPath} could not be read whole ({fault}); moved them to {aside}", Assert.Single(_lines.lines).message);
    }

    /// <summary>
    /// An entry is kept when its name and its value are both whole strings. Text cut off inside
    /// user keeps main, while a missing closing brace alone loses nothing. In the last case the
    /// comma between main and user is missing, so neither is trusted as whole and just wallet is
    /// kept. The escaped quotes inside main's value must not be taken for entries of their own.
    /// </summary>
    [Theory]
    [InlineData("""{"main":"m","wallet":1234}""", """{"main":"m"}""")]
    [InlineData("""{"main":"m","sound":null,"stats":{"stat0":"1"},"user":"u"}""", """{"main":"m","user":"u"}""")]
    [InlineData("""{"main":"m","\ud800":"x"}""", """{"main":"m"}""")]
    [InlineData("""{"main":"m","user":"{\"a\":\ud800}","sound":"s"}""", """{"main":"m","sound":"s"}""")]
    [InlineData("""{"main":"{\"timer\":1,\"a\":\"b\"}","user":"{\"curr""", """{"main":"{\"timer\":1,\"a\":\"b\"}"}""")]
    [InlineData("""{"main":"m","us""", """{"main":"m"}""")]
    [InlineData("{\"main\":\"m\",\"user\":\"u\"", """{"main":"m","user":"u"}""")]
    [InlineData("{\"main\":\"m\",\"user\":\"u#\u0001\u00ff#,\"wallet\":\"w\"}", """{"main":"m","wallet":"w"}""")]
    [InlineData("{\"main\":\"m\" \"user\":\"u\",\n  \"wallet\" : \"w\"\n}", """{"wallet":"w"}""")]
    public void A_damaged_file_is_set_aside_whole_and_every_entry_still_whole_is_kept(string content, string expected)
    {
        File.WriteAllText(prefsPath, content);

        var store = Open();

        // The cast tells the compiler which overload the null belongs to. The sorted dictionary
        // gives the names in the order in which the log line is expected to list them.
        var kept = JsonSerializer.Deserialize<SortedDictionary<string, string>>(expected, (JsonSerializerOptions)null);
        Assert.Equal(kept, store.keys.ToDictionary(k => k, store.GetString));
        var aside = _folder.File("prefs.json.corrupt-20250304T050607Z");
        Assert.Equal(content, File.ReadAllText(aside));
        var error = Assert.Single(_lines.lines);
        Assert.Equal(LogLevel.Error, error.level);
        Assert.Contains(aside, error.message);
        Assert.EndsWith($"kept the entries still whole: {string.Join(", ", kept.Keys)}", error.message);

        // No value was set, yet after this save the next launch must find the kept entries in a
        // sound file; a second damaged read would add another log line.
        store.Save();
        Assert.Equal(kept.Keys, Open().keys);
        Assert.Single(_lines.lines);
    }

    /// <summary>A save that is there but is no file to read, or that the system will not let be read.</summary>
    public static TheoryData<string, string> UnreadableSaves() => new()
    {
        { "folder", "it is a folder, not a file" },
        { "fifo", "it is a named pipe (FIFO), not a file" },
        { "device", "it is a device, not a file" },
        { "broken link", "it is a link to something that does not exist" },
        { "huge", "it is 17,825,792 bytes, more than a save can be (16 MiB)" },
        { "permission", "permission denied" },
        { "read error", "input/output error" },
    };

    /// <summary>
    /// Follows one outage from start to end: a good save, two failed ones, the report for quitting,
    /// and the save that recovers.
    /// </summary>
    [Fact]
    public void A_save_that_keeps_failing_is_one_line_tried_again_at_each_save_and_told_at_quit_with_what_is_lost()
    {
        var store = Open();
        store.SetString("main", "day 1");
        store.Save();
        // Moving the clock to 05:11:07 before the failures shows that the report names the earlier
        // time, 05:06:07, and not the moment a save failed.
        _clock.now = _launch.AddMinutes(5);
        _files.failWrites = true;

        store.SetString("main", "day 2");
        store.SetString("wallet", "money 40");
        store.Save();
        store.SetString("main", "day 3");
        store.Save();

        var error = Assert.Single(_lines.lines);
        Assert.Equal($"could not save the preferences to {prefsPath} (the disk is full); the file keeps the last save; trying again at the next save", error.message);
        // main was changed twice since the good save but is named once, next to wallet: the report
        // lists keys, not single changes.
        Assert.Equal($"quitting with the preferences not saved to {prefsPath} (the disk is full): the changes since 05:06:07 UTC to main, wallet are lost", store.unsavedReport);
        Assert.Equal("day 1", Open().GetString("main"));

        _files.failWrites = false;
        store.Save();

        // The report is null when nothing is unsaved, so a caller can test it for null to know
        // whether there is anything to tell.
        Assert.Null(store.unsavedReport);
        Assert.Equal("day 3", Open().GetString("main"));
        Assert.Equal($"the preferences are saved to {prefsPath} again", _lines.lines[^1].message);
    }

    /// <summary>What keeps every save from getting through, found at launch before the save is read.</summary>
    public static TheoryData<string, string> FoldersThatCannotSave() => new()
    {
        { "temporary file a folder", "prefs.json.tmp is in the way: it is a folder, not a file" },
        { "temporary file a pipe", "prefs.json.tmp is in the way: it is a named pipe (FIFO), not a file" },
        { "save locked", "prefs.json is locked against changes (chattr +i or +a)" },
        { "no room for a file", "no file can be made in it (the disk is full)" },
    };

    [Theory]
    [MemberData(nameof(FoldersThatCannotSave))]
    public void A_folder_where_no_save_can_get_through_is_found_at_launch_and_left_as_it_was(string fixture, string reason)
    {
        File.WriteAllText(prefsPath, """{"main":"whole"}""");
        // The first two cases put something real under the temporary file's name; the other two
        // use switches on the file system, because a locked file or a full disk is hard to make in
        // a test.
        switch (fixture)
        {
            case "temporary file a folder": Directory.CreateDirectory(prefsPath + ".tmp"); break;
            case "temporary file a pipe": StoreFixtures.Make("fifo", prefsPath + ".tmp", _files); break;
            case "save locked": _files.lockSave = true; break;
            case "no room for a file": _files.failWrites = true; break;
        }
        // Taken after the obstacle is in place, so the comparison at the end covers the obstacle
        // and the save together.
        var before = StoreFixtures.Describe(_folder.path);

        // The check is static and needs no open store, so it can run at launch before the save is
        // read.
        var refused = Assert.Throws<DataFolderException>(() => FilePreferenceStore.CheckCanSave(_folder.path, _files));

        Assert.Equal($"cannot save in the data folder {_folder.path}: {reason}", refused.Message);
        Assert.Equal(before, StoreFixtures.Describe(_folder.path));
    }

    [Fact]
    public void A_folder_a_save_can_get_through_passes_the_launch_check_with_nothing_left_behind()
    {
        // A plain file under the temporary name is no obstacle, unlike the folder and the pipe:
        // the check passes and the leftover is gone afterwards, along with anything the check
        // itself made.
        File.WriteAllText(prefsPath + ".tmp", "left by a save that was cut off");

        FilePreferenceStore.CheckCanSave(_folder.path, _files);

        Assert.Empty(_folder.FileNames());
    }

    [Theory]
    [MemberData(nameof(UnreadableSaves))]
    public void A_save_that_cannot_be_read_is_refused_in_one_line_and_left_as_it_is(string fixture, string reason)
    {
        // The huge fixture is 17 × 1,048,576 = 17,825,792 bytes, one MiB over the limit that the
        // message names.
        StoreFixtures.Make(fixture, prefsPath, _files);
        var before = StoreFixtures.Describe(_folder.path);

        // The refusal comes out of the constructor, so the caller gets no store that could later
        // overwrite a save it failed to read. This differs from damaged text, which is set aside
        // and logged.
        var refused = Assert.Throws<SaveUnreadableException>(Open);

        Assert.Equal($"cannot read the save {prefsPath}: {reason}; it is left as it is", refused.Message);
        Assert.Equal(before, StoreFixtures.Describe(_folder.path));
        Assert.Empty(_lines.lines);
    }

    [Fact]
    public void A_save_reached_through_a_link_is_read_as_the_file_it_names()
    {
        File.WriteAllText(_folder.File("real.json"), """{"main":"through the link"}""");
        // A link as such is accepted; it is refused when its target is missing, as the broken link
        // case above shows.
        File.CreateSymbolicLink(prefsPath, _folder.File("real.json"));

        Assert.Equal("through the link", Open().GetString("main"));
        Assert.Empty(_lines.lines);
    }

    [Fact]
    public void A_second_bad_file_in_the_same_second_does_not_replace_the_first_one_set_aside()
    {
        // The clock stands still, so both files get the same time stamp. The second name gains the
        // ending -2 instead of replacing the first.
        File.WriteAllText(prefsPath, "first");
        Open();
        File.WriteAllText(prefsPath, "second");
        Open();

        Assert.Equal("first", File.ReadAllText(_folder.File("prefs.json.corrupt-20250304T050607Z")));
        Assert.Equal("second", File.ReadAllText(_folder.File("prefs.json.corrupt-20250304T050607Z-2")));
    }
}
