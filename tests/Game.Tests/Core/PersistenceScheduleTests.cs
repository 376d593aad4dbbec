/*
 * Checks which events write the records by changing the live wallet and then comparing it with the
 * text in the store. The first frame writes all eight records, so a later test starts from a
 * stored money of 0 and any other number proves that another save took place. Saves by timer,
 * background, quit and reload are each provoked through the engine, while StoreFeature's OnSave
 * event is raised directly. StoreSettings can turn saving or loading off, and two tests pin down
 * what still happens then.
 */
using System.Text.Json.Nodes;
using CORE.Store;
using GAME.Content;
using Game.Tests.Fixtures;
using Platform.Core;
using SERVICES.Wallet;

namespace Game.Tests.Core;

/// <summary>When the records are written: first frame, timer, background, quit, reload, direct requests.</summary>
public class PersistenceScheduleTests
{
    private static readonly string[] RecordKeys = ["main", "user", "wallet", "stats", "sound", "vibration", "graphics", "garage"];

    /// <summary>
    /// Reads the saved text, not the live data, so it shows only what a save has written. It needs
    /// a wallet record in the store, and throws without one.
    /// </summary>
    private static int StoredMoney(GameRun run) => (int)JsonNode.Parse(run.store.GetString("wallet"))!["money"];

    // The tutorial day is due on a fresh store, and the upgrade hint after it.
    [Theory]
    [InlineData("user", """{"currentCar":0,"lastDistance":0,"lastObstacles":0,"lastEnemies":0,"isTutorial":true,"isStatsTutorial":true,"bestDistance":0}""")]
    [InlineData("wallet", """{"money":0}""")]
    [InlineData("stats", """{"stat0":0,"stat1":0,"stat2":0,"stat3":0,"stat4":0}""")]
    [InlineData("sound", """{"currentMusicVolume":1,"currentSoundVolume":1}""")]
    [InlineData("vibration", """{"currentVibrationVolume":1}""")]
    [InlineData("graphics", """{"lowQuality":false}""")]
    public void Fresh_store_receives_each_record_with_its_defaults_late_in_the_first_frame(string key, string expected)
    {
        var run = GameRun.Start().Frames(1);

        Assert.Equal(expected, run.store.GetString(key));
    }

    [Fact]
    public void Fresh_store_receives_every_record_in_the_first_frame()
    {
        var run = GameRun.Start().Frames(1);

        // Both sides are sorted because the store promises no order here. Equality also rules out
        // a key that is not in the list.
        Assert.Equal(RecordKeys.Order(), run.store.keys.Order());
        var main = JsonNode.Parse(run.store.GetString("main"))!.AsObject();
        // The order counts as well: the names must come in the order in which the record is
        // written.
        Assert.Equal(["timer", "realLevel", "currentLevel", "levelCount", "levelLoop", "isTutorial", "isTutorialFirstKick", "isWinNotice"],
            main.Select(m => m.Key));
        Assert.True((bool)main["isTutorial"]);
    }

    [Fact]
    public void Timed_save_follows_every_thirty_seconds_of_game_time_and_stands_still_at_time_scale_zero()
    {
        // Past the first day, so no day runs and ends with a save of its own.
        var run = GameRun.Start(GameRun.StorePastTheFirstDay()).Frames(1);
        var wallet = run.Find<WalletFeature>().data;

        wallet.money = 42;
        // With the first frame this makes 1796 frames, about 29.93 seconds at sixty a second, so
        // no save is due yet. Ten more reach 1806 frames, or 30.1 seconds, and cross the mark.
        run.Frames(1795);
        Assert.Equal(0, StoredMoney(run));
        run.Frames(10);
        Assert.Equal(42, StoredMoney(run));

        wallet.money = 43;
        run.engine.time.timeScale = 0f;
        // 3000 frames would be 50 seconds at normal speed, more than enough for a save. At time
        // scale 0 no game time passes, so 43 stays unsaved.
        run.Frames(3000);
        Assert.Equal(42, StoredMoney(run));
    }

