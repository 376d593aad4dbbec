using System.Text.Json.Nodes;
using CORE.Main;
using Game.Tests.Fixtures;
using Platform.Core;
using SERVICES.Wallet;

namespace Game.Tests.Core;

/// <summary>
/// A quit can come at any frame: a signal, the window closed, the frame budget spent. Whatever the
/// load sequence has reached, the quit ends quietly; a scene whose records are loaded saves them,
/// and a scene that has loaded nothing yet leaves the store as the last one saved it.
/// </summary>
public class QuitAtAnyMomentTests
{
    /// <summary>
    /// The tutorial day of a fresh store runs through the stages by itself; the garage of a later
    /// day waits at the showroom's. The main and the hero stage each hand on to the next within
    /// their own frame, so a frame ends at these.
    /// </summary>
    public static TheoryData<string, LoadState> Stages() => new()
    {
        { null, LoadState.CameraLoaded },
        { null, LoadState.EnemiesLoaded },
        { GameRun.PastTheFirstDayUser, LoadState.EnvLoaded },
    };

    [Theory]
    [MemberData(nameof(Stages))]
    public void A_quit_in_the_first_frame_of_each_load_stage_saves_the_loaded_records(string user, LoadState stage)
    {
        int frames = FramesUntil(user, stage);
        var run = Start(user).Frames(frames);
        var reached = run.Find<MainFeature>().data.loadState;
        run.Find<WalletFeature>().data.money = 77;

        run.engine.Shutdown();

        Assert.Equal(stage, reached);
        Assert.Equal(77, StoredMoney(run));
        Assert.Equal(0, run.Errors);
    }

    [Fact]
    public void A_quit_before_the_first_frame_writes_nothing_over_the_store()
    {
        var run = Start(GameRun.PastTheFirstDayUser);
        var before = Contents(run);

        run.engine.Shutdown();

        Assert.Equal(before, Contents(run));
    }

    [Theory]
    [InlineData(AppState.Desktop)]
    [InlineData(AppState.Android)]
    public void A_quit_in_the_frame_right_after_a_reload_keeps_what_the_old_scene_saved(string platform)
    {
        var run = GameRun.Start(GameRun.StorePastTheFirstDay(), platform).Frames(3);
        run.Find<WalletFeature>().data.money = 300;
        run.engine.RequestReload();
        run.Frames(1);
        var saved = Contents(run);

        run.engine.Shutdown();

        Assert.Equal(300, StoredMoney(run));
        Assert.Equal(saved, Contents(run));
    }

    [Fact]
    public void Going_to_the_background_on_a_phone_in_the_frame_right_after_a_reload_waits_for_the_records_to_load()
    {
        var run = GameRun.Start(GameRun.StorePastTheFirstDay(), AppState.Android).Frames(3);
        run.Find<WalletFeature>().data.money = 300;
        run.engine.RequestReload();
        run.Frames(1);

        // The pause is heard before the new scene's start calls, which load the records.
        run.engine.app.ReportBackground(true);
        run.Frames(1);

        Assert.Equal(300, run.Find<WalletFeature>().data.money);
        Assert.Equal(300, StoredMoney(run));
    }

    private static GameRun Start(string user) =>
        GameRun.Start(user == null ? null : GameRun.StoreWith(("user", user)));

    /// <summary>Frames stepped until the sequence first stands at stage; the game is seeded, so a new run gets there in as many.</summary>
    private static int FramesUntil(string user, LoadState stage)
    {
        var run = Start(user);
        for (int frames = 1; frames < 3000; frames++)
        {
            run.Frames(1);
            if (run.Find<MainFeature>().data.loadState == stage) return frames;
        }
        throw new InvalidOperationException($"the load sequence never reached {stage}");
    }

    private static int StoredMoney(GameRun run) => (int)JsonNode.Parse(run.store.GetString("wallet"))!["money"];

    private static Dictionary<string, string> Contents(GameRun run) => run.store.keys.ToDictionary(k => k, run.store.GetString);
}
