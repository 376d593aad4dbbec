/*
 * Runs one table of cases through the same set of tests, so that each record is held to the same
 * rules for loading, defaults, clamping and damaged text. A case pairs stored texts with the line
 * that its read function should give after one frame. Run seeds the store, sets up two car
 * templates and steps that frame, in which the record is both loaded and, unless saving is off,
 * written back. Several tests feed the saved text into a second run to show that it has settled. A
 * new record needs an entry in the table and no new test.
 */
using CORE.Main;
using CORE.Store;
using GAME.Content;
using GAME.Hero.Code;
using GAME.Hero.Code.Refs;
using GAME.Hero.Code.Settings;
using Game.Tests.Fixtures;
using Platform.Diagnostics;
using Platform.Scenes;
using Platform.Storage;
using SERVICES.Graphics;
using SERVICES.Sound;
using SERVICES.Stats;
using SERVICES.Vibration;
using SERVICES.Wallet;

namespace Game.Tests.Core;

/// <summary>Every binder, through the one base: loads, falls back, repairs, keeps damaged text.</summary>
public class StoreRecordLogicTests
{
    /// <summary>
    /// One saved record: how its feature's data reads after the first frame, and stored texts
    /// with what each should read as (no out-of-range text for a record without ranges).
    /// </summary>
    public sealed record RecordCase(
        Func<GameRun, string> read,
        string stored, string storedRead,
        string defaultRead,
        string outOfRange, string clampedRead,
        string wrongKind, string wrongKindRead, string wrongMember);

    /// <summary>
    /// Each read function joins the members with spaces in a fixed order, and the expected strings
    /// must follow it. A case with a wrong-kind text may also leave members out: in "main",
    /// levelLoop and isTutorialFirstKick are simply missing and read 0 and False, but only the
    /// timer is reported as the wrong member.
    /// </summary>
    internal static readonly Dictionary<string, RecordCase> cases = new()
    {
        ["main"] = new(
            run =>
            {
                var d = run.Find<MainFeature>().data;
                // The frame has already added its own time to the timer, so the fraction is cut
                // off: 100.5 plus a sixtieth of a second still reads 100, and a fresh timer reads
                // 0.
                return $"{(int)d.timer} {d.realLevel} {d.currentLevel} {d.levelCount} {d.levelLoop} {d.isTutorial} {d.isTutorialFirstKick} {d.saveDataIsLoaded}";
            },
            """{"timer":100.5,"realLevel":3,"currentLevel":4,"levelCount":5,"levelLoop":1,"isTutorial":false,"isTutorialFirstKick":true}""",
            "100 3 4 5 1 False True True",
            "0 0 0 0 0 True True True",
            """{"timer":-7,"realLevel":-1,"currentLevel":-2,"levelCount":-3,"levelLoop":-4,"isTutorial":true,"isTutorialFirstKick":true}""",
            "0 0 0 0 0 True True True",
            """{"timer":"soon","realLevel":3,"currentLevel":4,"levelCount":5,"isTutorial":true}""",
            "0 3 4 5 0 True False True", "timer"),
        ["user"] = new(
            run =>
            {
                var d = run.Find<HeroFeature>().data;
                // currentCar depends on the two templates set up in Run: a saved 1 is valid, while
                // 5 is clamped to 1. Whole-number members do not accept a fraction, so a
                // bestDistance of 1.5 counts as the wrong kind and reads 0.
                return $"{d.currentCar} {d.lastDistance} {d.lastObstacles} {d.lastEnemies} {d.isTutorial} {d.isStatsTutorial} {d.bestDistance} {d.dataIsLoaded}";
            },
            """{"currentCar":1,"lastDistance":120,"lastObstacles":3,"lastEnemies":7,"isTutorial":false,"isStatsTutorial":true,"bestDistance":300}""",
            "1 120 3 7 False True 300 True",
            // Without a record the tutorial day is due, and the upgrade hint waits for the home screen after it.
            "0 0 0 0 True True 0 True",
            """{"currentCar":5,"lastDistance":120,"isTutorial":false,"isStatsTutorial":false}""",
            "1 120 0 0 False False 0 True",
            """{"bestDistance":1.5,"isTutorial":false,"lastDistance":40,"isStatsTutorial":"yes"}""",
            "0 40 0 0 False False 0 True", "bestDistance"),
        ["wallet"] = new(
            run => $"{run.Find<WalletFeature>().data.money}",
            """{"money":250}""", "250", "0",
            """{"money":-5}""", "0",
            """{"money":"lots","gems":3}""", "0", "money"),
        ["stats"] = new(
            run =>
            {
                var d = run.Find<StatsFeature>().data;
                // Limits are 0 and 10. In the wrong-kind text 2.5 is not rounded: stat1 reads 0
                // and its neighbours keep their values.
                return $"{d.stat0} {d.stat1} {d.stat2} {d.stat3} {d.stat4}";
            },
            """{"stat0":1,"stat1":2,"stat2":3,"stat3":4,"stat4":5}""", "1 2 3 4 5", "0 0 0 0 0",
            """{"stat0":-1,"stat1":11,"stat2":10,"stat3":400,"stat4":0}""", "0 10 10 10 0",
            """{"stat0":1,"stat1":2.5,"stat2":3,"stat3":4,"stat4":5}""", "1 0 3 4 5", "stat1"),
        ["sound"] = new(
            run =>
            {
                var d = run.Find<SoundFeature>().data;
                // Formatted with the invariant culture, or a machine with a decimal comma would
                // give "0,25". The quoted "Infinity" is read as a number and clamped to the upper
                // limit 1, whereas true is no number and loads as 0.
                return FormattableString.Invariant($"{d.currentMusicVolume} {d.currentSoundVolume}");
            },
            """{"currentMusicVolume":0.25,"currentSoundVolume":0.75}""", "0.25 0.75", "1 1",
            """{"currentMusicVolume":-1,"currentSoundVolume":"Infinity"}""", "0 1",
            """{"currentMusicVolume":true,"currentSoundVolume":0.75}""", "0 0.75", "currentMusicVolume"),
        ["vibration"] = new(
            run => FormattableString.Invariant($"{run.Find<VibrationFeature>().data.currentVibrationVolume}"),
            """{"currentVibrationVolume":0}""", "0", "1",
            """{"currentVibrationVolume":"NaN"}""", "0",
            """{"currentVibrationVolume":"\ud800"}""", "0", "currentVibrationVolume"),
        // A flag has no range to fall out of.
        ["graphics"] = new(
            run => $"{run.Find<GraphicsFeature>().data.lowQuality}",
            """{"lowQuality":true}""", "True", "False",
            null, null,
            """{"lowQuality":1}""", "False", "lowQuality"),
    };

