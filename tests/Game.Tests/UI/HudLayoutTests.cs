/*
 * Lays out the run's HUD in a window of a given pixel size and checks where its parts land. The
 * one test plays a day for a second through ScreenRun, changes the engine's screen size, lets two
 * frames pass and only then measures. CarOnScreen projects a box around the car body through the
 * main camera, and the test holds the round dial against that box.
 */
using System.Numerics;
using CORE;
using Game.Tests.Fixtures;
using Platform.Rendering;
using Platform.UI;

namespace Game.Tests.UI;

/// <summary>The run's HUD in windows of every shape: on the window's own corners and edges, whole, and clear of the car.</summary>
public class HudLayoutTests
{
    [Theory]
    [InlineData(540, 960)]
    [InlineData(400, 900)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void The_hud_keeps_to_the_windows_corners_whole_and_the_dial_clear_of_the_car(int width, int height)
    {
        var screen = ScreenRun.PastFirstDay().PlayDay().Seconds(1f);
        var size = new Vector2(width, height);
        // The new size has to be in place before the two frames run, so that per-frame work has
        // seen it when the rectangles are read.
        screen.run.engine.screenSize = size;
        screen.Frames(2);

        Rect On(Platform.Scenes.Transform t) => t.sceneObject.GetComponent<RectTransform>().GetScreenRect(size);
        var hud = screen.hud;
        var restart = On(hud.btnRestart.transform);
        var money = On(hud.txtWallet.transform.parent);
        var fuel = On(hud.fuelBar);
        var dial = On(screen.run.scene.Find("Speed Dial").transform);
        var distance = On(hud.barDistance.transform);

        foreach (var (name, r) in new[] { ("restart", restart), ("money", money), ("fuel", fuel), ("dial", dial), ("distance", distance) })
        {
            // Half a pixel of slack on each side keeps rounding from counting as a cut.
            Assert.True(r.xMin >= -0.5f && r.yMin >= -0.5f && r.xMax <= width + 0.5f && r.yMax <= height + 0.5f, $"{name} {r} cut off in {size}");
        }
        // The margin is 6% of the longer side: 57.6 pixels at 540 by 960, 76.8 at 1280 by 720.
        float edge = 0.06f * MathF.Max(width, height);
        // Y counts up from the bottom, so height - yMax is the gap above the button, while the
        // dial's yMin is the gap below it.
        Assert.True(restart.xMin < edge && height - restart.yMax < edge, $"restart {restart}");
        Assert.True(width - money.xMax < edge, $"money {money}");
        Assert.True(fuel.xMin < edge, $"fuel {fuel}");
        Assert.True(width - dial.xMax < edge && dial.yMin < edge, $"dial {dial}");
        Assert.InRange(distance.center.X, width * 0.4f, width * 0.6f);

        var car = CarOnScreen(screen);
        // The dial is round: the car's nearest point lies outside its circle.
        var nearest = Vector2.Clamp(dial.center, car.min, car.max);
        // A dial centre inside the car's box clamps to itself, which gives distance 0 and fails
        // too.
        Assert.True(Vector2.Distance(nearest, dial.center) > dial.width * 0.5f, $"the dial {dial} covers the car {car} in {size}");
    }

    /// <summary>The car's body, wheels and all, as the drive's camera shows it, in pixels from the bottom left.</summary>
    private static Rect CarOnScreen(ScreenRun screen)
    {
        var lens = Camera.Main(screen.run.scene);
        var body = ServiceLocator.hero.reference.carBody.position;
        // The extremes start inverted, so the first corner replaces both.
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        // Eight corners of a box 1.9 wide, 1.3 high and 4.2 long, set along the world's axes: a
        // turn of the body would not turn them.
        foreach (float x in new[] { -0.95f, 0.95f })
        foreach (float y in new[] { 0f, 1.3f })
        foreach (float z in new[] { -2.1f, 2.1f })
        {
            var p = lens.WorldToScreenPoint(body + new Vector3(x, y, z));
            min = Vector2.Min(min, new Vector2(p.X, p.Y));
            max = Vector2.Max(max, new Vector2(p.X, p.Y));
        }
        return Rect.MinMax(min, max);
    }
}
