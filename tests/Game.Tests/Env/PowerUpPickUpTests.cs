/*
 * Lays power-up templates on the road of a running day, drives the car onto them and reads the
 * hero, the camera and the laid object afterwards. Each test builds its own DrivingCar, so speed,
 * fuel and timers start fresh. The timed tests rely on the order of DriveTo and Seconds calls,
 * because an effect counts from its own pick-up. Expected times leave a small margin past each end
 * for frame steps.
 */
using System.Numerics;
using CORE;
using GAME.Content;
using GAME.Env.Code.Refs;
using Platform.Rendering;

namespace Game.Tests.Env;

/// <summary>What taking each pick-up does to the car, the camera and the tank.</summary>
public class PowerUpPickUpTests
{
    /// <summary>
    /// Puts a copy of the template at x 0 and the given z, and returns that copy so a test can
    /// check whether it was taken or destroyed.
    /// </summary>
    private static PowerUpRef Lay(DrivingCar day, string path, float z) =>
        day.run.engine.Instantiate(day.run.resources.Load<PowerUpRef>(path), new Vector3(0f, 0f, z), Quaternion.Identity);

    [Fact]
    public void Two_speed_ups_stack_each_boost_leaves_a_second_after_its_own_pick_up_and_the_view_widens_once()
    {
        var day = DrivingCar.Start();
        var camera = Camera.Main(day.run.scene);
        Lay(day, RoadTemplates.SpeedUpPath, 50f);
        Lay(day, RoadTemplates.SpeedUpPath, 80f);
        day.hero.currentSpeed = 100f;

        day.DriveTo(50f).Seconds(0.5f).DriveTo(80f);
        // Each pick-up adds 6 to the speed of 100, and the first boost is only about half a second
        // old here, so both still count.
        Assert.Equal(112f, day.hero.currentSpeed);
        Assert.True(ServiceLocator.hero.isSpeedUp);

        // The first boost is now past one second and the second is not, which leaves 106; the next
        // half second ends the second too.
        day.Seconds(0.55f);
        Assert.Equal(106f, day.hero.currentSpeed);
        day.Seconds(0.5f);
        Assert.Equal(100f, day.hero.currentSpeed);

        // The first zoom ends three seconds after the first pick-up; no second zoom follows it.
        day.Seconds(1.9f);
        Assert.False(ServiceLocator.hero.isSpeedUp);
        Assert.Equal(65f, camera.fieldOfView, 3);
        day.Seconds(1f);
        Assert.Equal(65f, camera.fieldOfView, 3);
    }

    [Fact]
    public void A_speed_up_stays_on_the_road_inert_and_a_second_touch_does_nothing()
    {
        var day = DrivingCar.Start();
        var speedUp = Lay(day, RoadTemplates.SpeedUpPath, 50f);
        day.hero.currentSpeed = 100f;

        // Driving back to 40 and on to 50 again makes a second touch; a repeated boost would give
        // 112 instead of 106.
        day.DriveTo(50f).DriveTo(40f).DriveTo(50f);

        Assert.Equal(106f, day.hero.currentSpeed);
        Assert.False(speedUp.sceneObject.isDestroyed);
        Assert.True(Camera.Main(day.run.scene).GetComponentInChildren<Platform.Particles.ParticleSystem>().isPlaying);
    }

    [Fact]
    public void A_second_fist_carries_the_power_to_its_own_end()
    {
        var day = DrivingCar.Start();
        Lay(day, RoadTemplates.FistPath, 50f);
        Lay(day, RoadTemplates.FistPath, 80f);

        day.DriveTo(50f);
        Assert.True(day.hero.invulnerability);
        Assert.True(day.car.taran.activeSelf);

        day.Seconds(4f).DriveTo(80f).Seconds(2.5f);
        // Past the first fist's end: the second one still holds the power.
        Assert.True(day.hero.invulnerability);
        Assert.True(day.car.taran.activeSelf);

        // About 6.1 seconds after the second pick-up its hold has run out as well, so both the
        // power and the ram must go.
        day.Seconds(3.6f);
        Assert.False(day.hero.invulnerability);
        Assert.False(day.car.taran.activeSelf);
    }

    /// <summary>
    /// A can adds 1.15: 10 becomes 11.15, while 19.5 would reach 20.65 and is held at 20. A full
    /// tank still uses up the can.
    /// </summary>
    [Theory]
    [InlineData(10f, 20f, 11.15f)]
    [InlineData(19.5f, 20f, 20f)]
    [InlineData(20f, 20f, 20f)]
    public void Fuel_fills_the_tank_but_never_past_full(float before, float tank, float after)
    {
        var day = DrivingCar.Start();
        var can = Lay(day, RoadTemplates.FuelPath, 50f);
        day.hero.fuelAmount = before;
        day.hero.maxFuelAmount = tank;

        day.DriveTo(50f);

        Assert.Equal(after, day.hero.fuelAmount, 4);
        Assert.True(can.sceneObject.isDestroyed);
    }

    [Fact]
    public void Nothing_is_taken_once_the_day_is_over()
    {
        var day = DrivingCar.Start();
        var can = Lay(day, RoadTemplates.FuelPath, 50f);
        day.hero.fuelAmount = 5f;
        day.hero.maxFuelAmount = 20f;
        day.hero.isEndGame = true;

        day.DriveTo(50f);

        Assert.Equal(5f, day.hero.fuelAmount);
        Assert.False(can.activated);
    }

    [Fact]
    public void A_power_up_left_more_than_fifteen_units_behind_the_car_is_removed()
    {
        var day = DrivingCar.Start();
        var near = Lay(day, RoadTemplates.FuelPath, 86f);
        var far = Lay(day, RoadTemplates.FuelPath, 84f);

        // Past them in the next lane over, so the car does not pick them up on the way.
        day.DriveTo(-100f, x: 6f).DriveTo(100f, x: 6f);

        // With the car at 100, the can at 86 is 14 behind and stays, while the one at 84 is 16
        // behind and goes.
        Assert.False(near.sceneObject.isDestroyed);
        Assert.True(far.sceneObject.isDestroyed);
    }
}
