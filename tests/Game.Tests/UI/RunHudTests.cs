/*
 * Calls the run HUD piece by piece against a chosen hero state and checks its labels, bars,
 * needle, coins and restart. Driving starts a later day and places a car, which switches the
 * driving logic off; Fuel and Speed then write HeroData and make the display calls in that logic's
 * place. Time moves only as a test lets frames pass, 60 to the second, so moments such as a coin's
 * arrival can be pinned to a few frames. Restart is the one path here that reloads the game and
 * its data.
 */
using System.Numerics;
using CORE;
using CORE.Main;
using Platform.Rendering;
using Platform.Tweening;

namespace Game.Tests.UI;

/// <summary>The run HUD: coins, the fuel warning, the needle, the distance markers, the run's end and restart.</summary>
public class RunHudTests
{
    private const int MaxDistance = 3500;

    /// <summary>
    /// stats and hero are raw JSON records: null stats stores none, null hero takes ScreenRun's
    /// default user.
    /// </summary>
    private static ScreenRun Driving(float z = 100f, int money = 0, string stats = null, string hero = null)
    {
        var screen = ScreenRun.PastFirstDay(money: money, stats: stats, hero: hero).PlayDay();
        screen.PlaceCar(z);
        return screen;
    }

    [Fact]
    public void A_coin_pays_on_arrival_a_second_later_at_the_income_of_that_moment()
    {
        var screen = Driving();
        screen.hero.income = 1.5f;
        // The HUD has children besides coins, so only the difference from this number tells
        // anything.
        int coinsBefore = Coins(screen);

        screen.hud.CreateCoin(new Vector3(0f, 1f, 120f), 7);
        Assert.Equal(coinsBefore + 1, Coins(screen));
        // Changed in mid-flight to show which income counts: 7 * 2.5 is 17.5, paid as 17, whereas
        // the income at launch would have paid 10.
        screen.hero.income = 2.5f;
        // One frame short of a second, nothing is paid yet; two frames later the money is in the
        // wallet, and one more frame is allowed for the label to follow.
        screen.Frames(59);
        Assert.Equal((0, "0"), (ServiceLocator.wallet.data.currentSessionMoney, screen.hud.txtWallet.text));

        screen.Frames(2);
        Assert.Equal(17, ServiceLocator.wallet.data.currentSessionMoney);
        screen.Frames(1);
        Assert.Equal("17", screen.hud.txtWallet.text);
        Assert.Equal(coinsBefore, Coins(screen));
    }

    [Fact]
    public void A_flying_coin_grows_in_from_clear_and_small()
    {
        var screen = Driving();

        screen.hud.CreateCoin(new Vector3(0f, 1f, 120f), 1);
        // The newest coin is the last child, and its alpha is read before any frame has run, so it
        // must be created clear.
        var coin = screen.hud.transform.GetChild(screen.hud.transform.childCount - 1).sceneObject;
        Assert.Equal(0f, coin.GetComponent<Platform.UI.Image>().color.a);
        screen.Seconds(0.4f);

        Assert.Equal(Color.White, coin.GetComponent<Platform.UI.Image>().color);
        Assert.Equal(Vector3.One, coin.transform.localScale);
    }

    [Theory]
    [InlineData(3f, true)]
    [InlineData(3.01f, false)]
    public void The_low_fuel_warning_starts_at_exactly_fifteen_percent(float fuel, bool warns)
    {
        var screen = Driving();
        // 3 of 20 is exactly 0.15 and warns, 3.01 of 20 is 0.1505 and does not, so the limit
        // itself belongs to the warning.
        Fuel(screen, fuel, 20f);

        screen.Seconds(0.5f);

        Assert.Equal(warns, screen.hud.txtLowFuel.color.a > 0f);
        Assert.Equal(fuel / 20f, screen.hud.barFuel.fillAmount);
        // The marker climbs 450 units over a full tank, so 3 of 20 puts it at 67.5.
        Assert.Equal(450f * fuel / 20f, screen.hud.barFuelAdd.anchoredPosition.Y, 3);
    }

