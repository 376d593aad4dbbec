/*
 * Follows the upgrade hint from a save that still owes it to the purchase that ends it. Most tests
 * start a home screen from HintDue with a chosen amount of money, tap the upgrade buttons, and
 * read the pointers stat1 and stat2, the buttons' enabled flags and the saved isStatsTutorial
 * flag. Two names are easy to mix up: Tutorial.stat1 and stat2 are the pointers at fuel and power,
 * while stats.data.stat0 and stat1 are the bought levels of those two. One test instead plays the
 * first day and carries its store into a second launch.
 */
using CORE;
using CORE.Main;
using GAME.Autoplay;
using GAME.UI.Code;
using Game.Tests.Fixtures;
using Platform.UI;
using Tests.Shared;

namespace Game.Tests.UI;

/// <summary>The two-step hint on the upgrade buttons after the first day: fuel, then power, and play never held.</summary>
public class UpgradeHintTests
{
    /// <summary>
    /// A hero save with the first day's lessons done and the hint still owed. The hint ends when
    /// isStatsTutorial turns false.
    /// </summary>
    private const string HintDue = """{"isTutorial":false,"isStatsTutorial":true}""";

    private static ViewTutorial Tutorial => ServiceLocator.viewTutorial;

    private static ScreenRun HintedHome(int money) => ScreenRun.PastFirstDay(money: money, hero: HintDue);

    /// <summary>Which of the upgrade buttons and the settings button take clicks, in that order.</summary>
    private static bool[] Unlocked(ScreenRun screen)
    {
        var home = screen.home;
        // The order is what the expected arrays rely on: index 0 is fuel, 1 is power, 4 is
        // settings.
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
        // Both are locked at this step. With 100000 in the wallet, a power level still at 0 can
        // only mean that the tap was refused, not that money was short.
        screen.Tap(screen.home.btnSkill1.btn).Tap(screen.home.btnSettings);
        Assert.Equal(0, ServiceLocator.stats.data.stat1);

        screen.Tap(screen.home.btnSkill0.btn);
        Assert.Equal(1, ServiceLocator.stats.data.stat0);
        Assert.False(Tutorial.stat1.sceneObject.activeSelf);
        Assert.True(Tutorial.stat2.sceneObject.activeSelf);
        Assert.Equal([false, true, false, false, false], Unlocked(screen));
        // Buying fuel moves the pointer but leaves the hint owed, so a game closed between the two
        // steps can resume at power.
        Assert.True(screen.hero.isStatsTutorial);

        screen.Tap(screen.home.btnSkill1.btn);
        Assert.Equal(1, ServiceLocator.stats.data.stat1);
        Assert.False(Tutorial.stat2.sceneObject.activeSelf);
        Assert.All(Unlocked(screen), Assert.True);
        Assert.False(screen.hero.isStatsTutorial);

        // Forces a save so the stored text can be read: the hint has to be over in the save too,
        // or the next launch would show it again.
        ServiceLocator.store.events.OnSave();
        Assert.Contains("\"isStatsTutorial\":false", screen.run.store.GetString("user"));
    }

    [Fact]
    public void The_pointer_pulses_on_the_fuel_button_even_with_the_overlay_hidden()
    {
        var screen = HintedHome(money: 0);
        var pointer = Tutorial.stat1;

        float largest = 0f;
        // Keeps the peak over 60 frames, since the scale at any single frame depends on where the
        // pulse stands. The peak must come within 0.01 of 1.2 and not pass it.
        for (int i = 0; i < 60; i++)
        {
            screen.Frames(1);
            largest = MathF.Max(largest, pointer.localScale.X);
        }

        Assert.False(Tutorial.view.sceneObject.activeSelf);
        Assert.InRange(largest, 1.19f, 1.2f);
        var fuel = screen.home.btnSkill0.btn.GetComponent<RectTransform>().GetCanvasRect();
        var tip = pointer.sceneObject.GetComponent<RectTransform>().GetCanvasRect();
        // The pointer is centred within the button's width, and its yMin is no lower than the
        // button's yMax, so it does not cover the button it points at.
        Assert.InRange(tip.center.X, fuel.xMin, fuel.xMax);
        Assert.True(tip.yMin >= fuel.yMax);
    }

