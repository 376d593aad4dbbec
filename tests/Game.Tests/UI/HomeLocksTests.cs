using CORE;
using CORE.Main;
using GAME.UI.Code;
using Platform.Input;

namespace Game.Tests.UI;

/// <summary>
/// What each key and tap does on the home screen in each of its states: a key reaches only what
/// a tap on the same button would, and nothing opens the settings once play is pressed. The
/// pad's A and Start arrive as Enter, its B and Back as Escape.
/// </summary>
public class HomeLocksTests
{
    private const string HintDue = """{"isTutorial":false,"isStatsTutorial":true}""";

    public enum State
    {
        /// <summary>Between days, nothing open.</summary>
        Free,

        /// <summary>The settings panel is open over the home screen.</summary>
        PanelOpen,

        /// <summary>Play was tapped a tenth of a second ago: the screen is fading to the day.</summary>
        PlayFade,

        /// <summary>The upgrade hint holds the upgrades and the gear; play stays free.</summary>
        HintLocked,
    }

    public enum Press
    {
        Enter,
        Space,
        Escape,
        TapGear,
        TapPlay,
    }

    [Theory]
    [InlineData(State.Free, Press.Enter, true, false)]
    [InlineData(State.Free, Press.Space, true, false)]
    [InlineData(State.Free, Press.Escape, false, true)]
    [InlineData(State.Free, Press.TapGear, false, true)]
    [InlineData(State.Free, Press.TapPlay, true, false)]
    [InlineData(State.PanelOpen, Press.Enter, false, true)]
    [InlineData(State.PanelOpen, Press.Space, false, true)]
    [InlineData(State.PanelOpen, Press.Escape, false, false)]
    [InlineData(State.PanelOpen, Press.TapGear, false, true)]
    [InlineData(State.PanelOpen, Press.TapPlay, false, true)]
    [InlineData(State.PlayFade, Press.Enter, true, false)]
    [InlineData(State.PlayFade, Press.Space, true, false)]
    [InlineData(State.PlayFade, Press.Escape, true, false)]
    [InlineData(State.PlayFade, Press.TapGear, true, false)]
    [InlineData(State.PlayFade, Press.TapPlay, true, false)]
    [InlineData(State.HintLocked, Press.Enter, true, false)]
    [InlineData(State.HintLocked, Press.Space, true, false)]
    [InlineData(State.HintLocked, Press.Escape, false, false)]
    [InlineData(State.HintLocked, Press.TapGear, false, false)]
    [InlineData(State.HintLocked, Press.TapPlay, true, false)]
    public void Each_press_in_each_state_starts_the_day_or_opens_the_panel_only_where_a_tap_could(State state, Press press, bool dayStarts, bool panelOpen)
    {
        var screen = In(state);
        var settings = screen.run.Find<SettingsView>();

        Do(screen, press).Seconds(1f);

        bool started = ServiceLocator.main.data.gameState == GameState.InProgress;
        Assert.Equal((dayStarts, panelOpen), (started, settings.view.isShown));
        Assert.True(screen.run.log.lines.Count(l => l.message == "play") <= 1);
    }

    [Fact]
    public void Once_the_hint_is_followed_escape_opens_the_panel_again()
    {
        var screen = ScreenRun.PastFirstDay(money: 60, hero: HintDue);
        var settings = screen.run.Find<SettingsView>();

        screen.Press(Key.Escape).Seconds(0.3f);
        Assert.False(settings.view.isShown);

        screen.Tap(screen.home.btnSkill0.btn).Tap(screen.home.btnSkill1.btn).Press(Key.Escape).Seconds(0.3f);
        Assert.True(settings.view.isShown);
    }

    /// <summary>The panel opened over a day would take every touch: steering would stop dead.</summary>
    [Fact]
    public void Escape_in_the_play_fade_leaves_the_drive_free_of_the_panel_all_the_way_in()
    {
        var screen = In(State.PlayFade);
        var settings = screen.run.Find<SettingsView>();

        for (int i = 0; i < 20; i++)
        {
            screen.Press(Key.Escape);
            Assert.False(settings.view.sceneObject.activeSelf);
        }

        Assert.Equal(GameState.InProgress, ServiceLocator.main.data.gameState);
    }

    private static ScreenRun In(State state) => state switch
    {
        State.PanelOpen => ScreenRun.PastFirstDay().Tap(ServiceLocator.viewHome.btnSettings).Seconds(0.3f),
        State.PlayFade => ScreenRun.PastFirstDay().Tap(ServiceLocator.viewHome.btnPlay).Seconds(0.1f),
        State.HintLocked => ScreenRun.PastFirstDay(hero: HintDue),
        _ => ScreenRun.PastFirstDay(),
    };

    private static ScreenRun Do(ScreenRun screen, Press press) => press switch
    {
        Press.Enter => screen.Press(Key.Enter),
        Press.Space => screen.Press(Key.Space),
        Press.Escape => screen.Press(Key.Escape),
        Press.TapGear => screen.Tap(screen.home.btnSettings),
        _ => screen.Tap(screen.home.btnPlay),
    };
}
