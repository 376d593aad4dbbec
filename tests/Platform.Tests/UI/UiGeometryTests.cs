/*
 * Checks how UiGeometry finds a named element's centre on the screen and converts points between
 * screen and canvas. The lookups run on a scene built by UiFixture, while the conversions need
 * only a screen size.
 */
using System.Numerics;
using Platform.UI;

namespace Platform.Tests.UI;

public class UiGeometryTests
{
    [Fact]
    public void The_screen_centre_is_that_of_the_first_active_element_of_that_name()
    {
        var ui = new UiFixture(new Vector2(1920f, 1080f));
        var canvas = ui.AddCanvas();
        var hidden = UiFixture.AddButton(canvas, "btnPlay", new Vector2(-300f, 0f), new Vector2(100f, 100f));
        // Made first but inactive, so it must be passed over; choosing it would put X at 960 - 300
        // * 0.5625 = 791.25.
        hidden.sceneObject.SetActive(false);
        UiFixture.AddButton(canvas, "btnPlay", new Vector2(0f, -400f), new Vector2(300f, 100f));
        // A second active element of the same name; choosing it would give a Y of (960 + 400) *
        // 0.5625 = 765 instead of 315.
        UiFixture.AddButton(canvas, "btnPlay", new Vector2(0f, 400f), new Vector2(300f, 100f));

        Assert.True(UiGeometry.TryGetScreenCentre(ui.scene, "btnPlay", ui.engine.screenSize, out var centre));

        // The middle of a canvas stretched to the window's width, 560 units up at a scale of 0.5625.
        Assert.Equal(960f, centre.X, 2);
        Assert.Equal(560f * 0.5625f, centre.Y, 2);
    }

    [Fact]
    public void Objects_that_are_not_live_interface_elements_are_not_found()
    {
        var ui = new UiFixture();
        // The name matches, but the object has no rect to take a centre from.
        ui.scene.CreateObject("btnPlay");
        var canvas = ui.AddCanvas();
        UiFixture.AddButton(canvas, "btnSettings", Vector2.Zero, new Vector2(100f, 100f));
        // The button itself stays active; switching off the canvas above it is enough to hide it
        // from the lookup.
        canvas.enabled = false;

        Assert.False(UiGeometry.TryGetScreenCentre(ui.scene, "btnPlay", ui.engine.screenSize, out _));
        Assert.False(UiGeometry.TryGetScreenCentre(ui.scene, "btnSettings", ui.engine.screenSize, out _));
    }

    [Theory]
    [InlineData(1080f, 1920f)]
    [InlineData(1920f, 1080f)]
    [InlineData(700f, 2000f)]
    public void Screen_and_canvas_points_convert_both_ways(float w, float h)
    {
        var screen = new Vector2(w, h);
        var point = new Vector2(123f, 1700f);

        var back = UiGeometry.ScreenToCanvas(UiGeometry.CanvasToScreen(point, screen), screen);

        Assert.Equal(point.X, back.X, 2);
        Assert.Equal(point.Y, back.Y, 2);
        // The canvas fills the screen, one side at the reference's length.
        var size = UiGeometry.CanvasSize(screen);
        var far = UiGeometry.CanvasToScreen(size, screen);
        Assert.Equal(screen.X, far.X, 2);
        Assert.Equal(screen.Y, far.Y, 2);
        // Either side may be the one that matches. A 1920 by 1080 screen has a scale of 0.5625 and
        // a canvas of about 3413 by 1920, so only the height does.
        Assert.True(MathF.Abs(size.X - UiGeometry.ReferenceSize.X) < 0.01f || MathF.Abs(size.Y - UiGeometry.ReferenceSize.Y) < 0.01f);
    }
}