    [Fact]
    public void Without_the_money_for_the_hinted_upgrade_play_still_starts_the_day_and_the_hint_waits()
    {
        var screen = HintedHome(money: 0);

        // The tap on fuel buys nothing with an empty wallet. Play must work all the same, or a
        // player without money would be stuck on this screen.
        screen.Tap(screen.home.btnSkill0.btn).PlayDay();

        Assert.Equal(GameState.InProgress, ServiceLocator.main.data.gameState);
        Assert.Equal(0, ServiceLocator.stats.data.stat0);
        Assert.True(screen.hero.isStatsTutorial);
    }

    /// <summary>Who plays the first day as a new player does, to its ending, and then closes the game there.</summary>
    private const int FirstDayFrames = 60 * 50;

    [Fact]
    public void The_first_day_banks_its_coins_as_it_ends_so_the_next_launch_buys_both_hinted_upgrades()
    {
        var firstDay = GameRun.Start().Frames(1);
        var player = new AutoPlayer(firstDay.engine);
        int earned = 0;
        // Ends at the Fail state or when the frame limit runs out; the state check after the loop
        // tells the two apart.
        for (int frame = 1; frame < FirstDayFrames && ServiceLocator.main.data.gameState != GameState.Fail; frame++)
        {
            player.Apply(frame);
            firstDay.Frames(1);
            // The highest reading is kept, so the total survives should the session's count drop
            // back when the day ends.
            earned = Math.Max(earned, ServiceLocator.wallet.data.currentSessionMoney);
        }

        // The ending's own save, before its continue: a game closed during the ending keeps the coins.
        Assert.Equal(GameState.Fail, ServiceLocator.main.data.gameState);
        // With two dollar signs, double braces insert the value and single ones are plain text: 75
        // coins would give {"money":75}.
        Assert.Equal($$"""{"money":{{earned}}}""", firstDay.store.GetString("wallet"));
        Assert.True(earned >= 60, $"the first day earned {earned}, short of fuel and power at 30 each");

        // Launches again on the very store the first day wrote, so the money spent below is what
        // that save banked.
        var screen = ScreenRun.Wrap(GameRun.Start(firstDay.store)).Frames(20);
        Assert.True(Tutorial.stat1.sceneObject.activeSelf);
        screen.Tap(screen.home.btnSkill0.btn).Tap(screen.home.btnSkill1.btn);

        var stats = ServiceLocator.stats.data;
        // Both levels went from 0 to 1 at 30 each, which leaves earned - 60 in the wallet.
        Assert.Equal((1, 1, earned - 60), (stats.stat0, stats.stat1, ServiceLocator.wallet.data.money));
        Assert.False(screen.hero.isStatsTutorial);
    }

    [Fact]
    public void Fuel_bought_on_an_earlier_visit_points_the_hint_at_power_with_fuel_held()
    {
        // Exactly the price of power: buying it below leaves 0, and a hint that went back to fuel
        // would find the button locked.
        var screen = ScreenRun.PastFirstDay(money: 30, hero: HintDue, stats: """{"stat0":1}""");

        Assert.False(Tutorial.stat1.sceneObject.activeSelf);
        Assert.True(Tutorial.stat2.sceneObject.activeSelf);
        Assert.Equal([false, true, false, false, false], Unlocked(screen));

        screen.Tap(screen.home.btnSkill1.btn);
        Assert.Equal((1, 1, 0), (ServiceLocator.stats.data.stat0, ServiceLocator.stats.data.stat1, ServiceLocator.wallet.data.money));
        Assert.False(screen.hero.isStatsTutorial);
    }

