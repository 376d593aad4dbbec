/*
 * Puts hand-written JSON into the store, runs one frame so that the records load and are saved
 * again, and then compares the features' data, the log and the stored text. A member that is
 * absent reads as zero or false, whereas a record that is absent or unreadable as a whole gets its
 * defaults. Values out of range are pulled to the nearest limit and logged once per record. The
 * last tests call the features' own methods for clearing the store and adding money.
 */
using System.Text.Json.Nodes;
using CORE.Main;
using CORE.Store;
using GAME.Content;
using GAME.Env.Code;
using GAME.Hero.Code;
using GAME.Hero.Code.Refs;
using GAME.Hero.Code.Settings;
using Game.Tests.Fixtures;
using Platform.Diagnostics;
using Platform.Scenes;
using SERVICES.Sound;
using SERVICES.Stats;
using SERVICES.Vibration;
using SERVICES.Wallet;

namespace Game.Tests.Core;

/// <summary>How stored text becomes records: missing and unknown members, unreadable text, values out of range.</summary>
public class SavedRecordTests
{
    [Fact]
    public void A_member_missing_from_a_stored_record_loads_as_zero_or_false_not_as_the_default()
    {
        var store = GameRun.StoreWith(
            ("user", """{"currentCar":0,"lastDistance":12}"""),
            ("main", """{"timer":4}"""),
            ("sound", """{"currentSoundVolume":0.5}"""));
        var run = GameRun.Start(store).Frames(1);

        var hero = run.Find<HeroFeature>().data;
        Assert.Equal(12, hero.lastDistance);
        Assert.Equal(0, hero.bestDistance);
        // A fresh store gives true here. The record exists but lacks the member, so it reads
        // false, just as the missing music volume below reads 0 and not 1.
        Assert.False(hero.isTutorial);
        Assert.False(hero.isStatsTutorial);
        Assert.True(hero.dataIsLoaded);
        Assert.False(run.Find<MainFeature>().data.isTutorialFirstKick);
        Assert.Equal(0f, run.Find<SoundFeature>().data.currentMusicVolume);
    }

    [Fact]
    public void Members_a_record_does_not_know_are_ignored()
    {
        var store = GameRun.StoreWith(("wallet", """{"gems":99,"money":12,"nested":{"a":[1,2]}}"""));
        var run = GameRun.Start(store).Frames(1);

        Assert.Equal(12, run.Find<WalletFeature>().data.money);
        Assert.Equal(0, run.Errors);
        // The save in the same frame writes only the members the record knows, so gems and nested
        // are gone from the store for good.
        Assert.Equal("""{"money":12}""", run.store.GetString("wallet"));
    }

    [Theory]
    [InlineData("user", "{not json")]
    [InlineData("stats", "[1, 2")]
    [InlineData("wallet", """{"money":"lots"}""")]
    [InlineData("main", "null")]
    public void An_unreadable_record_counts_as_absent_and_its_text_is_kept_aside(string key, string text)
    {
        var run = GameRun.Start(GameRun.StoreWith((key, text))).Frames(1);

        // The copy is needed because the first-frame save overwrites the damaged text under its
        // own key; the parse below shows that valid JSON stands there again.
        Assert.Equal(text, run.store.GetString(key + ".corrupt"));
        var errors = run.log.lines.FindAll(l => l.level == LogLevel.Error);
        Assert.Single(errors);
        Assert.Contains($"\"{key}\"", errors[0].message);
        Assert.NotNull(JsonNode.Parse(run.store.GetString(key)));
        // In the "user" row this tells defaults from zeros: an unreadable record gives true, while
        // a readable one without the member would give false.
        Assert.True(run.Find<HeroFeature>().data.isTutorial);
        Assert.True(run.Find<MainFeature>().data.saveDataIsLoaded);
    }

