/*
 * Builds a whole game through GameRun, steps it frame by frame and reads MainFeature's data to see
 * how far the load chain has come. The chain leaves LoadState.None only when the main record is
 * loaded and the configured root object is found, so two tests take away one of these each and
 * expect it to stay at None. The others check the values and timers that a fresh store, a stored
 * record and a reload lead to.
 */
using CORE.Main;
using CORE.Store;
using GAME.Content;
using Game.Tests.Fixtures;

namespace Game.Tests.Core;

/// <summary>The first stage of the start-up chain and the main record that it waits for.</summary>
public class LoadSequenceTests
{
    [Fact]
    public void Fresh_store_gets_through_main_loaded_in_the_first_frame_with_the_record_defaults()
    {
        var run = GameRun.Start().Frames(1);
        var data = run.Find<MainFeature>().data;

        // The camera stage follows within the same frame and rests there on the tutorial day.
        Assert.Equal(LoadState.CameraLoaded, data.loadState);
        Assert.True(data.initialized);
        Assert.True(data.saveDataIsLoaded);
        Assert.Equal("ROOT", data.root.name);
        Assert.Equal((0, 0, 0, 0), (data.currentLevel, data.levelCount, data.levelLoop, data.realLevel));
        Assert.True(data.isTutorial);
        Assert.True(data.isTutorialFirstKick);
        Assert.Equal(60, run.engine.time.targetFrameRate);
        Assert.Equal(1f, run.engine.time.timeScale);
    }

    [Fact]
    public void Stored_main_record_is_restored_and_the_timers_run_from_the_first_frame()
    {
        // The four level numbers all differ, so a value restored into the wrong member would show.
        var store = GameRun.StorePastTheFirstDay(("main",
            """{"timer":100.5,"realLevel":3,"currentLevel":4,"levelCount":5,"levelLoop":1,"isTutorial":false,"isTutorialFirstKick":false}"""));
        var data = GameRun.Start(store).Frames(60).Find<MainFeature>().data;

        Assert.Equal((3, 4, 5, 1), (data.realLevel, data.currentLevel, data.levelCount, data.levelLoop));
        Assert.False(data.isTutorial);
        Assert.False(data.isTutorialFirstKick);
        // Sixty frames make one second of game time: 100.5 stored plus 1 gives 101.5. levelTimer
        // is not in the record and counts from 0, so it reads 1.
        Assert.Equal(101.5f, data.timer, 3);
        Assert.Equal(1f, data.levelTimer, 3);
    }

    [Fact]
    public void Without_the_root_object_the_chain_waits_at_none()
    {
        var run = GameRun.Start(tune: r => SettingsFiles.Get<MainSettings>(r).root = "no such object").Frames(3);
        var data = run.Find<MainFeature>().data;

        Assert.True(data.saveDataIsLoaded);
        Assert.False(data.initialized);
        Assert.Equal(LoadState.None, data.loadState);
        // The record is loaded by now, yet three frames have added nothing: the timer stands still
        // while the chain waits.
        Assert.Equal(0f, data.timer);
    }

    [Fact]
    public void With_loading_off_the_main_record_never_loads_and_the_chain_stays_at_none()
    {
        var store = GameRun.StorePastTheFirstDay(("main", """{"currentLevel":7}"""));
        var run = GameRun.Start(store, tune: r => SettingsFiles.Get<StoreSettings>(r).loadingEnabled = false).Frames(3);
        var data = run.Find<MainFeature>().data;

        Assert.False(data.saveDataIsLoaded);
        Assert.Equal(LoadState.None, data.loadState);
        Assert.Equal(0, data.currentLevel);
    }

    [Fact]
    public void After_a_reload_the_chain_starts_again_with_a_new_level_timer_and_the_saved_total()
    {
        var run = GameRun.Start().Frames(30);
        var before = run.Find<MainFeature>();
        before.data.loadState = LoadState.CameraLoaded;

        run.engine.RequestReload();
        run.Frames(1);
        // 30 frames plus the one that carries out the reload: the old scene still counts time in
        // that frame.
        Assert.Equal(31 * GameRun.FrameSeconds, before.data.timer, 4);

        run.Frames(1);
        var after = run.Find<MainFeature>();
        Assert.NotSame(before, after);
        Assert.Equal(LoadState.CameraLoaded, after.data.loadState);
        Assert.Equal(GameRun.FrameSeconds, after.data.levelTimer, 5);
        // The old scene saved 31 frames of time and the new one has added its first. levelTimer is
        // not saved, so it holds that one frame alone.
        Assert.Equal(32 * GameRun.FrameSeconds, after.data.timer, 4);
    }
}
