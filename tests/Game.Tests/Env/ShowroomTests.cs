/*
 * Builds a small car by hand, makes it the only hero in the settings, and starts a game whose
 * saved stats give it power and weight levels. The tests then look up parts by name on the
 * podium's car to see which steps were applied at load, or after a purchase callback. Level n
 * corresponds to index n - 1 in the upgrade arrays, so level one switches "on 0" and "off 0".
 * Materials and wheel sets are compared by reference, which tells exactly which step supplied
 * them.
 */
using CORE;
using CORE.Main;
using GAME.Hero.Code.Data;
using GAME.Hero.Code.Refs;
using GAME.Hero.Code.Settings;
using GAME.Content;
using Game.Tests.Fixtures;
using Platform.Particles;
using Platform.Rendering;
using Platform.Scenes;

namespace Game.Tests.Env;

/// <summary>The car on the podium wears what was bought: rebuilt at load, and one level at a time as it is bought.</summary>
public class ShowroomTests
{
    /// <summary>
    /// One shared instance, so Assert.Same proves that a car was never repainted.
    /// </summary>
    private static readonly Material Built = new(Color.Gray, "built");

    /// <summary>A car with ten power looks and three weight looks, each part, effect, wheel and paint its own.</summary>
    private static HeroRef SmallCar()
    {
        var root = new SceneObject("small car");
        var car = root.AddComponent<HeroRef>();
        var body = root.AddChild("body").AddComponent<MeshRenderer>();
        body.sharedMaterial = Built;
        car.taran = root.AddChild("taran");
        car.fistEffect = root.AddChild("fist effect").AddComponent<ParticleSystem>();
        // The puff is a separate object, not a child of the car, so it is not found in the scene
        // merely because the car stands there.
        car.effect = new SceneObject("puff").AddComponent<ParticleSystem>();
        car.matDefault = Built;
        car.matFist = Built;
        car.upgrades = new Upgrade[10];
        // Every step starts unapplied: "on" and "effect" parts hidden, "off" parts shown. A test
        // can therefore tell a switched step from an untouched one by activeSelf alone.
        for (int i = 0; i < 10; i++)
        {
            var on = root.AddChild($"on {i}");
            on.SetActive(false);
            var off = root.AddChild($"off {i}");
            var effect = root.AddChild($"effect {i}");
            effect.SetActive(false);
            var wheel = root.AddChild($"wheel {i}");
            wheel.AddComponent<MeshRenderer>().sharedMaterial = Built;
            car.upgrades[i] = new Upgrade
            {
                toEnable = [on], toDisable = [off], effects = [effect], wheels = [wheel.transform],
                matDefault = new Material(Color.White, $"paint {i}"),
                matFist = new Material(Color.Red, $"fist {i}"),
                matWheels = new Material(Color.Black, $"wheels {i}"),
            };
        }
        car.weightUpgrades = new WeightUpgrade[3];
        for (int i = 0; i < 3; i++)
        {
            var plate = root.AddChild($"plate {i}");
            plate.SetActive(false);
            car.weightUpgrades[i] = new WeightUpgrade { toEnable = [plate] };
        }
        return car;
    }

    /// <summary>
    /// Saves power as stat1 and weight as stat2, swaps the hero list for the small car before the
    /// scene is built, and steps four frames. The load state is asserted first, because the podium
    /// is only worth reading once the environment is loaded. The car returned is the one on the
    /// podium.
    /// </summary>
    private static (GameRun run, HeroRef car) Showroom(int power, int weight)
    {
        var store = GameRun.StorePastTheFirstDay(("stats", $$"""{"stat1":{{power}},"stat2":{{weight}}}"""));
        var run = GameRun.Start(store, tune: r => SettingsFiles.Get<HeroSettings>(r).refHero = [SmallCar()]).Frames(4);
        Assert.Equal(LoadState.EnvLoaded, ServiceLocator.main.data.loadState);
        return (run, ServiceLocator.env.data.podium.GetComponentInChildren<HeroRef>(includeInactive: true));
    }

    /// <summary>
    /// Finds a direct child by name; a misspelt name fails here rather than in the assertion.
    /// </summary>
    private static SceneObject Part(HeroRef car, string name) => car.transform.Find(name).sceneObject;

    private static MeshRenderer Body(HeroRef car) => Part(car, "body").GetComponent<MeshRenderer>();

    [Fact]
    public void At_level_zero_the_car_keeps_its_own_look()
    {
        var (_, car) = Showroom(power: 0, weight: 0);

        Assert.False(Part(car, "on 0").activeSelf);
        Assert.True(Part(car, "off 0").activeSelf);
        Assert.False(Part(car, "plate 0").activeSelf);
        Assert.Same(Built, Body(car).sharedMaterial);
    }