    [Fact]
    public void The_low_fuel_warning_starts_once_and_keeps_blinking_after_refuelling()
    {
        var screen = Driving();
        Fuel(screen, 2f, 20f);
        screen.Seconds(0.5f);
        // Called again while low, a second warning would restart the blink half-way through the first.
        Fuel(screen, 1f, 20f);
        Fuel(screen, 20f, 20f);
        screen.Seconds(0.5f);

        // Times count from the first call: the label is full at 1 second, clear at 2 and full
        // again at 3, a rhythm that neither the second low reading nor the full tank disturbs.
        Assert.Equal(new Color(1f, 0.9215686f, 0.0156863f, 1f), screen.hud.txtLowFuel.color);
        screen.Seconds(1f);
        Assert.Equal(0f, screen.hud.txtLowFuel.color.a, 4);
        screen.Seconds(1f);
        Assert.Equal(1f, screen.hud.txtLowFuel.color.a, 4);
    }

    // Gear 1 spans 20 to 40: the needle sweeps 270 degrees over it and holds at the ends.
    [Theory]
    [InlineData(30f, 1, 135f)]
    [InlineData(10f, 1, 0f)]
    [InlineData(45f, 2, 67.5f)]
    [InlineData(70f, 2, 270f)]
    public void The_needle_settles_on_its_gear_sweep_held_to_the_dial(float speed, int gear, float angle)
    {
        var screen = Driving();
        // 45 in gear 2, which starts at 40, is a quarter of the way through its 20 units, and a
        // quarter of 270 is 67.5. Two seconds of calls let the needle arrive.
        Speed(screen, speed, gear, maxSpeed: 100f, seconds: 2f);

        Assert.Equal(angle, NeedleAngle(screen), 1);
        Assert.Equal(((int)speed).ToString(), screen.hud.txtSpeed.text);
        // Gears count from 0 in the data and from 1 on the label.
        Assert.Equal((gear + 1).ToString(), screen.hud.txtGear.text);
    }

    [Fact]
    public void Above_the_top_speed_the_number_moves_on_and_the_needle_stays()
    {
        var screen = Driving();
        Speed(screen, 30f, 1, maxSpeed: 35f, seconds: 2f);

        // 38.9 would lie at about 255 degrees in gear 1, but it is over the top speed of 35, so
        // the needle keeps the 135 it reached at 30. The number is cut to 38.
        Speed(screen, 38.9f, 1, maxSpeed: 35f, seconds: 1f);

        Assert.Equal(135f, NeedleAngle(screen), 1);
        Assert.Equal("38", screen.hud.txtSpeed.text);
    }

    [Theory]
    [InlineData(0, false, 0f)]
    [InlineData(1750, true, 357.5f)]
    [InlineData(5000, true, 715f)]
    public void The_best_distance_flag_stands_where_the_best_day_ended(int best, bool shown, float x)
    {
        var screen = Driving(hero: $$"""{"isTutorial":false,"isStatsTutorial":false,"bestDistance":{{best}}}""");

        var flag = screen.hud.barDistanceBest;
        Assert.Equal(shown, flag.GetComponent<Platform.UI.Image>().enabled);
        // The bar is 715 units long for 3500 of road: 1750 stands at 357.5 and 5000 is held at the
        // end. A best of 0 hides the flag by disabling its image.
        Assert.Equal(x, flag.anchoredPosition.X, 3);
    }

    [Theory]
    [InlineData(875f, 0.25f, 178.75f)]
    [InlineData(4200f, 1.2f, 715f)]
    public void The_car_marker_rides_the_distance_bar_to_its_end(float z, float fill, float x)
    {
        var screen = Driving(z);

        screen.hud.DisplayDistance();

        // Past the end the two part ways: at 4200 the fill is written as 1.2, while the marker
        // stops at 715.
        Assert.Equal(fill, screen.hud.barDistance.fillAmount, 4);
        Assert.Equal(x, screen.hud.barDistanceAdd.anchoredPosition.X, 3);
    }

