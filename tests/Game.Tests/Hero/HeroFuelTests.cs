using System.Numerics;
using GAME.Content;
using GAME.Env.Code.Settings;
using Game.Tests.Fixtures;

namespace Game.Tests.Hero;

/// <summary>The tank burning down, the end of a dry day, and the finish laid near the end of the road.</summary>
public class HeroFuelTests
{
    [Fact]
    public void A_tank_of_26_lasts_26_seconds_of_driving()
    {
        // Fuel level 3 with two seconds a level: 20 + 2 * 3.
        var day = HeroDay.Driving(levels: [3, 0, 0, 0]);
        Assert.Equal(26f, day.data.maxFuelAmount);
        float burnt = 26f - day.data.fuelAmount;
        int frames = (int)MathF.Round((26f - burnt) / GameRun.FrameSeconds);

        day.Frames(frames - 2);
        Assert.False(day.data.isEndGame);
        Assert.True(day.data.fuelAmount > 0f);

        day.Frames(3);
        Assert.True(day.data.isEndGame);
        Assert.Equal(0f, day.data.fuelAmount);
    }

    [Fact]
    public void Fuel_stands_still_before_the_start()
    {
        var day = HeroDay.SetUp();

        day.Frames(HeroDay.StartFrames - 3);

        Assert.Equal(day.data.maxFuelAmount, day.data.fuelAmount);
    }

    [Fact]
    public void The_finish_is_laid_once_when_the_car_first_reaches_200_short_of_the_end()
    {
        var day = HeroDay.Driving().Cruise(0f);
        var blocks = day.env.data.blocks;
        int laid = blocks.Count;
        var settings = SettingsFiles.Get<EnvSettings>(day.run.resources);
        Assert.Equal(3500, settings.maxDistance);
        var anchor = blocks[^1].connectPoint.position;

        day.car.position = new Vector3(0f, 0f, 3299.9f);
        day.Frames(1);
        Assert.Equal(laid, blocks.Count);

        day.car.position = new Vector3(0f, 0f, 3300f);
        day.Frames(1);
        Assert.Equal(laid + 1, blocks.Count);
        Assert.Equal(anchor, blocks[^1].transform.position);
        Assert.Same(day.env.reference.rootBlocks, blocks[^1].transform.parent);

        day.car.position = new Vector3(0f, 0f, 3000f);
        day.Frames(1);
        day.car.position = new Vector3(0f, 0f, 3400f);
        day.Frames(1);
        Assert.Equal(laid + 1, blocks.Count);
    }
}
