using System.Numerics;
using Platform.UI;

namespace Platform.Tests.UI;

public class UiGeometryTests
{
    [Fact]
    public void TheScreenCentreIsThatOfTheFirstActiveElementOfThatName()
    {
        var ui = new UiFixture(new Vector2(1920f, 1080f));
        var canvas = ui.AddCanvas();
        var hidden = UiFixture.AddButton(canvas, "btnPlay", new Vector2(-300f, 0f), new Vector2(100f, 100f));
        hidden.sceneObject.SetActive(false);
        UiFixture.AddButton(canvas, "btnPlay", new Vector2(0f, -400f), new Vector2(300f, 100f));
        UiFixture.AddButton(canvas, "btnPlay", new Vector2(0f, 400f), new Vector2(300f, 100f));

        Assert.True(UiGeometry.TryGetScreenCentre(ui.scene, "btnPlay", ui.engine.screenSize, out var centre));

        // Canvas point (540, 560) through the 0.5625 letterbox with 656.25 px on the left.
        Assert.Equal(656.25f + 540f * 0.5625f, centre.X, 2);
        Assert.Equal(560f * 0.5625f, centre.Y, 2);
    }

    [Fact]
    public void ObjectsThatAreNotLiveInterfaceElementsAreNotFound()
    {
        var ui = new UiFixture();
        ui.scene.CreateObject("btnPlay");
        var canvas = ui.AddCanvas();
        UiFixture.AddButton(canvas, "btnSettings", Vector2.Zero, new Vector2(100f, 100f));
        canvas.enabled = false;

        Assert.False(UiGeometry.TryGetScreenCentre(ui.scene, "btnPlay", ui.engine.screenSize, out _));
        Assert.False(UiGeometry.TryGetScreenCentre(ui.scene, "btnSettings", ui.engine.screenSize, out _));
    }

    [Theory]
    [InlineData(1080f, 1920f)]
    [InlineData(1920f, 1080f)]
    [InlineData(700f, 2000f)]
    public void ScreenAndReferencePointsConvertBothWays(float w, float h)
    {
        var screen = new Vector2(w, h);
        var point = new Vector2(123f, 1700f);

        var back = UiGeometry.ScreenToReference(UiGeometry.ReferenceToScreen(point, screen), screen);

        Assert.Equal(point.X, back.X, 2);
        Assert.Equal(point.Y, back.Y, 2);
    }
}
