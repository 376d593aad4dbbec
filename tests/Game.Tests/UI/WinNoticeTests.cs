/*
 * Starts games from hand-written saves and watches the win notice on the home screen. The
 * isWinNotice flag in the "main" save decides whether one is owed; the tests follow it through
 * showing, dismissal by a press, leaving too early, and a save that lacks it. WinNoticeLogic's own
 * delay and show times set how long each test waits. Starting a second game on the same store is
 * how the tests see what was really saved.
 */
using System.Text.Json.Nodes;
using CORE;
using GAME.Content;
using GAME.UI.Code;
using Game.Tests.Fixtures;

namespace Game.Tests.UI;

/// <summary>The home screen's word after a loop is won: once, out of the way of every tap, and absent from older saves.</summary>
public class WinNoticeTests
{
    /// <summary>
    /// A main save one loop in, with the notice still to be shown.
    /// </summary>
    private const string Owed = """{"realLevel":12,"currentLevel":12,"levelCount":12,"levelLoop":1,"isWinNotice":true}""";

    [Fact]
    public void The_notice_comes_in_on_the_next_home_screen_once_is_saved_as_said_and_fades_by_itself()
    {
        var store = GameRun.StorePastTheFirstDay(("main", Owed));
        var screen = ScreenRun.Wrap(GameRun.Start(store)).Frames(20);
        var notice = Notice(screen);
        Assert.False(notice.panel.activeSelf);

        screen.Seconds(WinNoticeLogic.DelaySeconds);
        Assert.True(notice.panel.activeSelf);
        // The store already says false while the panel is still up, so closing the game during the
        // notice does not bring it back.
        Assert.False((bool)JsonNode.Parse(store.GetString("main"))!["isWinNotice"]);
        // Judged from outside, the dump shows it on the home screen.
        Assert.True((bool)GameStateDump.Capture(screen.run.engine)["screens"]!["ViewHome"]!["labels"]!["Win Notice Title"]!["active"]);

        // Half a second short of the show time it must still be up; the extra second then passes
        // the end by half a second.
        screen.Seconds(WinNoticeLogic.ShowSeconds - 0.5f);
        Assert.True(notice.panel.activeSelf);
        screen.Seconds(1f);
        Assert.False(notice.panel.activeSelf);

        Assert.False(NoticeEverShown(ScreenRun.Wrap(GameRun.Start(store)).Frames(20)));
    }

    [Fact]
    public void A_press_anywhere_closes_the_notice_and_lands_on_what_it_was_aimed_at()
    {
        var store = GameRun.StorePastTheFirstDay(("main", Owed), ("wallet", """{"money":1000}"""));
        var screen = ScreenRun.Wrap(GameRun.Start(store)).Frames(20).Seconds(WinNoticeLogic.DelaySeconds + 0.5f);
        var notice = Notice(screen);
        Assert.True(notice.panel.activeSelf);

        // One tap has to do both: the fuel level reaching 1 shows that the notice did not swallow
        // the press.
        screen.Tap(screen.home.btnSkill0.btn).Seconds(0.5f);

        Assert.Equal(1, ServiceLocator.stats.data.stat0);
        Assert.False(notice.panel.activeSelf);
    }

    [Fact]
    public void A_press_before_the_notice_came_in_leaves_it_owed_to_the_next_home_screen()
    {
        var store = GameRun.StorePastTheFirstDay(("main", Owed));
        var screen = ScreenRun.Wrap(GameRun.Start(store)).Frames(20);

        // Play is pressed after only 20 frames, before the delay has run out, so the notice was
        // never seen and its flag must stay true.
        screen.Tap(screen.home.btnPlay).Seconds(2f);

        Assert.False(Notice(screen).panel.activeSelf);
        Assert.True(ServiceLocator.main.data.isWinNotice);
    }

    [Fact]
    public void A_save_from_before_the_notice_loads_with_none_owed_and_nothing_to_repair()
    {
        // There is no isWinNotice key here: it has to load as false, with the other values kept
        // and no line recorded about the save.
        var old = """{"timer":812.5,"realLevel":30,"currentLevel":31,"levelCount":31,"levelLoop":2,"isTutorial":false,"isTutorialFirstKick":false}""";
        var store = GameRun.StorePastTheFirstDay(("main", old));
        var run = GameRun.Start(store);
        var screen = ScreenRun.Wrap(run).Frames(20);

        Assert.Equal((31, 2, false), (ServiceLocator.main.data.currentLevel, ServiceLocator.main.data.levelLoop, ServiceLocator.main.data.isWinNotice));
        Assert.Empty(run.recordLines);
        Assert.False(NoticeEverShown(screen));
    }

    /// <summary>
    /// Inactive objects are included so that the lookup does not depend on what is showing at the
    /// time.
    /// </summary>
    private static WinNoticeLogic Notice(ScreenRun screen) => screen.home.GetComponentInChildren<WinNoticeLogic>(includeInactive: true);

    /// <summary>
    /// Looks after each of 480 frames, so even a brief showing counts. The screen it is given moves
    /// on by those frames.
    /// </summary>
    private static bool NoticeEverShown(ScreenRun screen)
    {
        var notice = Notice(screen);
        bool shown = false;
        for (int i = 0; i < 60 * 8; i++)
        {
            screen.Frames(1);
            shown |= notice.panel.activeSelf;
        }
        return shown;
    }
}
