using CORE.Main;
using GAME.Content;
using GAME.Hero.Code.Settings;
using Game.Tests.Fixtures;
using Platform.Core;
using SERVICES.Stats;

namespace Game.Tests.Hero;

/// <summary>What the day's set-up derives from the upgrade levels and how it dresses the car.</summary>
public class HeroSetUpTests
{
    /// <summary>Steps pinned here, so the cases read as the formula and not as the shipped tuning.</summary>
    private static void PinSteps(Resources r)
    {
        var hero = SettingsFiles.Get<HeroSettings>(r);
        (hero.baseFuelAmount, hero.baseMaxSpeed, hero.baseWeight, hero.baseIncome) = (20f, 150f, 1f, 0.2f);
        var stats = SettingsFiles.Get<StatsSettings>(r);
        (stats.addStat0Value, stats.addStat1Value, stats.addStat2Value, stats.addStat3Value) = (2f, 10f, 0.05f, 0.1f);
    }

    [Theory]
    [InlineData(false, 3, 2, 4, 1, 26f, 170f, 0.8f, 0.3f)]
    [InlineData(false, 0, 0, 0, 0, 20f, 150f, 1f, 0.2f)]
    [InlineData(true, 0, 0, 0, 0, 38f, 240f, 0.55f, 1.1f)]
    [InlineData(true, 10, 10, 10, 10, 38f, 240f, 0.55f, 1.1f)]
    public void The_cars_values_come_from_the_levels_and_the_first_day_counts_every_level_as_nine(bool tutorial,
        int fuel, int power, int weight, int income, float tank, float maxSpeed, float hitWeight, float earning)
    {
        var day = HeroDay.SetUp(tutorial ? HeroDay.TutorialDay : HeroDay.OrdinaryDay, [fuel, power, weight, income], PinSteps);
        var data = day.data;

        Assert.Equal(tank, data.maxFuelAmount, 0.0001f);
        Assert.Equal(tank, data.fuelAmount, 0.0001f);
        Assert.Equal(maxSpeed, data.maxSpeed, 0.0001f);
        Assert.Equal(hitWeight, data.weight, 0.0001f);
        Assert.Equal(earning, data.income, 0.0001f);
    }

    [Fact]
    public void The_set_up_places_the_car_counts_the_day_and_starts_it_half_a_second_later()
    {
        var day = HeroDay.SetUp();
        var data = day.data;

        Assert.Equal(day.env.reference.heroSpawnPosition.position, day.car.position);
        Assert.Same(day.main.root, day.car.parent);
        Assert.Equal(1, day.main.currentLevel);
        // The enemies step follows the set-up in the same frame.
        Assert.Equal(LoadState.EnemiesLoaded, day.main.loadState);
        Assert.Equal(1, data.currentLine);
        Assert.Equal(30f, data.Nsec);
        Assert.False(data.isStarted);
        Assert.False(day.hero.reference.waterSplashes[0].sceneObject.activeSelf);

        day.Frames(HeroDay.StartFrames);
        Assert.True(data.isStarted);
        Assert.True(day.hero.reference.waterSplashes[0].isPlaying);

        // Once a scene: a later frame of the same day builds no second car.
        day.Frames(5);
        Assert.Equal(1, day.main.currentLevel);
        // The showroom's car turns on its podium; the driving car is the one straight under the root.
        Assert.Single(day.run.scene.FindObjectsByType<GAME.Hero.Code.Refs.HeroRef>(), car => car.transform.parent == day.main.root);
    }

    [Fact]
    public void Restart_takes_the_car_away_and_clears_the_day()
    {
        var day = HeroDay.Driving();
        var car = day.hero.reference.sceneObject;
        day.data.isEndGame = true;

        // As the HUD does: the day is over before the teardown is raised.
        day.main.gameState = GameState.None;
        day.run.Find<GAME.UI.Code.ViewGame>().callbacks.onRestart();
        day.Frames(1);

        Assert.True(car.isDestroyed);
        Assert.False(day.data.initialized);
        Assert.False(day.data.isEndGame);
    }

    [Theory]
    [InlineData(5)]
    [InlineData(-1)]
    public void A_saved_car_beyond_the_templates_drives_the_first_car(int saved)
    {
        var day = HeroDay.SetUp($$"""{"currentCar":{{saved}},"isTutorial":false,"isStatsTutorial":false}""");

        Assert.Equal(0, day.data.currentCar);
        Assert.NotNull(day.hero.reference);
    }
}