    [Fact]
    public void Level_one_switches_its_parts_and_leaves_the_paint()
    {
        var (_, car) = Showroom(power: 1, weight: 0);

        Assert.True(Part(car, "on 0").activeSelf);
        Assert.False(Part(car, "off 0").activeSelf);
        // The step's parts switch at load, but its effect stays hidden and its paint materials go
        // unused.
        Assert.False(Part(car, "effect 0").activeSelf);
        Assert.Same(Built, Body(car).sharedMaterial);
        Assert.Same(Built, car.matDefault);
    }

    [Fact]
    public void Level_two_paints_the_body_and_shows_its_effects()
    {
        var (_, car) = Showroom(power: 2, weight: 0);
        // Level two takes its paint from index 1, and the body must wear the very material that
        // matDefault now holds.
        var look = car.upgrades[1];

        Assert.Same(look.matDefault, car.matDefault);
        Assert.Same(look.matDefault, Body(car).sharedMaterial);
        Assert.True(Part(car, "effect 1").activeSelf);
        Assert.False(car.taran.activeSelf);
    }

    [Fact]
    public void Level_three_swaps_the_wheel_set_and_only_level_twos_effects_show()
    {
        // Power 3 applies indexes 0 to 2, and weight 2 shows plates 0 and 1 but not plate 2.
        var (_, car) = Showroom(power: 3, weight: 2);

        Assert.Same(car.upgrades[2].wheels, car.wheels);
        Assert.True(Part(car, "on 2").activeSelf);
        Assert.False(Part(car, "off 2").activeSelf);
        Assert.True(Part(car, "effect 1").activeSelf);
        Assert.False(Part(car, "effect 0").activeSelf);
        Assert.False(Part(car, "effect 2").activeSelf);
        Assert.True(Part(car, "plate 0").activeSelf);
        Assert.True(Part(car, "plate 1").activeSelf);
        Assert.False(Part(car, "plate 2").activeSelf);
    }

    [Fact]
    public void Level_ten_wears_every_step_with_the_last_paint_and_wheel_set()
    {
        var (_, car) = Showroom(power: 10, weight: 0);

        Assert.Same(car.upgrades[9].wheels, car.wheels);
        // Wheels come from the last step, index 9, but paint comes from index 8, because level ten
        // brings none of its own.
        Assert.Same(car.upgrades[8].matDefault, car.matDefault);
        Assert.Same(car.upgrades[8].matDefault, Body(car).sharedMaterial);
        for (int i = 0; i < 10; i++)
        {
            // Levels 2, 5 and 9 change paint, not parts.
            Assert.Equal(i is not (1 or 4 or 8), Part(car, $"on {i}").activeSelf);
            Assert.Equal(i == 1, Part(car, $"effect {i}").activeSelf);
        }
    }

    [Fact]
    public void Buying_a_level_adds_its_step_with_its_effects_and_a_weight_level_puffs_at_each_new_plate()
    {
        var (run, car) = Showroom(power: 3, weight: 1);
        var stats = ServiceLocator.stats.data;

        // The stat is raised before the callback runs, since the callback carries no level and the
        // new one has to be in the data already.
        stats.stat1 = 4;
        ServiceLocator.viewHome.callbacks.onSkill1();
        stats.stat2 = 2;
        ServiceLocator.viewHome.callbacks.onSkill2();

        Assert.True(Part(car, "on 3").activeSelf);
        // A bought step shows its effect at once, whereas a car loaded at level three keeps
        // "effect 2" hidden.
        Assert.True(Part(car, "effect 3").activeSelf);
        Assert.True(Part(car, "plate 1").activeSelf);
        // Weight goes from 1 to 2, so only plate 1 is new and one puff is expected; plate 0 was on
        // since load.
        Assert.Single(run.scene.FindObjectsByType<ParticleSystem>(), p => p.name == "puff");
    }

    [Fact]
    public void The_podium_turns_and_play_takes_the_showroom_away_and_narrows_the_view()
    {
        var (run, _) = Showroom(power: 0, weight: 0);
        var podium = ServiceLocator.env.data.podium;
        var camera = Camera.Main(run.scene);
        Assert.Equal(80f, camera.fieldOfView);
        // Taken before the ten frames, to have a rotation to compare with.
        var before = podium.transform.rotation;

        run.Frames(10);
        Assert.NotEqual(before, podium.transform.rotation);

        ServiceLocator.viewHome.callbacks.onPlay();
        // One frame lets the showroom's removal take effect before it is checked.
        run.Frames(1);
        Assert.True(podium.isDestroyed);
        Assert.Null(ServiceLocator.env.data.garage);
        Assert.Equal(55f, camera.fieldOfView);
        Assert.NotNull(ServiceLocator.env.reference);
        // The level is named after the second segment of its resource path.
        Assert.Equal(RoadTemplates.DesertRoadPath.Split('/')[1], ServiceLocator.env.reference.name);
    }
}
