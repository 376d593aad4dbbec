using CORE;
using CORE.Main;
using Game.Tests.Fixtures;
using GAME.Env.Code.Logic;
using GAME.Hero.Code.Logic;
using GAME.UI.Code;
using Platform.Scenes;
using Platform.UI;

namespace Game.Tests.UI;

/// <summary>The title a launch opens on: how long it stays, what it uncovers, and that it is only a launch's.</summary>
public class TitleScreenTests
{
    private static ViewTitle Title => ServiceLocator.viewTitle;

    private static bool CoverIsWhole => Title.isUp && Title.group.alpha >= 1f;

    private static GameRun Launch(bool firstDay) => GameRun.Start(firstDay ? null : GameRun.StorePastTheFirstDay());

    // The window's first frames stall far beyond a sixtieth of a second; each counts as one frame of the title's time.
    [Theory]
    [InlineData(true, 1f / 60f)]
    [InlineData(false, 1f / 60f)]
    [InlineData(true, 1f / 3f)]
    [InlineData(false, 1f / 3f)]
    public void The_title_is_up_whole_for_its_hold_then_fades_and_stays_gone_taking_no_tap_meanwhile(bool firstDay, float frameSeconds)
    {
        var run = Launch(firstDay);
        float counted = MathF.Min(frameSeconds, ViewTitle.LongestFrameSeconds);
        int hold = (int)MathF.Ceiling(ViewTitle.HoldSeconds / counted);
        int fade = (int)MathF.Ceiling(ViewTitle.FadeSeconds / counted);

        for (int frame = 1; frame <= hold; frame++)
        {
            run.engine.Step(frameSeconds);
            Assert.True(CoverIsWhole, $"frame {frame}");
        }
        Assert.All(Title.GetComponentsInChildren<Graphic>(includeInactive: true), g => Assert.False(g.raycastTarget, g.sceneObject.name));

        for (int frame = 0; frame <= fade + 1; frame++) run.engine.Step(frameSeconds);
        Assert.False(Title.isUp);
        for (int frame = 0; frame < 60; frame++)
        {
            run.engine.Step(frameSeconds);
            Assert.False(Title.isUp);
        }
        Assert.Equal(0, run.Errors);
    }

    [Fact]
    public void Play_pressed_under_the_title_starts_the_day()
    {
        var screen = ScreenRun.Wrap(Launch(firstDay: false)).Frames(20);
        Assert.True(CoverIsWhole);

        screen.PlayDay();

        Assert.Equal(GameState.InProgress, ServiceLocator.main.data.gameState);
    }

    // Held back: the car's set-up (first day) or the garage's (later days) waits that many frames, as on a slow load.
    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 0)]
    [InlineData(true, 90)]
    [InlineData(false, 90)]
    public void Whenever_the_cover_is_not_whole_the_scene_behind_it_is_complete(bool firstDay, int heldBack)
    {
        var run = Launch(firstDay);
        Component setUp = firstDay ? ServiceLocator.hero.GetComponent<HeroInitLogic>() : ServiceLocator.env.GetComponent<EnvInitLogic>();
        setUp.enabled = heldBack == 0;
        Assert.False(SceneIsComplete(firstDay));

        int covered = 0;
        for (int frame = 1; Title.isUp; frame++)
        {
            Assert.True(frame < heldBack + 120, "the title is still up two seconds after the scene could be complete");
            if (frame == heldBack) setUp.enabled = true;
            run.Frames(1);
            if (CoverIsWhole) covered = frame;
            else Assert.True(SceneIsComplete(firstDay), $"frame {frame}");
        }
        // Whole for its hold, and lifting within a second of launch unless the scene keeps it.
        Assert.InRange(covered, Math.Max(heldBack, (int)(ViewTitle.HoldSeconds / GameRun.FrameSeconds)), heldBack + (int)(1f / GameRun.FrameSeconds));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_scene_reloaded_between_days_opens_without_the_title(bool whileUp)
    {
        var run = Launch(firstDay: false).Frames(whileUp ? 10 : 90);
        var launched = Title;

        run.engine.RequestReload();
        run.Frames(1);

        Assert.NotSame(launched, Title);
        for (int frame = 0; frame < 90; frame++)
        {
            Assert.False(Title.isUp, $"frame {frame}");
            run.Frames(1);
        }
    }

    /// <summary>The first day's road with the car on it; any other day's garage with the car on its podium.</summary>
    private static bool SceneIsComplete(bool firstDay)
    {
        var env = ServiceLocator.env;
        if (firstDay) return env.reference != null && env.data.blocks.Count > 0 && ServiceLocator.hero.reference != null;
        return env.data.garage != null && env.data.podium is { } podium && podium.transform.childCount > 0;
    }
}
