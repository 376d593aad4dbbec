/*
 * Checks the records a car template carries: how a gear turns progress into a speed, and that
 * instantiating the template gives the copy records of its own. The copy test writes to the copy
 * and then reads both sides, so a shared array or a reference still aimed at the template shows
 * up.
 */
using System.Numerics;
using GAME.Hero.Code.Data;
using GAME.Hero.Code.Refs;
using Game.Tests.Fixtures;
using Platform.Scenes;

namespace Game.Tests.Hero;

/// <summary>The car template's records.</summary>
public class HeroRecordsTests
{
    /// <summary>
    /// Progress is held to 0..1: 0.5 gives 10 + 20 * 0.5 = 20, while -1 and 2 land on the bounds 10
    /// and 30.
    /// </summary>
    [Theory]
    [InlineData(-1f, 10f)]
    [InlineData(0.5f, 20f)]
    [InlineData(2f, 30f)]
    public void Gear_speed_clamps_its_progress(float t, float expected) =>
        Assert.Equal(expected, new GearData { min = 10, max = 30, weight = 1 }.GetSpeed(t));

    [Fact]
    public void A_car_copy_gets_its_own_gear_table_and_upgrades_pointing_into_the_copy()
    {
        var run = GameRun.Start();
        var template = new SceneObject("car");
        var bumper = template.AddChild("bumper");
        var car = template.AddComponent<HeroRef>();
        car.data = new CarData { gears = [new GearData { min = 0, max = 40, weight = 1 }], pushForce = 3 };
        car.upgrades = [new Upgrade { toEnable = [bumper] }];
        car.weightUpgrades = [new WeightUpgrade { toEnable = [bumper] }];

        var copy = run.engine.Instantiate(template, Vector3.Zero, Quaternion.Identity).GetComponent<HeroRef>();
        // A gear table shared with the template would turn its 40 into 99 as well.
        copy.data.gears[0].max = 99;

        Assert.Equal(40f, car.data.gears[0].max);
        Assert.Equal(3f, copy.data.pushForce);
        var copiedBumper = copy.transform.Find("bumper").sceneObject;
        Assert.Same(copiedBumper, copy.upgrades[0].toEnable[0]);
        Assert.Same(copiedBumper, copy.weightUpgrades[0].toEnable[0]);
        Assert.NotSame(car.upgrades[0], copy.upgrades[0]);
    }
}
