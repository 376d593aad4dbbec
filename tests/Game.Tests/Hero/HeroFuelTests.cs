using System.Numerics;
using GAME.Content;
using GAME.Env.Code.Settings;
using Game.Tests.Fixtures;

namespace Game.Tests.Hero;

/// <summary>The tank burning down, the end of a dry day, and the finish laid at the end of the road.</summary>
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
    public void The_finish_is_laid_once_at_the_last_connection_short_of_the_end_as_soon_as_the_road_reaches_it()
    {
        var day = HeroDay.Driving().Cruise(0f);
        var blocks = day.env.data.blocks;
        int laid = blocks.Count;
        var settings = SettingsFiles.Get<EnvSettings>(day.run.resources);
        Assert.Equal(3500, settings.maxDistance);

        // A car near the end lays nothing while the road is short of it.
        day.car.position = new Vector3(0f, 0f, 3400f);
        day.Frames(1);
        Assert.Equal(laid, blocks.Count);

        // The test blocks are 30 long: one ending at 3480 leaves too little room, the finish would end past 3500.
        Lay(day, 3420f);
        day.Frames(1);
        Assert.Equal(laid + 1, blocks.Count);
        Lay(day, 3450f);
        Lay(day, 3480f);
        day.Frames(1);

        // The block reaching past the end goes; the finish takes its place at 3480.
        Assert.Equal(laid + 3, blocks.Count);
        Assert.Equal(new Vector3(0f, 0f, 3480f), blocks[^1].transform.position);
        Assert.Equal("finish", blocks[^1].sceneObject.name.Replace("(Clone)", "").Trim());
        Assert.Same(day.env.reference.rootBlocks, blocks[^1].transform.parent);

        day.Frames(2);
        Assert.Equal(laid + 3, blocks.Count);
    }

    private static void Lay(HeroDay day, float z)
    {
        var blocks = day.env.data.blocks;
        var block = day.run.engine.Instantiate(blocks[0], new Vector3(0f, 0f, z), Quaternion.Identity, day.env.reference.rootBlocks);
        blocks.Add(block);
    }
}
