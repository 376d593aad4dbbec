/*
 * Ends a day at a chosen distance and checks what the results screen shows, saves, reports and
 * passes on to the next day. DayEndedAt plays into a later day, places the car and sets the Fail
 * state; a test then sets the counters or the wallet it needs before it calls results.Show, which
 * works from them. The first day's ending starts from TutorialDay instead. Game state is reached
 * through ServiceLocator, and continuing reloads the game with new data objects, so values must be
 * fetched again after it.
 */
using System.Text.Json.Nodes;
using CORE;
using CORE.Main;
using Platform.Input;
using Platform.Rendering;

namespace Game.Tests.UI;

/// <summary>The end of a day: the counts against the day before, the record, the share of the road, continuing, and the first day's ending.</summary>
public class ResultsScreenTests
{
    private const float MaxDistance = 3500f;

    /// <summary>
    /// hero is the JSON of the stored user record, and null leaves ScreenRun's default. The car is
    /// placed after PlayDay because PlaceCar switches the driving logic off, which keeps the car at
    /// z.
    /// </summary>
    private static ScreenRun DayEndedAt(float z, string hero = null)
    {
        var screen = ScreenRun.PastFirstDay(hero: hero).PlayDay();
        screen.PlaceCar(z);
        // Set by hand to Fail for won days as well: the tests give the verdict as the argument of
        // Show.
        ServiceLocator.main.data.gameState = GameState.Fail;
        return screen;
    }

    [Theory]
    [InlineData(1001f, "+1", true)]
    [InlineData(1000.9f, "0", false)]
    [InlineData(990f, "-10", false)]
    public void A_count_shows_its_change_green_only_when_it_grew(float z, string text, bool green)
    {
        var screen = DayEndedAt(z, """{"isTutorial":false,"lastDistance":1000,"lastObstacles":4,"lastEnemies":9}""");
        // The cast cuts toward zero, so 1000.9 adds 0 and 990 takes 10 away, leaving -6 obstacles
        // and -1 enemies. All three counts thus change by the same amount and one expected text
        // fits them all.
        screen.hero.obstacles = 4 + (int)(z - 1000f);
        screen.hero.enemies = 9 + (int)(z - 1000f);

        screen.results.Show(false);

        var colour = green ? Color.Green : Color.Red;
        var results = screen.results;
        // No change counts as not grown: "0" is red and carries no plus sign.
        Assert.Equal([(text, colour), (text, colour), (text, colour)],
            new[] { results.txtDstDif, results.txtObsDif, results.txtEnmDif }.Select(l => (l.text, l.color)));
        Assert.Equal(((int)z).ToString(), results.txtDst.text);
        // Today's counts become the ones tomorrow is measured against, and the day's tallies start again.
        Assert.Equal(((int)z, 4 + (int)(z - 1000f), 9 + (int)(z - 1000f), 0, 0),
            (screen.hero.lastDistance, screen.hero.lastObstacles, screen.hero.lastEnemies, screen.hero.obstacles, screen.hero.enemies));
    }

    [Theory]
    [InlineData(1500, 1500f, false, 1500)]
    [InlineData(1500, 1501f, true, 1501)]
    [InlineData(1500, 800f, false, 1500)]
    public void The_best_badge_marks_only_a_day_that_went_further(int best, float z, bool badge, int newBest)
    {
        var screen = DayEndedAt(z, $$"""{"isTutorial":false,"bestDistance":{{best}}}""");

        screen.results.Show(false);

        // Only a strictly greater distance earns the badge: 1500 against 1500 leaves it hidden,
        // 1501 shows it and becomes the new best, and 800 leaves the 1500 in place.
        Assert.Equal((badge, newBest), (screen.results.bestResult.activeSelf, screen.hero.bestDistance));
    }

