using CORE;
using CORE.Main;
using GAME.UI.Code;
using Platform.UI;

namespace Game.Tests.UI;

/// <summary>The two-step hint on the upgrade buttons after the first day: fuel, then power, and play never held.</summary>
public class UpgradeHintTests
{
    private const string HintDue = """{"isTutorial":false,"isStatsTutorial":true}""";

    private static ViewTutorial Tutorial => ServiceLocator.viewTutorial;

    private static ScreenRun HintedHome(int money) => ScreenRun.PastFirstDay(money: money, hero: HintDue);

    /// <summary>Which of the upgrade buttons and the settings button take clicks, in that order.</summary>
    private static bool[] Unlocked(ScreenRun screen)
    {
        var home = screen.home;
        Button[] buttons = [home.btnSkill0.btn, home.btnSkill1.btn, home.btnSkill2.btn, home.btnSkill3.btn, home.btnSettings];
        return buttons.Select(b => b.enabled).ToArray();
    }

    [Fact]
    public void The_hint_points_at_fuel_then_at_power_and_buying_power_ends_it_for_good()
    {
        var screen = HintedHome(money: 100000);

        Assert.True(Tutorial.stat1.sceneObject.activeSelf);
        Assert.False(Tutorial.stat2.sceneObject.activeSelf);
        Assert.Equal([true, false, false, false, false], Unlocked(screen));
        screen.Tap(screen.home.btnSkill1.btn).Tap(screen.home.btnSettings);
        Assert.Equal(0, ServiceLocator.stats.data.stat1);

        screen.Tap(screen.home.btnSkill0.btn);
        Assert.Equal(1, ServiceLocator.stats.data.stat0);
        Assert.False(Tutorial.stat1.sceneObject.activeSelf);
        Assert.True(Tutorial.stat2.sceneObject.activeSelf);
        Assert.Equal([false, true, false, false, false], Unlocked(screen));
        Assert.True(screen.hero.isStatsTutorial);

        screen.Tap(screen.home.btnSkill1.btn);
        Assert.Equal(1, ServiceLocator.stats.data.stat1);
        Assert.False(Tutorial.stat2.sceneObject.activeSelf);
        Assert.All(Unlocked(screen), Assert.True);
        Assert.False(screen.hero.isStatsTutorial);

        ServiceLocator.store.events.OnSave();
        Assert.Contains("\"isStatsTutorial\":false", screen.run.store.GetString("user"));
    }

    [Fact]
    public void The_pointer_pulses_on_the_fuel_button_even_with_the_overlay_hidden()
    {
        var screen = HintedHome(money: 0);
        var pointer = Tutorial.stat1;

        float largest = 0f;
        for (int i = 0; i < 60; i++)
        {
            screen.Frames(1);
            largest = MathF.Max(largest, pointer.localScale.X);
        }

        Assert.False(Tutorial.view.sceneObject.activeSelf);
        Assert.InRange(largest, 1.19f, 1.2f);
        var fuel = screen.home.btnSkill0.btn.GetComponent<RectTransform>().GetCanvasRect();
        var tip = pointer.sceneObject.GetComponent<RectTransform>().GetCanvasRect();
        Assert.InRange(tip.center.X, fuel.xMin, fuel.xMax);
        Assert.True(tip.yMin >= fuel.yMax);
    }

    [Fact]
    public void Without_the_money_for_the_hinted_upgrade_play_still_starts_the_day_and_the_hint_waits()
    {
        var screen = HintedHome(money: 0);

        screen.Tap(screen.home.btnSkill0.btn).PlayDay();

        Assert.Equal(GameState.InProgress, ServiceLocator.main.data.gameState);
        Assert.Equal(0, ServiceLocator.stats.data.stat0);
        Assert.True(screen.hero.isStatsTutorial);
    }

    [Fact]
    public void The_first_day_keeps_the_hint_for_the_home_screen_after_it_and_shows_no_pointer_on_the_road()
    {
        var screen = ScreenRun.TutorialDay().Seconds(1f);

        Assert.True(screen.hero.isStatsTutorial);
        Assert.False(Tutorial.stat1.sceneObject.activeSelf);
        Assert.All(Tutorial.buttons, b => Assert.True(b.enabled));
    }
}
