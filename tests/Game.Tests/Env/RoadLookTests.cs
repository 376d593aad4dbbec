/*
 * Starts a game from a saved levelLoop and checks that one palette look reaches the sky, fog,
 * ground, garage door and lanterns alike. Expected colours are read from the palette by look name,
 * so repainting a look does not break the tests, but renaming one does.
 */
using CORE;
using GAME.Content;
using Game.Tests.Fixtures;
using Game.Tests.UI;
using Platform.Rendering;

namespace Game.Tests.Env;

/// <summary>The road's look follows the won loops: noon, dusk, night, and round again, in the garage's doorway too.</summary>
public class RoadLookTests
{
    /// <summary>
    /// Writes levelLoop into the "main" record before the start, then runs 20 frames so the home
    /// screen and its road are up.
    /// </summary>
    private static ScreenRun Home(int levelLoop) =>
        ScreenRun.Wrap(GameRun.Start(GameRun.StorePastTheFirstDay(("main", $$"""{"levelLoop":{{levelLoop}}}""")))).Frames(20);

    /// <summary>
    /// The looks repeat every three loops: 3 gives noon again, and 5 leaves a remainder of 2, which
    /// is night.
    /// </summary>
    [Theory]
    [InlineData(0, "noon")]
    [InlineData(1, "dusk")]
    [InlineData(2, "night")]
    [InlineData(3, "noon")]
    [InlineData(5, "night")]
    public void Each_loop_drives_its_look_and_the_garage_door_shows_it(int levelLoop, string look)
    {
        var run = Home(levelLoop);
        var palette = GameTemplates.PaletteOf(run.run.resources);
        var expected = palette.looks.Single(l => l.name == look);

        Assert.Equal(look, ServiceLocator.env.data.roadLook);
        Assert.Equal(expected.skyTop, Camera.Main(run.run.scene).backgroundColor);
        Assert.Equal(expected.horizon, RenderSettings.Of(run.run.scene).fogColor);
        Assert.Equal(expected.sand, run.run.scene.Find("Ground").GetComponent<MeshRenderer>().sharedMaterial.color);
        Assert.Equal(expected.skyTop, run.run.scene.Find("Door Sky").GetComponent<MeshRenderer>().sharedMaterial.color);
        Assert.All(run.run.Find<GAME.Env.Code.Logic.RoadLookLogic>().nightOnly, lantern => Assert.Equal(expected.lamps, lantern.activeSelf));
        // The shared sand stays as the title and the templates paint it.
        Assert.Equal(Color.FromHex("#E8B873"), palette.sand.color);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(2, true)]
    public void Only_at_night_the_day_s_car_lights_the_road_ahead(int levelLoop, bool lit)
    {
        var run = Home(levelLoop).PlayDay().Frames(5);

        // Headlights are read from the day's hero, so play must have begun first.
        Assert.Equal(lit, ServiceLocator.hero.reference.headlights.activeSelf);
    }
}