    public static TheoryData<string> Keys => new(cases.Keys);

    /// <summary>
    /// Leaves out a case whose outOfRange is null, which is "graphics" alone; the clamping test
    /// would have no text to store for it.
    /// </summary>
    public static TheoryData<string> KeysWithRanges => new(cases.Where(c => c.Value.outOfRange != null).Select(c => c.Key));

    /// <summary>
    /// A null text means no seeded store at all, which is the fresh start that the defaults test
    /// needs.
    /// </summary>
    private static GameRun Run(string key, string text, bool savingEnabled = true) =>
        Run(text == null ? null : GameRun.StoreWith((key, text)), savingEnabled);

    /// <summary>One frame of the game with two car templates, so that the hero record has a car index to keep in range.</summary>
    internal static GameRun Run(IPreferenceStore store, bool savingEnabled = true) =>
        GameRun.Start(store, tune: r =>
        {
            // Two templates make 1 the highest valid index. Without any, a saved car index would
            // not be clamped and the "user" case would fail.
            var cars = new HeroRef[2];
            for (int i = 0; i < cars.Length; i++) cars[i] = new SceneObject("car " + i).AddComponent<HeroRef>();
            SettingsFiles.Get<HeroSettings>(r).refHero = cars;
            SettingsFiles.Get<StoreSettings>(r).savingEnabled = savingEnabled;
        }).Frames(1);

    [Theory]
    [MemberData(nameof(Keys))]
    public void A_stored_record_loads_quietly_and_is_saved_back_unchanged(string key)
    {
        var c = cases[key];
        var run = Run(key, c.stored);

        Assert.Equal(c.storedRead, c.read(run));
        Assert.Empty(run.recordLines);
        // Feeds the text just saved into a new game. Comparing the reads and not the texts allows
        // for the main timer, which grows by a frame in each run and still reads 100.
        Assert.Equal(c.storedRead, c.read(Run(key, run.store.GetString(key))));
    }