    [Theory]
    [InlineData(AppState.Desktop, 0)]
    [InlineData(AppState.Android, 7)]
    [InlineData(AppState.IPhone, 7)]
    public void Going_to_the_background_saves_only_on_a_phone(string platform, int expectedMoney)
    {
        var run = GameRun.Start(platform: platform).Frames(1);
        run.Find<WalletFeature>().data.money = 7;

        run.engine.app.ReportBackground(true);
        // The first frame stored 0, which is what a desktop keeps. On a phone the report alone is
        // enough to store the 7, long before the timer is due.
        run.Frames(1);

        Assert.Equal(expectedMoney, StoredMoney(run));
    }

    [Fact]
    public void Returning_to_the_foreground_saves_nothing()
    {
        var run = GameRun.Start(platform: AppState.Android).Frames(1);
        run.engine.app.ReportBackground(true);
        run.Frames(1);
        // Set after the pause has had its save, so only a save on the way back could store the 9.
        run.Find<WalletFeature>().data.money = 9;

        run.engine.app.ReportBackground(false);
        run.Frames(1);

        Assert.Equal(0, StoredMoney(run));
    }

    [Fact]
    public void Quit_saves_every_record()
    {
        var run = GameRun.Start().Frames(1);
        run.Find<WalletFeature>().data.money = 11;

        run.engine.Shutdown();

        Assert.Equal(11, StoredMoney(run));
    }

    [Fact]
    public void With_saving_off_only_the_direct_requests_and_the_drivers_destruction_write()
    {
        // 2000 frames are about 33 seconds, so both the first-frame save and one timed save have
        // been passed over by the time the snapshot is taken.
        var run = GameRun.Start(GameRun.StorePastTheFirstDay(), platform: AppState.Android,
            tune: r => SettingsFiles.Get<StoreSettings>(r).savingEnabled = false).Frames(2000);
        var before = run.store.keys.ToDictionary(k => k, k => run.store.GetString(k));
        run.engine.app.ReportBackground(true);
        run.Frames(1);
        Assert.Equal(before, run.store.keys.ToDictionary(k => k, k => run.store.GetString(k)));

        // Raising the event writes all eight records although savingEnabled is false: the setting
        // holds back the scheduled saves, not a direct request.
        run.Find<StoreFeature>().events.OnSave();
        Assert.Equal(RecordKeys.Order(), run.store.keys.Order());

        run.Find<WalletFeature>().data.money = 5;
        run.engine.RequestReload();
        // This frame destroys the old scene, and its driver writes the wallet on the way out in
        // spite of the setting.
        run.Frames(1);
        Assert.Equal(5, StoredMoney(run));
    }

    [Fact]
    public void A_reload_saves_the_old_scene_before_the_new_one_loads()
    {
        var run = GameRun.Start().Frames(1);
        var before = run.Find<WalletFeature>();
        before.data.money = 300;

        run.engine.RequestReload();
        // The first frame saves and removes the old scene; the new scene loads its records in the
        // second. After one frame alone the new wallet would not be loaded yet.
        run.Frames(2);

        var after = run.Find<WalletFeature>();
        Assert.NotSame(before, after);
        Assert.Equal(300, after.data.money);
    }

    [Fact]
    public void With_loading_off_only_the_wallet_and_stats_records_load()
    {
        var store = GameRun.StoreWith(
            ("wallet", """{"money":5}"""),
            ("stats", """{"stat0":3}"""),
            ("user", """{"bestDistance":99,"isTutorial":false}"""),
            ("sound", """{"currentMusicVolume":0.25,"currentSoundVolume":0.25}"""));
        var run = GameRun.Start(store, tune: r => SettingsFiles.Get<StoreSettings>(r).loadingEnabled = false).Frames(1);

        Assert.Equal(5, run.Find<WalletFeature>().data.money);
        Assert.Equal(3, run.Find<SERVICES.Stats.StatsFeature>().data.stat0);
        var hero = run.Find<GAME.Hero.Code.HeroFeature>().data;
        Assert.False(hero.dataIsLoaded);
        Assert.Equal(0, hero.bestDistance);
        // Neither the stored 0.25 nor the fresh-store default of 1: with loading off, the record
        // is not touched at all and the field keeps its initial 0.
        Assert.Equal(0f, run.Find<SERVICES.Sound.SoundFeature>().data.currentMusicVolume);
    }
}
