/*
 * Checks the settings assets the game reads at start-up and how start-up fails when one is wrong.
 * One theory reads each shipped file by itself and compares it with a freshly constructed object.
 * The other tests go through GameContent.RegisterResources, some over a SettingsFolder in which a
 * single file has been rewritten or deleted. A bad file must surface as a ContentException naming
 * what is wrong, while a scene built with no resources at all fails with an
 * InvalidOperationException.
 */
using CORE.Main;
using CORE.Store;
using GAME.Content;
using GAME.Enemies.Code.Settings;
using GAME.Env.Code.Settings;
using GAME.Hero.Code.Settings;
using Game.Tests.Fixtures;
using Platform.Core;
using Platform.Storage;
using SERVICES.Cameras;
using SERVICES.Input;
using SERVICES.Sound;
using SERVICES.Stats;
using SERVICES.Vibration;
using SERVICES.Wallet;
using Tests.Shared;

namespace Game.Tests.Content;

/// <summary>The settings assets as shipped, and what a broken one does to start-up.</summary>
public class SettingsFilesTests
{
    /// <summary>
    /// The theory runs once per type here, so a settings class left off this list is not compared
    /// with its file.
    /// </summary>
    public static TheoryData<Type> SettingsTypes =>
    [
        typeof(MainSettings), typeof(StoreSettings), typeof(StatsSettings), typeof(WalletSettings),
        typeof(CameraSettings), typeof(InputSettings), typeof(SoundSettings), typeof(VibrationSettings),
        typeof(HeroSettings), typeof(EnvSettings), typeof(EnemiesSettings),
    ];

    [Theory]
    [MemberData(nameof(SettingsTypes))]
    public void Shipped_settings_hold_the_constructors_defaults(Type type)
    {
        // Read the file alone: the binding step adds curves and templates that the files never hold.
        var read = typeof(SettingsFiles).GetMethod(nameof(SettingsFiles.Register))!.MakeGenericMethod(type);
        // The type is known only at run time, so the generic method is closed by reflection; the
        // null target works because Register is static. The object it returns is the settings as
        // read from the default folder.
        var shipped = read.Invoke(null, [new Resources(), SettingsFiles.folder]);
        // The price tables, the lanes, the car's tuning and the first day's pacing are authored; the rest must match the code.
        if (shipped is StatsSettings stats)
        {
            // Each authored member is set to the value a new instance has, null or 0, because the
            // comparison below is against a new instance. A newly authored member needs the same
            // reset here.
            stats.costs = null;
            stats.costsMoney = null;
            stats.addStat1Value = 0f;
            stats.addStat2Value = 0f;
            stats.addStat3Value = 0f;
        }
        if (shipped is HeroSettings hero)
        {
            hero.linesX = null;
            hero.baseWeight = 0f;
        }
        // The first day's filler counts are the tutorial road's pacing.
        if (shipped is EnvSettings env) env.count0 = env.count1 = env.count2 = env.count3 = env.count4 = env.count5 = 0;

        // Both sides are compared as JSON text, so two separate instances match when the
        // serializer writes the same members and values for them.
        Assert.Equal(JsonRecordSerializer.ToJson(Activator.CreateInstance(type)), JsonRecordSerializer.ToJson(shipped));
    }

    [Fact]
    public void Price_tables_hold_eleven_rising_prices()
    {
        var resources = new Resources();
        GameContent.RegisterResources(resources);
        var stats = SettingsFiles.Get<StatsSettings>(resources);

        foreach (var table in new[] { stats.costs, stats.costsMoney })
        {
            // Levels 1 to 10 are each compared with the one before, which makes ten checks per
            // table. The rise is strict, so two equal neighbouring prices fail.
            Assert.Equal(11, table.Length);
            for (int level = 1; level < table.Length; level++) Assert.True(table[level] > table[level - 1]);
        }
    }

    [Fact]
    public void A_member_left_out_of_a_file_keeps_the_constructors_value()
    {
        using var folder = new SettingsFolder();
        // Only the store file is replaced. Registration throws on a missing file, so this test
        // relies on the folder already holding the others.
        folder.Write<StoreSettings>("""{"savingEnabled": false}""");
        var resources = new Resources();

        GameContent.RegisterResources(resources, folder.path);

        var settings = SettingsFiles.Get<StoreSettings>(resources);
        Assert.False(settings.savingEnabled);
        // The JSON names only savingEnabled, so true and 30 can come only from the constructor.
        Assert.True(settings.loadingEnabled);
        Assert.Equal(30f, settings.savingDelayInSeconds);
    }

    [Fact]
    public void A_missing_file_stops_start_up_naming_the_file()
    {
        using var folder = new SettingsFolder();
        folder.Delete<HeroSettings>();

        var e = Assert.Throws<ContentException>(() => GameContent.RegisterResources(new Resources(), folder.path));

        Assert.Contains(folder.FileOf<HeroSettings>(), e.Message);
        // The message has to stay on one line, even when it wraps an error from the JSON reader.
        Assert.DoesNotContain('\n', e.Message);
    }

    /// <summary>
    /// The rows are text where a number belongs, a number where a bool belongs, and JSON cut off
    /// after a comma. The last has no single member to blame, so the general phrase is expected
    /// instead.
    /// </summary>
    [Theory]
    [InlineData("""{"savingDelayInSeconds": "soon"}""", "savingDelayInSeconds")]
    [InlineData("""{"loadingEnabled": 1}""", "loadingEnabled")]
    [InlineData("""{"savingEnabled": true,""", "not valid JSON")]
    public void A_malformed_file_stops_start_up_naming_the_file_and_the_member(string json, string named)
    {
        using var folder = new SettingsFolder();
        folder.Write<StoreSettings>(json);

        var e = Assert.Throws<ContentException>(() => GameContent.RegisterResources(new Resources(), folder.path));

        Assert.Contains(folder.FileOf<StoreSettings>(), e.Message);
        Assert.Contains(named, e.Message);
        Assert.DoesNotContain('\n', e.Message);
    }

    /// <summary>
    /// The first row has three costs but a full costsMoney; the second leaves costsMoney out
    /// altogether. The quotes are part of the expected text, so 'costs' cannot be satisfied by a
    /// message about 'costsMoney'.
    /// </summary>
    [Theory]
    [InlineData("""{"costs": [1, 2, 3], "costsMoney": [1,2,3,4,5,6,7,8,9,10,11]}""", "'costs'")]
    [InlineData("""{"costs": [1,2,3,4,5,6,7,8,9,10,11]}""", "'costsMoney'")]
    public void A_price_table_without_an_entry_for_every_level_stops_start_up(string json, string named)
    {
        using var folder = new SettingsFolder();
        folder.Write<StatsSettings>(json);

        var e = Assert.Throws<ContentException>(() => GameContent.RegisterResources(new Resources(), folder.path));

        Assert.Contains(named, e.Message);
        Assert.Contains("StatsSettings.json", e.Message);
    }

    [Fact]
    public void Building_the_scene_without_its_resources_says_what_is_missing()
    {
        var services = new EngineServices
        {
            store = new InMemoryPreferenceStore(),
            log = new Platform.Diagnostics.DebugLog(),
            haptics = new RecordingHaptics(),
            analytics = new RecordingAnalytics(),
        };

        // The Resources object is empty, and the exception must come out of the Engine constructor
        // itself, before any frame is run.
        var e = Assert.Throws<InvalidOperationException>(() => new Engine(services, GameContent.BuildScene, new Resources()));

        Assert.Contains("Settings/", e.Message);
    }
}