    [Theory]
    [MemberData(nameof(Keys))]
    public void Without_a_record_the_defaults_apply_quietly(string key)
    {
        var c = cases[key];
        var run = Run(key, null);

        Assert.Equal(c.defaultRead, c.read(run));
        Assert.Empty(run.recordLines);
    }

    [Theory]
    [MemberData(nameof(KeysWithRanges))]
    public void Values_out_of_range_are_clamped_with_one_line_and_the_repair_is_stored(string key)
    {
        var c = cases[key];
        var run = Run(key, c.outOfRange);

        Assert.Equal(c.clampedRead, c.read(run));
        var line = Assert.Single(run.recordLines);
        Assert.Equal(LogLevel.Info, line.level);
        Assert.StartsWith($"Saved record \"{key}\" was out of range, clamped: ", line.message);
        // A clamped record was readable, so no copy is put aside; that is kept for damaged text.
        Assert.False(run.store.HasKey(key + StoreUtility.CorruptSuffix));
        // The second run starts from the repaired text and logs nothing, which proves that the
        // clamped values were stored and not only held in memory.
        Assert.Empty(Run(key, run.store.GetString(key)).recordLines);
    }

    [Theory]
    [MemberData(nameof(Keys))]
    public void A_text_that_is_no_record_falls_back_and_is_kept_aside(string key)
    {
        var c = cases[key];
        // Breaks off inside a member name, so it is not valid JSON for any of the records.
        const string text = """{"half a rec""";
        var run = Run(key, text);

        Assert.Equal(c.defaultRead, c.read(run));
        Assert.Equal(text, run.store.GetString(key + StoreUtility.CorruptSuffix));
        var line = Assert.Single(run.recordLines);
        Assert.Equal(LogLevel.Error, line.level);
        // Only the beginning and the end of the message are compared, because the detail between
        // them varies with the record.
        Assert.StartsWith($"Saved record \"{key}\" is unreadable (not valid JSON", line.message);
        Assert.EndsWith($"; kept as \"{key}.corrupt\", defaults apply", line.message);
    }

    [Theory]
    [MemberData(nameof(Keys))]
    public void A_member_of_the_wrong_kind_loads_as_missing_and_the_others_load(string key)
    {
        var c = cases[key];
        var run = Run(key, c.wrongKind);

        Assert.Equal(c.wrongKindRead, c.read(run));
        // The copy is the whole text as it was stored, including the members that did load.
        Assert.Equal(c.wrongKind, run.store.GetString(key + StoreUtility.CorruptSuffix));
        var line = Assert.Single(run.recordLines);
        Assert.Equal(LogLevel.Error, line.level);
        Assert.StartsWith($"Saved record \"{key}\" is partly unreadable (member '{c.wrongMember}'", line.message);
        Assert.Contains($"kept as \"{key}.corrupt\", those members load as 0 or false", line.message);
        // The saved record now holds 0 or false for the bad member, so a second run reads the same
        // values again.
        Assert.Equal(c.wrongKindRead, c.read(Run(key, run.store.GetString(key))));
    }

    [Theory]
    [MemberData(nameof(Keys))]
    public void With_saving_off_a_repair_is_not_written_back_yet_the_text_is_kept_and_reported_once(string key)
    {
        var c = cases[key];
        var run = Run(key, c.wrongKind, savingEnabled: false);

        Assert.Equal(c.wrongKindRead, c.read(run));
        // The damaged text stays under its own key, since no save has replaced it. The copy beside
        // it is written during loading and does not depend on the setting.
        Assert.Equal(c.wrongKind, run.store.GetString(key));
        Assert.Equal(c.wrongKind, run.store.GetString(key + StoreUtility.CorruptSuffix));
        Assert.Single(run.recordLines);

        run.Frames(5);
        // Still one line after six frames: the record is loaded once, not read and reported again
        // in later frames.
        Assert.Single(run.recordLines);
        // The record and its copy. A save would have added the other records' keys.
        Assert.Equal(2, run.store.keys.Count);
    }
}
