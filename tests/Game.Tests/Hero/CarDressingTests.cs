/*
 * Sets up a day on HeroDay's small road at chosen levels and reads the dressed coupe back by part
 * name. The levels come in the order fuel, power, weight, income, and the tests here vary the
 * second and third. On and Paint both go through Find, which throws on a missing name, so a
 * misspelt part fails a test rather than passing as hidden. Paint is compared by material name,
 * against a Palette the test builds for itself. Each SetUp starts its own game, so one test can
 * compare two levels.
 */
using GAME.Content;
using GAME.Hero.Code.Refs;
using Game.Tests.Fixtures;
using Platform.Rendering;
using Platform.Scenes;

namespace Game.Tests.Hero;

/// <summary>The coupe as the set-up dresses it: the parts, wheels and paint of each level.</summary>
public class CarDressingTests
{
    /// <summary>
    /// Counts a part as shown only when it and all its parents are active, so a part under a
    /// switched-off group reads as hidden.
    /// </summary>
    private static bool On(HeroRef car, string part) => Find(car, part).activeInHierarchy;

    private static SceneObject Find(HeroRef car, string part) =>
        Below(car.transform, part)?.sceneObject ?? throw new InvalidOperationException($"The coupe has no '{part}'.");

    /// <summary>
    /// Walks depth first and tests a child before going below it, so the first match in that order
    /// wins if a name occurs twice. The parent itself is not tested, and inactive objects are
    /// searched like active ones. Null means the name is nowhere below.
    /// </summary>
    private static Transform Below(Transform parent, string part)
    {
        foreach (var child in parent.children)
        {
            var found = child.name == part ? child : Below(child, part);
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>
    /// Reads the renderer on the named object itself, not on its children, so the part has to carry
    /// its own MeshRenderer.
    /// </summary>
    private static Material Paint(HeroRef car, string part) => Find(car, part).GetComponent<MeshRenderer>().sharedMaterial;

    [Fact]
    public void At_level_zero_the_coupe_is_the_rusty_family_car()
    {
        var car = HeroDay.SetUp(levels: [0, 0, 0, 0]).hero.reference;
        var palette = new Palette();

        Assert.True(On(car, "rustPatches"));
        Assert.True(On(car, "stockWheels"));
        Assert.False(On(car, "bonnetScoop"));
        Assert.False(On(car, "bigWheels"));
        Assert.False(On(car, "taran"));
        Assert.False(On(car, "bumperPlates"));
        Assert.Equal(palette.carRust.name, Paint(car, "hull").name);
    }

    /// <summary>
    /// A step can also take parts away: bonnetScoop arrives at power 1 and is gone again at 10, and
    /// the stock and big wheels have given way to the monster wheels.
    /// </summary>
    [Fact]
    public void At_level_ten_of_both_it_is_a_road_warriors_machine()
    {
        var car = HeroDay.SetUp(levels: [0, 10, 10, 0]).hero.reference;
        var palette = new Palette();

        foreach (var part in new[] { "monsterWheels", "exhaustFlames", "supercharger", "racingStripes", "roofLightBar", "spoiler",
                     "sideSkirts", "exhaustPipes", "bullBar", "roofCage", "ramPlate", "crownSpikes" })
        {
            Assert.True(On(car, part), part);
        }
        foreach (var part in new[] { "stockWheels", "bigWheels", "bonnetScoop", "rustPatches", "taran" }) Assert.False(On(car, part), part);
        Assert.All(car.wheels, wheel => Assert.True(wheel.sceneObject.activeInHierarchy));
        Assert.All(car.wheels, wheel => Assert.True(wheel.Find("spike").sceneObject.activeInHierarchy));
        Assert.Equal(palette.carMidnight.name, Paint(car, "hull").name);
    }

    /// <summary>
    /// The bought levels are all zero here, so the parts that show come from the tutorial day
    /// itself. The weight part rearStowage is on while crownSpikes, the one for level 10, is still
    /// off, which pins the borrowed level at nine rather than ten.
    /// </summary>
    [Fact]
    public void The_first_day_wears_level_nine_and_with_no_power_bought_only_the_wheels_take_paint()
    {
        var car = HeroDay.SetUp(HeroDay.TutorialDay, [0, 0, 0, 0]).hero.reference;
        var palette = new Palette();

        Assert.True(On(car, "bigWheels"));
        Assert.True(On(car, "supercharger"));
        Assert.False(On(car, "bonnetScoop"));
        Assert.False(On(car, "monsterWheels"));
        Assert.True(On(car, "rearStowage"));
        Assert.False(On(car, "crownSpikes"));
        // The paint jobs of steps 5 and 9 wait for a power level actually bought.
        Assert.Equal(palette.carRust.name, Paint(car, "hull").name);
        // The stock wheels are not the set being worn here, but Find reaches inactive objects too,
        // so their paint can still be read.
        var stockWheel = Find(car, "stockWheels").transform.GetChild(0).sceneObject.GetComponent<MeshRenderer>();
        Assert.Equal(palette.chrome.name, stockWheel.sharedMaterial.name);
    }

    /// <summary>
    /// Each row sets up two games one level apart. For 6 and sideSkirts, the part must be off at
    /// power 5 and on at power 6, so a part that comes a step early or late fails. Levels 2, 5 and
    /// 9 are paint steps and have their own test below.
    /// </summary>
    [Theory]
    [InlineData(1, "bonnetScoop")]
    [InlineData(3, "exhaustPipes")]
    [InlineData(4, "spoiler")]
    [InlineData(6, "sideSkirts")]
    [InlineData(7, "roofLightBar")]
    [InlineData(8, "supercharger")]
    [InlineData(10, "exhaustFlames")]
    public void Each_power_level_shows_its_part_and_the_level_below_does_not(int level, string part)
    {
        Assert.False(On(HeroDay.SetUp(levels: [0, level - 1, 0, 0]).hero.reference, part));
        Assert.True(On(HeroDay.SetUp(levels: [0, level, 0, 0]).hero.reference, part));
    }

    [Theory]
    [InlineData(2, "carBody")]
    [InlineData(5, "carCandy")]
    [InlineData(9, "carMidnight")]
    public void The_paint_levels_repaint_the_whole_body(int level, string paint)
    {
        // Attribute arguments must be constants, so the row names a Palette field and reflection
        // fetches the material. Renaming a field in Palette breaks these rows at run time, not at
        // compile time.
        var expected = (Material)typeof(Palette).GetField(paint)!.GetValue(new Palette())!;

        var car = HeroDay.SetUp(levels: [0, level, 0, 0]).hero.reference;

        Assert.Equal(expected.name, Paint(car, "hull").name);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(9)]
    public void The_wheel_paint_of_power_2_shows_through_every_later_paint_job(int level)
    {
        var car = HeroDay.SetUp(levels: [0, level, 0, 0]).hero.reference;
        // Steps are stored from level 1, so index 1 is the step of power 2.
        var step = car.upgrades[1];

        Assert.All(step.wheels, wheel => Assert.Equal(step.matWheels.name, wheel.sceneObject.GetComponent<MeshRenderer>().sharedMaterial.name));
        // Guards the check above: if hull and wheels shared a material, matching wheels would
        // prove nothing about later paint jobs leaving them alone.
        Assert.NotEqual(Paint(car, "hull").name, step.matWheels.name);
        // The fist's glow leaves the wheels as they are too.
        car.SetFistMaterial();
        Assert.All(step.wheels, wheel => Assert.Equal(step.matWheels.name, wheel.sceneObject.GetComponent<MeshRenderer>().sharedMaterial.name));
    }

    [Fact]
    public void Every_weight_level_bolts_on_something_new()
    {
        var car = HeroDay.SetUp().hero.reference;

        Assert.Equal(10, car.weightUpgrades.Length);
        Assert.Equal(10, car.upgrades.Length);
        Assert.All(car.weightUpgrades, step => Assert.NotEmpty(step.toEnable));
        // activeSelf looks at the part's own switch and ignores its parents, so a part left on
        // under a hidden group would still be caught.
        Assert.All(car.weightUpgrades, step => Assert.All(step.toEnable, part => Assert.False(part.activeSelf)));
        // The spikes of one level are one part on every wheel.
        Assert.Equal(10, car.weightUpgrades.SelectMany(step => step.toEnable).Select(part => part.name).Distinct().Count());
    }

    [Fact]
    public void The_collider_is_the_players_and_reports_its_contacts()
    {
        var car = HeroDay.SetUp().hero.reference;
        var collider = car.catcher.sceneObject;

        Assert.Equal("Player", collider.tag);
        Assert.NotNull(collider.GetComponent<Platform.Physics.BoxCollider>());
        Assert.True(collider.GetComponent<Platform.Physics.Rigidbody>().isKinematic);
        // Being a child of the model makes the collider follow the model's own movement as well as
        // the car's.
        Assert.Same(car.model, collider.transform.parent);
    }
}
