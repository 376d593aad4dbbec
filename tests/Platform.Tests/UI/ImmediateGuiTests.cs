using System.Numerics;
using Platform.Rendering;
using Platform.Scenes;
using Platform.UI;

namespace Platform.Tests.UI;

public class ImmediateGuiTests
{
    private sealed class FrameCounterOverlay : Component
    {
        protected internal override void Update() =>
            engine.gui.Label(new Vector2(0f, engine.screenSize.Y), "60 fps", 38f, Color.Gray);
    }

    [Fact]
    public void LabelsAskedForInAFrameAreThereForItsDrawingAndGoneByTheNext()
    {
        var ui = new UiFixture();
        var overlay = ui.scene.CreateObject("fps").AddComponent<FrameCounterOverlay>();
        int seen = -1;
        GuiLabel label = default;

        ui.engine.Step(UiFixture.Frame, () => seen = ui.engine.gui.labels.Count);
        ui.engine.Step(UiFixture.Frame, () =>
        {
            seen = ui.engine.gui.labels.Count;
            label = ui.engine.gui.labels[0];
        });
        Assert.Equal(1, seen);
        Assert.Equal(new Rect(0f, 1920f - 38f, 0f, 38f), label.screenRect);
        Assert.Equal(TextAnchor.UpperLeft, label.alignment);

        overlay.enabled = false;
        ui.engine.Step(UiFixture.Frame, () => seen = ui.engine.gui.labels.Count);
        Assert.Equal(0, seen);
    }
}