    [Fact]
    public void On_the_tutorial_day_the_run_end_changes_nothing()
    {
        var screen = ScreenRun.TutorialDay().Seconds(0.6f);
        screen.PlaceCar(MaxDistance - 10f);

        // Even 10 short of the road's end the call leaves the out-of-fuel text clear, the low-fuel
        // label enabled and levelLoop at 0.
        screen.hud.OutOfFuel();
        screen.Seconds(0.4f);

        Assert.Equal("OUT OF FUEL", screen.hud.txtOutOfFuel.text);
        Assert.Equal(0f, screen.hud.txtOutOfFuel.color.a);
        Assert.True(screen.hud.txtLowFuel.enabled);
        Assert.Equal(0, ServiceLocator.main.data.levelLoop);
    }

    [Fact]
    public void A_fuel_pickup_lights_the_bar_for_a_real_second_even_while_time_stands_still()
    {
        var screen = Driving();
        // With scaled time stopped, only a timer on real time can put the light out, here between
        // 0.9 and 1.1 seconds.
        screen.run.engine.time.timeScale = 0f;

        screen.hud.GetFuel();
        Assert.True(screen.hud.imgBarFuelAdd.enabled);
        screen.Seconds(0.9f);
        Assert.True(screen.hud.imgBarFuelAdd.enabled);
        screen.Seconds(0.2f);

        Assert.False(screen.hud.imgBarFuelAdd.enabled);
    }

    [Fact]
    public void Restart_tears_the_day_down_once_without_banking_and_reloads_to_the_home_screen()
    {
        var screen = Driving(money: 200);
        ServiceLocator.wallet.data.currentSessionMoney = 55;
        int restarts = 0;
        LoadState seenLoad = default;
        screen.hud.callbacks.onRestart += () =>
        {
            restarts++;
            // Read inside the callback, since the reload that follows brings new data.
            seenLoad = ServiceLocator.main.data.loadState;
        };

        // The second tap lands while the first restart is still under way and must not raise the
        // callback again. The 55 earned are dropped, so the wallet stays at 200.
        screen.Tap(screen.hud.btnRestart).Tap(screen.hud.btnRestart).Seconds(0.6f);

        Assert.Equal((1, LoadState.CameraLoaded), (restarts, seenLoad));
        Assert.Equal(200, ServiceLocator.wallet.data.money);
        Assert.Equal(GameState.None, ServiceLocator.main.data.gameState);
        Assert.True(ServiceLocator.viewHome.view.isShown);
        Assert.Equal(0, ServiceLocator.wallet.data.currentSessionMoney);
    }

    private static int Coins(ScreenRun screen) => screen.hud.transform.childCount;

    /// <summary>
    /// Both amounts are written before the display call, because the HUD shows their ratio.
    /// </summary>
    private static void Fuel(ScreenRun screen, float fuel, float tank)
    {
        screen.hero.fuelAmount = fuel;
        screen.hero.maxFuelAmount = tank;
        screen.hud.DisplayFuel();
    }

    /// <summary>The speed controller's calls, one a frame.</summary>
    private static void Speed(ScreenRun screen, float speed, int gear, float maxSpeed, float seconds)
    {
        screen.hero.currentSpeed = speed;
        screen.hero.currentGear = gear;
        screen.hero.maxSpeed = maxSpeed;
        // The needle moves over several calls, so one call is made before each frame; 2 seconds
        // make 120 of them.
        for (int i = 0; i < seconds * ScreenRun.FramesPerSecond; i++)
        {
            screen.hud.DisplaySpeed();
            screen.Frames(1);
        }
    }

    private static float NeedleAngle(ScreenRun screen)
    {
        var angles = screen.hud.arrow.eulerAngles;
        // The arrow is turned half way round about Y, which decides the direction in which Z
        // counts; were that to change, the angles below would mean something else.
        Assert.Equal(180f, angles.Y, 2);
        // Euler angles wrap, so a needle a hair below 0 reads as 359.9 and becomes -0.1. The sweep
        // ends at 270, so nothing real lies above 300.
        return angles.Z > 300f ? angles.Z - 360f : angles.Z;
    }
}