    [Fact]
    public void Saved_values_out_of_range_are_clamped_with_one_line_per_record()
    {
        var store = GameRun.StoreWith(
            ("wallet", """{"money":-50}"""),
            ("stats", """{"stat0":-1,"stat1":11,"stat2":10,"stat3":400,"stat4":0}"""),
            ("sound", """{"currentMusicVolume":2,"currentSoundVolume":-0.5}"""),
            ("vibration", """{"currentVibrationVolume":"NaN"}"""));
        var run = GameRun.Start(store).Frames(1);

        Assert.Equal(0, run.Find<WalletFeature>().data.money);
        var stats = run.Find<StatsFeature>().data;
        // The range is 0 to 10 with both ends allowed: -1 becomes 0, 11 and 400 become 10, and the
        // 10 stays.
        Assert.Equal((0, 10, 10, 10, 0), (stats.stat0, stats.stat1, stats.stat2, stats.stat3, stats.stat4));
        var sound = run.Find<SoundFeature>().data;
        Assert.Equal((1f, 0f), (sound.currentMusicVolume, sound.currentSoundVolume));
        // The quoted "NaN" is taken as a number, not as a member of the wrong kind, and is then
        // clamped to 0.
        Assert.Equal(0f, run.Find<VibrationFeature>().data.currentVibrationVolume);

        foreach (var key in new[] { "wallet", "stats", "sound", "vibration" })
        {
            // Three stats members were out of range, and still they share a single line.
            Assert.Single(run.recordLines, l => l.message.Contains($"\"{key}\" was out of range"));
        }
        Assert.Equal(0, run.Errors);
        Assert.Equal("""{"stat0":0,"stat1":10,"stat2":10,"stat3":10,"stat4":0}""", run.store.GetString("stats"));
    }

    [Theory]
    [InlineData(0, 5, 5)]
    [InlineData(2, 5, 1)]
    [InlineData(2, -3, 0)]
    public void A_saved_car_is_kept_to_the_car_templates_once_there_are_some(int templates, int saved, int expected)
    {
        // With no templates there is no highest index, so the saved 5 stays. With two, the valid
        // indexes are 0 and 1: 5 becomes 1 and -3 becomes 0.
        var cars = new HeroRef[templates];
        for (int i = 0; i < templates; i++) cars[i] = new SceneObject("car " + i).AddComponent<HeroRef>();
        var store = GameRun.StoreWith(("user", $$"""{"currentCar":{{saved}},"isTutorial":true}"""));

        // The templates must be in the settings before the game starts, since the clamp happens
        // while the record loads.
        var run = GameRun.Start(store, tune: r => SettingsFiles.Get<HeroSettings>(r).refHero = cars).Frames(1);

        Assert.Equal(expected, run.Find<HeroFeature>().data.currentCar);
        Assert.Equal(saved == expected ? 0 : 1, run.recordLines.Count(l => l.message.Contains("\"user\" was out of range")));
    }

    [Fact]
    public void Values_in_range_load_without_a_line()
    {
        // 2147483647 is the largest int, so this also shows that money has no lower ceiling of its
        // own.
        var store = GameRun.StoreWith(("stats", """{"stat0":0,"stat1":10,"stat2":5,"stat3":1,"stat4":0}"""), ("wallet", """{"money":2147483647}"""));
        var run = GameRun.Start(store).Frames(1);

        Assert.Empty(run.recordLines);
        Assert.Equal(int.MaxValue, run.Find<WalletFeature>().data.money);
    }

    [Theory]
    [InlineData(true, "wallet --- cleared")]
    [InlineData(false, "wallet --- not found")]
    public void Clear_removes_a_stored_record_and_logs_either_way(bool stored, string expectedLine)
    {
        // No frame is stepped, because the first one would save a wallet record and the "not
        // found" case could not arise.
        var run = GameRun.Start(stored ? GameRun.StoreWith(("wallet", """{"money":1}""")) : null);
        int keysBefore = run.store.keys.Count;

        run.Find<WalletFeature>().ClearStoredData();

        Assert.False(run.store.HasKey("wallet"));
        Assert.Equal(stored ? keysBefore - 1 : keysBefore, run.store.keys.Count);
        // The whole log is checked, so clearing must write this one line and nothing else may have
        // logged before it.
        Assert.Equal(expectedLine, Assert.Single(run.log.lines).message);
    }

    [Fact]
    public void Clear_all_empties_the_store()
    {
        var run = GameRun.Start().Frames(1);

        // Called on EnvFeature, yet it removes the records of all features, not just its own.
        run.Find<EnvFeature>().ClearAllStoredData();

        Assert.Empty(run.store.keys);
    }

    [Fact]
    public void Add_money_adds_exactly_ten_thousand()
    {
        var wallet = GameRun.Start(GameRun.StoreWith(("wallet", """{"money":5}"""))).Frames(1).Find<WalletFeature>();

        wallet.AddMoney();

        // Only the live data is checked: 5 + 10000 = 10005.
        Assert.Equal(10005, wallet.data.money);
    }
}
