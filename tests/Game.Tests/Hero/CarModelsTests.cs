/*
 * Checks the cars in the hero settings against a table of part names, at levels 0, 5 and 10.
 * Dressed starts a fresh game, copies the car and sends it down one of two routes, CarDressing for
 * the road or ShowroomDressing for the podium, and both must give the same result. A row's first
 * number is the index into refHero, so the order of that array matters here. The last test checks
 * the cars' titles, unlock loops and driving numbers.
 */
using GAME.Env.Code.Logic;
using GAME.Hero.Code.Logic;
using GAME.Hero.Code.Refs;
using Game.Tests.Fixtures;
using Platform.Scenes;

namespace Game.Tests.Hero;

/// <summary>Every car's dressing table: at 0 it wears its worn part only, each level adds, and by 10 of both it shows every part.</summary>
public class CarModelsTests
{
    /// <summary>The worn part, then the eight power parts in the order the steps bring them, then the ten armour parts (spikes on the wheels aside).</summary>
    public static TheoryData<int, string, string[], string[]> Models => new()
    {
        { 0, "rustPatches", ["bonnetScoop", "exhaustPipes", "spoiler", "sideSkirts", "roofLightBar", "racingStripes", "supercharger", "exhaustFlames"],
            ["bumperPlates", "bullBar", "sidePlates", "windowGrilles", "roofCage", "ramPlate", "rivets", "rearStowage", "crownSpikes"] },
        { 1, "dentedPanels", ["airIntake", "exhaustStack", "rearWing", "nerfBars", "lightPod", "flashes", "turbo", "afterburner"],
            ["skidPlate", "pushBar", "sidePlates", "wireScreen", "cagePlates", "plough", "bolts", "spareWheel", "cageSpikes"] },
        { 2, "rustStreaks", ["hoodStack", "exhaustStacks", "bedBar", "fenderFlares", "roofLamps", "sideBands", "blower", "stackFlames"],
            ["bumperBeams", "cowCatcher", "doorPlates", "windowSlats", "cabCage", "wedgePlough", "rivetRows", "fuelDrums", "bedSpikes"] },
    };

    /// <summary>
    /// The one level serves for both power and armour. The save holds stat1 at 1 whatever level is
    /// asked for, so the parts must follow the arguments and not the bought stats.
    /// </summary>
    private static HeroRef Dressed(int car, int level, bool showroom)
    {
        var run = GameRun.Start(GameRun.StorePastTheFirstDay(("stats", """{"stat1":1}"""))).Frames(2);
        // Dresses a copy, so the settings' own reference is not the object being changed.
        var made = run.engine.Instantiate(Cars(run)[car]);
        if (showroom) ShowroomDressing.Build(made, level, level);
        else CarDressing.Dress(made, level, level);
        return made;
    }

    private static HeroRef[] Cars(GameRun run) => run.Find<GAME.Hero.Code.HeroFeature>().settings.refHero;

    /// <summary>
    /// The lookup gives null only when the name is missing, and that throws; a part that exists but
    /// is hidden gives a plain false.
    /// </summary>
    private static bool On(HeroRef car, string part) => Find(car.transform, part)?.sceneObject.activeInHierarchy
        ?? throw new InvalidOperationException($"{car.sceneObject.name} has no '{part}'.");

    private static Transform Find(Transform parent, string part)
    {
        foreach (var child in parent.children)
        {
            var found = child.name == part ? child : Find(child, part);
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>
    /// Every car goes through both routes at three levels, each time in a new game.
    /// </summary>
    [Theory]
    [MemberData(nameof(Models))]
    public void Each_level_shows_its_parts_on_the_road_and_on_the_podium(int car, string worn, string[] power, string[] armour)
    {
        foreach (bool showroom in new[] { false, true })
        {
            var plain = Dressed(car, 0, showroom);
            Assert.True(On(plain, worn));
            Assert.All(power.Concat(armour), part => Assert.False(On(plain, part), part));
            Assert.True(On(plain, "stockWheels"));

            var half = Dressed(car, 5, showroom);
            Assert.False(On(half, worn));
            // Power parts do not come one a level, because some steps only paint. On the coupe the
            // first three arrive at 1, 3 and 4 and the fourth at 6, so level 5 shows three.
            Assert.Equal([true, true, true, false, false, false, false, false], power.Select(p => On(half, p)));
            Assert.True(On(half, "bigWheels"));
            // Armour does come one a level, so level 5 shows the first five of the nine listed.
            Assert.Equal([true, true, true, true, true, false, false, false, false], armour.Select(p => On(half, p)));

            var full = Dressed(car, 10, showroom);
            // The first power part is hidden again by level 10, while the other seven are on
            // together.
            Assert.Equal([false, true, true, true, true, true, true, true], power.Select(p => On(full, p)));
            Assert.All(armour, part => Assert.True(On(full, part), part));
            Assert.True(On(full, "monsterWheels"));
            Assert.False(On(full, "bigWheels"));
        }
    }

    [Fact]
    public void Each_car_has_its_own_name_and_numbers_and_the_coupe_drives_as_the_base_car()
    {
        var cars = Cars(GameRun.Start());
        Assert.Equal(["RUSTY COUPE", "DUNE BUGGY", "WAR RIG"], cars.Select(c => c.character.title));
        // The number of won loops that brings each car in: none for the coupe, one for the buggy,
        // two for the rig.
        Assert.Equal([0, 1, 2], cars.Select(c => c.character.unlockLoop));
        var (coupe, buggy, rig) = (cars[0].character, cars[1].character, cars[2].character);
        // Zero extras and scales of one leave the base driving numbers as they are.
        Assert.Equal((0f, 0f, 1f, 1f), (coupe.extraFuel, coupe.extraSpeed, coupe.climbScale, coupe.hitScale));
        // Only the direction of each difference is checked, so the numbers can be tuned without
        // touching this test.
        Assert.True(buggy.extraSpeed > 0 && buggy.climbScale < 1 && buggy.hitScale > 1);
        Assert.True(rig.extraFuel > 0 && rig.hitScale < 1 && rig.climbScale > 1);
        Assert.All(cars, c => Assert.Equal((10, 10), (c.upgrades.Length, c.weightUpgrades.Length)));
    }
}
