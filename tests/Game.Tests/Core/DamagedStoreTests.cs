/*
 * Starts the game over saves damaged in two ways: single records with bad text, and a whole
 * preference file with bad text. The good texts and the expected readings come from
 * StoreRecordLogicTests.cases; a test spoils one part, launches, and checks that the other records
 * read as stored. A damaged record is kept in the store under a key with a corrupt suffix, a
 * damaged file in a separate file beside it. Either way the launch must log one error for each
 * thing damaged.
 */
using System.Text.Encodings.Web;
using System.Text.Json;
using CORE.Store;
using Game.Tests.Fixtures;
using Platform.Diagnostics;
using Platform.Storage;

namespace Game.Tests.Core;

/// <summary>
/// A launch over damaged saves: whatever the damage, no exception escapes, every record that
/// is still whole loads, the damaged text is kept, and one line says so.
/// </summary>
public sealed class DamagedStoreTests : IDisposable
{
    /// <summary>
    /// Each key must have an entry in StoreRecordLogicTests.cases, which the helpers below index
    /// directly.
    /// </summary>
    private static readonly string[] _keys = ["main", "user", "wallet", "stats", "sound", "vibration", "graphics"];
    private static readonly JsonSerializerOptions _fileOptions = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    /// <summary>
    /// xUnit creates a new instance for each test case, so each has its own folder, and Dispose
    /// removes it with all it holds.
    /// </summary>
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("dustline-saves-");

    public void Dispose() => _folder.Delete(recursive: true);

    private static Dictionary<string, string> GoodRecords() =>
        _keys.ToDictionary(k => k, k => StoreRecordLogicTests.cases[k].stored);

    /// <summary>Every record but the damaged ones reads as stored.</summary>
    private static void AssertIntact(GameRun run, params string[] damaged)
    {
        foreach (var key in _keys.Except(damaged))
        {
            var c = StoreRecordLogicTests.cases[key];
            Assert.True(c.read(run) == c.storedRead, $"record \"{key}\" reads {c.read(run)}");
        }
    }

    /// <summary>
    /// A record whose text could not be saved from a damaged file must read as if it had never been
    /// stored.
    /// </summary>
    private static void AssertDefaults(GameRun run, params string[] lost)
    {
        foreach (var key in lost)
        {
            var c = StoreRecordLogicTests.cases[key];
            Assert.True(c.read(run) == c.defaultRead, $"record \"{key}\" reads {c.read(run)}");
        }
    }

    public static TheoryData<string, string> DamagedRecords => new()
    {
        { "vibration", """{"currentVibrationVolume":"\ud800"}""" },
        { "wallet", """{"\ud800":1}""" },
        { "stats", """{"stat0":\ud800}""" },
        { "sound", "\"\\udc00\"" },
        { "main", """{"timer":1e39}""" },
        { "user", """{"currentCar":99999999999}""" },
        { "user", """{"isTutorial":null,"isStatsTutorial":{}}""" },
        { "main", "[]" },
        { "wallet", new string('[', 500) },
        { "stats", "" },
        { "sound", "\0" },
        { "vibration", """{"currentVibrationVolume":1}trailing""" },
        { "wallet", """{"money":1,"money":"twice"}""" },
    };

    [Theory]
    [MemberData(nameof(DamagedRecords))]
    public void A_damaged_record_costs_only_itself_and_its_text_is_kept(string key, string text)
    {
        var records = GoodRecords();
        records[key] = text;
        var store = GameRun.StoreWith(records.Select(r => (r.Key, r.Value)).ToArray());

        var run = StoreRecordLogicTests.Run(store).Frames(1);

        AssertIntact(run, key);
        Assert.Equal(text, run.store.GetString(key + StoreUtility.CorruptSuffix));
        // Assert.Single also proves that the records left whole log nothing.
        var line = Assert.Single(run.recordLines);
        Assert.Equal(LogLevel.Error, line.level);
        Assert.StartsWith($"Saved record \"{key}\"", line.message);
    }

    [Fact]
    public void A_second_damaged_copy_is_kept_beside_the_first_and_the_same_text_only_once()
    {
        // The wallet's text differs from the copy already kept, so it goes under ".corrupt.2". The
        // text of stats equals its kept copy, so no second one is made, yet it is still reported,
        // which gives two errors.
        var store = GameRun.StoreWith(("wallet", "second"), ("wallet.corrupt", "first"), ("stats", "first"), ("stats.corrupt", "first"));

        var run = StoreRecordLogicTests.Run(store).Frames(1);

        Assert.Equal("first", run.store.GetString("wallet.corrupt"));
        Assert.Equal("second", run.store.GetString("wallet.corrupt.2"));
        Assert.False(run.store.HasKey("stats.corrupt.2"));
        Assert.Equal(2, run.log.Count(LogLevel.Error));

        // The same store is used again: two different copies are now taken, so the third text gets
        // the next number. No frame is run, so the copy must be made during start-up.
        run.store.SetString("wallet", "third");
        StoreRecordLogicTests.Run(run.store);
        Assert.Equal("third", run.store.GetString("wallet.corrupt.3"));
    }