    // The verdict comes from the car's stop; the share on show never passes the whole road, while
    // the report keeps the share the car really drove.
    [Theory]
    [InlineData(3324f, false, "fuelout", 94, "94%", 0.94971f)]
    [InlineData(3325f, false, "fuelout", 95, "95%", 0.95f)]
    [InlineData(3310f, true, "win", 94, "100%", 1f)]
    [InlineData(4074f, true, "win", 116, "100%", 1f)]
    public void The_share_of_the_road_is_shown_up_to_the_whole_and_reported_with_the_days_verdict(float z, bool won, string result, int progress,
        string text, float fill)
    {
        // Shares are cut, not rounded: 3324 of 3500 is 94.97%, shown and reported as 94. A win at
        // 3310 shows 100% but reports 94, and one at 4074 shows 100% but reports 116.
        var screen = DayEndedAt(z);

        screen.results.Show(won);

        Assert.Equal((text, won ? "ROAD COMPLETE" : "ROAD DRIVEN"), (screen.results.txtPercent.text, screen.results.txtRoad.text));
        Assert.Equal(fill, screen.results.bar.fillAmount, 4);
        // Taking the last event also requires that Show sends nothing after level_finish.
        var finish = screen.analytics.events.Last();
        Assert.Equal(("level_finish", result, progress), (finish.name, finish.ValueOf("result"), finish.ValueOf("progress")));
        Assert.True(screen.results.view.isShown);
        Assert.False(screen.results.viewTutorialEnd.sceneObject.activeSelf);
    }

    [Theory]
    [InlineData(false, "total 1662", 1692)]
    [InlineData(true, "earned 1662", 0)]
    public void A_won_days_money_is_shown_as_earned_with_the_reset_under_it_and_continue_banks_none(bool won, string text, int banked)
    {
        var screen = DayEndedAt(won ? 3400f : 1200f);
        // A won day's wallet was emptied when the loop was won.
        ServiceLocator.wallet.data.money = won ? 0 : 30;
        // Both cases earn the same 1662. The lost day banks it on top of the 30, giving 1692; the
        // won day shows it but leaves the wallet at 0.
        ServiceLocator.wallet.data.currentSessionMoney = 1662;

        screen.results.Show(won);
        Assert.Equal((text, won), (screen.results.txtWallet.text, screen.results.loopReset.activeSelf));
        // The first wait lets the results screen come up before the tap, the second covers the
        // reload, after which the wallet and the home screen belong to the next day.
        screen.Seconds(0.4f).Tap(screen.results.btnContinue).Seconds(1f);

        Assert.Equal(banked, ServiceLocator.wallet.data.money);
        Assert.Equal(banked.ToString(), ServiceLocator.viewHome.txtWallet.text);
    }

    [Fact]
    public void The_day_and_its_money_are_shown_and_the_counters_saved_at_once()
    {
        var screen = DayEndedAt(1234f);
        ServiceLocator.main.data.currentLevel = 6;
        ServiceLocator.wallet.data.currentSessionMoney = 88;

        screen.results.Show(false);

        Assert.Equal(("day 6", "total 88"), (screen.results.txtDay.text, screen.results.txtWallet.text));
        // Read from the store with no frame run since Show, so the save has to happen inside that
        // call.
        Assert.Equal(1234, (int)JsonNode.Parse(screen.run.store.GetString("user"))!["lastDistance"]);
    }