    [Fact]
    public void A_day_played_with_the_hint_pending_shows_no_pointer_from_its_first_frame_to_its_results()
    {
        // The receiver runs before the argument is read, so viewHome already belongs to the newly
        // started game. The loop after it goes one frame at a time, to stop on the day's first
        // frame.
        var screen = HintedHome(money: 0).Tap(ServiceLocator.viewHome.btnPlay);
        while (ServiceLocator.main.data.gameState != GameState.InProgress) screen.Frames(1);

        for (int i = 0; i < 5 * ScreenRun.FramesPerSecond; i++)
        {
            // Checked before stepping, so frame 0 is covered. activeInHierarchy asks whether the
            // pointer could be seen: one left switched on under a hidden parent passes.
            Assert.False(Tutorial.stat1.sceneObject.activeInHierarchy || Tutorial.stat2.sceneObject.activeInHierarchy, $"a pointer at frame {i} of the day");
            screen.Frames(1);
        }

        // Ends the day by hand; the seven seconds let the game reach its Fail state, where the
        // hint must still be hidden and still owed.
        ServiceLocator.hero.data.isEndGame = true;
        screen.Seconds(7f);
        Assert.Equal(GameState.Fail, ServiceLocator.main.data.gameState);
        Assert.False(Tutorial.stat1.sceneObject.activeInHierarchy || Tutorial.stat2.sceneObject.activeInHierarchy);
        Assert.True(screen.hero.isStatsTutorial);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(30, 0)]
    [InlineData(30, 1)]
    public void While_the_hint_holds_them_the_other_buttons_are_dimmed_and_keep_their_faces(int money, int fuelLevel)
    {
        var screen = ScreenRun.PastFirstDay(money: money, hero: HintDue, stats: $$"""{"stat0":{{fuelLevel}}}""");
        var home = screen.home;
        SkillButton[] skills = [home.btnSkill0, home.btnSkill1, home.btnSkill2, home.btnSkill3];
        // With no fuel level the hint points at fuel, otherwise at power.
        int pointed = fuelLevel == 0 ? 0 : 1;

        for (int i = 0; i < skills.Length; i++)
        {
            float expected = i == pointed ? 1f : LockedLookLogic.LockedOpacity;
            Assert.Equal(expected, skills[i].GetComponent<CanvasGroup>().alpha);
            // The fourth upgrade costs 45, fuel already bought once costs 100, anything else 30.
            // With 30 coins and fuel at 1, power shows its "on" face while fuel and the fourth
            // show "off".
            int price = i == 3 ? 45 : fuelLevel > 0 && i == 0 ? 100 : 30;
            // The face follows the money and not the lock: with 30 coins and no fuel level, power
            // is dimmed yet keeps its "on" face.
            Assert.Same(money >= price ? home.on[i] : home.off[i], skills[i].btn.image.sprite);
        }
        Assert.Equal(LockedLookLogic.LockedOpacity, home.btnSettings.GetComponent<CanvasGroup>().alpha);
    }

    [Fact]
    public void Once_the_hint_is_followed_nothing_is_dimmed()
    {
        // Enough for both upgrades at 30 each. The wallet ends empty, so full opacity afterwards
        // also shows that lack of money does not dim a button.
        var screen = HintedHome(money: 60);

        screen.Tap(screen.home.btnSkill0.btn).Tap(screen.home.btnSkill1.btn);

        Button[] buttons = [.. Tutorial.buttons];
        Assert.All(buttons, b => Assert.Equal(1f, b.GetComponent<CanvasGroup>().alpha));
    }

    /// <summary>The faces, texts and the pointer's pulse are refreshed every frame the screen is up.</summary>
    [Fact]
    public void The_home_screen_with_the_hint_up_allocates_nothing_from_frame_to_frame()
    {
        // The two seconds before the window opens let one-time allocations happen outside the
        // measurement.
        var screen = HintedHome(money: 30).Seconds(2f);

        using var window = AllocationWindow.Open();
        screen.Seconds(2f);
        // Read into a local before the assertion, so nothing the assertion allocates can count.
        long allocated = window.allocated;

        Assert.Equal(0, allocated);
    }

    [Fact]
    public void The_first_day_keeps_the_hint_for_the_home_screen_after_it_and_shows_no_pointer_on_the_road()
    {
        // On the first day itself the hint is owed but not active, so it must not hold any of the
        // buttons it locks later.
        var screen = ScreenRun.TutorialDay().Seconds(1f);

        Assert.True(screen.hero.isStatsTutorial);
        Assert.False(Tutorial.stat1.sceneObject.activeSelf);
        Assert.All(Tutorial.buttons, b => Assert.True(b.enabled));
    }
}