    /// <summary>The six good records as a preference file, with damage done to its text.</summary>
    public static TheoryData<string, string, string> DamagedFiles => new()
    {
        // name of the case, what is lost ("" for nothing), where the damaged text is kept ("file" or a key)
        { "a lone surrogate in a value", "wallet", "file" },
        { "a lone surrogate in a key", "", "file" },
        { "a lone surrogate inside a record", "wallet", "wallet.corrupt" },
        { "a value that is not a string", "wallet", "file" },
        { "cut short", "user vibration wallet", "file" },
        { "bytes overwritten", "stats", "file" },
    };

    /// <summary>
    /// A pattern that is not found leaves the text whole, and the test then fails for want of a log
    /// line. For the value that is not a string, the record first becomes "1234" and then loses its
    /// quotes. Cutting 30 characters after the start of "user" loses user, vibration and wallet,
    /// which come last in ordinal order. The surrogate inside a record has a doubled backslash, so
    /// the file itself stays valid and only that record fails.
    /// </summary>
    private static string Damage(string name, string good) => name switch
    {
        "a lone surrogate in a value" => good.Replace("""{\"money\":250}""", """{\"money\":\ud800}"""),
        "a lone surrogate in a key" => """{"\udbff":"lost",""" + good[1..],
        "a lone surrogate inside a record" => good.Replace("""{\"money\":250}""", """{\"money\":\"\\ud800\"}"""),
        "a value that is not a string" => good.Replace("""{\"money\":250}""", "1234").Replace("\"1234\"", "1234"),
        "cut short" => good[..(good.IndexOf("\"user\"", StringComparison.Ordinal) + 30)],
        "bytes overwritten" => Overwrite(good, good.IndexOf("\"stats\"", StringComparison.Ordinal) + 20, "\u0001\"#\uFFFD"),
        _ => throw new ArgumentException(name),
    };

    /// <summary>
    /// Replaces as many characters as it puts in, so the length and all that follows stay the same.
    /// The stretch must fit inside the text or the slice throws.
    /// </summary>
    private static string Overwrite(string text, int at, string bytes) => text[..at] + bytes + text[(at + bytes.Length)..];

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void A_damaged_file_loads_every_record_still_whole_and_keeps_the_damaged_text(string name, string lost, string keptIn)
    {
        var prefs = Path.Combine(_folder.FullName, FilePreferenceStore.FileName);
        // Ordinal sorting fixes the order of the entries, and the damage that cuts the file short
        // depends on it.
        var content = Damage(name, JsonSerializer.Serialize(new SortedDictionary<string, string>(GoodRecords(), StringComparer.Ordinal), _fileOptions));
        File.WriteAllText(prefs, content);
        // The store reads its file before the game run exists, so it needs a log of its own. The
        // two sets of lines are joined below to count one error over both.
        var storeLines = new MemoryLogSink();
        var storeLog = new DebugLog();
        storeLog.AddSink(storeLines);

        var run = StoreRecordLogicTests.Run(new FilePreferenceStore(_folder.FullName, storeLog)).Frames(1);

        var lostKeys = lost.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        AssertIntact(run, lostKeys);
        AssertDefaults(run, lostKeys);
        var asideFiles = _folder.GetFiles("prefs.json.corrupt-*");
        var lines = storeLines.lines.Concat(run.recordLines).ToList();
        Assert.Single(lines);
        Assert.Equal(LogLevel.Error, lines[0].level);
        if (keptIn == "file")
        {
            Assert.Equal(content, File.ReadAllText(Assert.Single(asideFiles).FullName));
            // For the file cut short, the message must end with "graphics, main, sound, stats".
            var kept = _keys.Except(lostKeys).Order(StringComparer.Ordinal);
            Assert.EndsWith($"kept the entries still whole: {string.Join(", ", kept)}", lines[0].message);
        }
        else
        {
            Assert.Empty(asideFiles);
            // Reading the file has already undone one level of escaping, so the kept record has a
            // single backslash.
            Assert.Equal("""{"money":"\ud800"}""", run.store.GetString(keptIn));
        }

        int storeLinesBefore = storeLines.lines.Count;
        var reopened = new FilePreferenceStore(_folder.FullName, storeLog);
        // Opening the folder again must log nothing new, which shows that the first launch left a
        // readable file behind.
        Assert.Equal(storeLinesBefore, storeLines.lines.Count);
        Assert.Subset(reopened.keys.ToHashSet(), _keys.ToHashSet());
    }
}