    [Fact]
    public void Continue_banks_the_money_once_and_reloads_into_the_home_screen_of_the_next_day()
    {
        var screen = DayEndedAt(1200f);
        ServiceLocator.wallet.data.money = 30;
        ServiceLocator.wallet.data.currentSessionMoney = 120;
        // Kept from before the reload, so the callback can read the old day's state and the later
        // check can tell the new object from it.
        var main = ServiceLocator.main.data;
        main.currentLevel = 4;
        main.realLevel = 7;
        screen.results.Show(false);
        screen.Seconds(0.4f);
        int continues = 0;
        (LoadState, GameState) seen = default;
        screen.results.callbacks.onContinue += () =>
        {
            continues++;
            // Taken inside the callback, because the reload that follows replaces these values. By
            // then the load state is already back at CameraLoaded and the game state at None.
            seen = (main.loadState, main.gameState);
        };

        // Enter follows straight after the tap as a second request to continue. It must neither
        // raise the callback again nor bank again: 30 + 120 is 150, and banking twice would make
        // 270.
        screen.Tap(screen.results.btnContinue).Press(Key.Enter).Seconds(0.6f);

        Assert.Equal((1, LoadState.CameraLoaded, GameState.None), (continues, seen.Item1, seen.Item2));
        var next = ServiceLocator.main.data;
        Assert.NotSame(main, next);
        // Continuing moves realLevel from 7 to 8 and leaves currentLevel at 4.
        Assert.Equal((4, 8), (next.currentLevel, next.realLevel));
        Assert.Equal((150, 0), (ServiceLocator.wallet.data.money, ServiceLocator.wallet.data.currentSessionMoney));
        screen.Seconds(0.3f);
        Assert.True(ServiceLocator.viewHome.view.isShown);
        Assert.Equal("150", ServiceLocator.viewHome.txtWallet.text);
    }

    [Fact]
    public void The_first_day_ends_on_its_own_little_show_and_goes_on_by_itself()
    {
        var screen = ScreenRun.TutorialDay().Seconds(0.6f);
        var car = screen.PlaceCar(900f);
        ServiceLocator.wallet.data.currentSessionMoney = 60;
        int continues = 0;
        screen.results.callbacks.onContinue += () => continues++;

        screen.results.Show(false);

        // The swipe lesson came up half a second into the day.
        Assert.Equal(["01_swipe", "07_boss", "08_explode"], screen.analytics.events.Where(e => e.name == "tutorial").Select(e => (string)e.ValueOf("step_name")));
        var finish = screen.analytics.events.Last();
        // The first day reports progress 0 and its own result, although the car stands at 900.
        Assert.Equal(("level_finish", "tutorial", 0), (finish.name, finish.ValueOf("result"), finish.ValueOf("progress")));
        Assert.False((bool)JsonNode.Parse(screen.run.store.GetString("user"))!["isTutorial"]);
        // The 60 earned are already gone from the session when Show returns, well before the game
        // continues.
        Assert.Equal(0, ServiceLocator.wallet.data.currentSessionMoney);

        var sparkles = car.tutorialSparkles;
        screen.Frames(1);
        // One frame in, the first sparkle is lit and detached from the car, while the second still
        // waits.
        Assert.Equal((true, false, null), (sparkles[0].activeSelf, sparkles[1].activeSelf, sparkles[0].transform.parent));
        screen.Seconds(1f);
        Assert.True(sparkles[1].activeSelf && sparkles[2].activeSelf);
        Assert.False(car.tutorialExplode.activeSelf);
        screen.Seconds(0.5f);
        // About 1.5 seconds after Show the explosion has left the car too, and the body's paint
        // has turned grey.
        Assert.Null(car.tutorialExplode.transform.parent);
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 1f), car.GetComponentInChildren<MeshRenderer>().material.color);
        Assert.False(screen.results.viewTutorialEnd.sceneObject.activeSelf);
        screen.Seconds(0.5f);
        // Two seconds in, the tutorial's own end view is up in place of the usual results view.
        Assert.True(screen.results.viewTutorialEnd.isShown);
        Assert.False(screen.results.view.sceneObject.activeSelf);

        // These two waits bracket the automatic continue: none by about 4.9 seconds after Show,
        // exactly one by about 5.6.
        screen.Seconds(2.9f);
        Assert.Equal(0, continues);
        screen.Seconds(0.7f);
        Assert.Equal(1, continues);
        Assert.False(ServiceLocator.hero.data.isTutorial);
    }

    [Fact]
    public void Space_presses_continue()
    {
        var screen = DayEndedAt(500f);
        screen.results.Show(false);
        screen.Seconds(0.4f);
        int continues = 0;
        screen.results.callbacks.onContinue += () => continues++;

        // The callback comes with a delay, so the count is read 0.6 seconds after the key.
        screen.Press(Key.Space).Seconds(0.6f);

        Assert.Equal(1, continues);
    }
}
