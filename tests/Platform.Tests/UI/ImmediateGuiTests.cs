/*
 * Checks labels that components request anew in each Update and that last for one frame only. The
 * overlays call engine.gui while the engine steps, and the tests read the collected labels inside
 * the callback given to Step, where drawing would happen. The remaining tests build GuiLabel and
 * ImmediateGui directly to check the conversion between y-down and y-up rectangles and the
 * rejection of empty labels.
 */
using System.Numerics;
using Platform.Rendering;
using Platform.Scenes;
using Platform.UI;

namespace Platform.Tests.UI;

public class ImmediateGuiTests
{
    /// <summary>
    /// Uses the overload that takes a point with y up, so the screen height as y means the top
    /// edge.
    /// </summary>
    private sealed class FrameCounterOverlay : Component
    {
        protected internal override void Update() =>
            engine.gui.Label(new Vector2(0f, engine.screenSize.Y), "60 fps", 38f, Color.Gray);
    }

    /// <summary>Lays its strip out as a desktop overlay does: from the top-left corner, a fiftieth of the height tall.</summary>
    private sealed class TopStripOverlay : Component
    {
        protected internal override void Update()
        {
            // On a height of 1920 this is 38.4, floored to 38.
            float size = MathF.Floor(engine.screenSize.Y * 2f / 100f);
            engine.gui.LabelFromTopLeft(new Rect(0f, 0f, engine.screenSize.X, size), "v 0.1.0 (60 fps)", size, Color.Gray);
        }
    }

    [Fact]
    public void Labels_asked_for_in_a_frame_are_there_for_its_drawing_and_gone_by_the_next()
    {
        var ui = new UiFixture();
        var overlay = ui.scene.CreateObject("fps").AddComponent<FrameCounterOverlay>();
        int seen = -1;
        GuiLabel label = default;

        ui.engine.Step(UiFixture.Frame, () => seen = ui.engine.gui.labels.Count);
        // The second step repeats the first with the overlay still on: a list that was not emptied
        // between frames would hold two labels here.
        ui.engine.Step(UiFixture.Frame, () =>
        {
            seen = ui.engine.gui.labels.Count;
            label = ui.engine.gui.labels[0];
        });
        Assert.Equal(1, seen);
        // The point is the label's upper-left corner, so the rectangle hangs 38 below the top
        // edge; its width is 0 because only a point was given.
        Assert.Equal(new Rect(0f, 1920f - 38f, 0f, 38f), label.RectFromBottomLeft(1920f));
        Assert.Equal(TextAnchor.UpperLeft, label.alignment);

        // Once disabled, the overlay no longer asks, and the label must vanish without any call to
        // remove it.
        overlay.enabled = false;
        ui.engine.Step(UiFixture.Frame, () => seen = ui.engine.gui.labels.Count);
        Assert.Equal(0, seen);
    }

    [Fact]
    public void A_strip_placed_from_the_top_left_runs_along_the_top_of_the_screen()
    {
        var ui = new UiFixture(new Vector2(1080f, 1920f));
        ui.scene.CreateObject("fps").AddComponent<TopStripOverlay>();
        GuiLabel label = default;

        ui.engine.Step(UiFixture.Frame, () => label = ui.engine.gui.labels[0]);

        Assert.Equal(new Rect(0f, 0f, 1080f, 38f), label.screenRect);
        Assert.Equal(38f, label.size);
        Assert.Equal(TextAnchor.UpperLeft, label.alignment);
        // The stored rectangle keeps its y-down form; only the conversion flips it, to 1920 - 0 -
        // 38 = 1882.
        Assert.Equal(new Rect(0f, 1882f, 1080f, 38f), label.RectFromBottomLeft(1920f));
    }

    [Theory]
    // x, y, width, height as given; the screen's height; the y of the same rectangle from the bottom-left.
    [InlineData(GuiOrigin.TopLeft, 10f, 0f, 200f, 20f, 600f, 580f)]
    [InlineData(GuiOrigin.TopLeft, 10f, 100f, 200f, 50f, 600f, 450f)]
    [InlineData(GuiOrigin.TopLeft, 0f, 580f, 200f, 20f, 600f, 0f)]
    [InlineData(GuiOrigin.TopLeft, 0f, 0f, 200f, 20f, 300f, 280f)]
    [InlineData(GuiOrigin.BottomLeft, 10f, 100f, 200f, 50f, 600f, 100f)]
    public void Only_the_top_left_origin_turns_y_down_into_y_up(GuiOrigin origin, float x, float y, float w, float h, float screenHeight, float yUp)
    {
        // For a top-left origin the result is screen height - y - height, for example 600 - 100 -
        // 50 = 450. The height has to be subtracted too, because y names the top edge before and
        // the bottom edge after.
        var label = new GuiLabel(new Rect(x, y, w, h), origin, "text", 12f, Color.White, TextAnchor.MiddleCenter);

        Assert.Equal(new Rect(x, yUp, w, h), label.RectFromBottomLeft(screenHeight));
    }

    [Theory]
    [InlineData("", 20f)]
    [InlineData(null, 20f)]
    [InlineData("fps", 0f)]
    [InlineData("fps", float.NaN)]
    public void A_label_with_nothing_to_show_is_not_kept(string text, float size)
    {
        // Both entry points must drop a null or empty text and a size that is zero or NaN, so the
        // list stays empty after the two calls.
        var gui = new ImmediateGui();

        gui.LabelFromTopLeft(new Rect(0f, 0f, 100f, 20f), text, size, Color.White);
        gui.Label(new Rect(0f, 0f, 100f, 20f), text, size, Color.White, TextAnchor.UpperLeft);

        Assert.Empty(gui.labels);
    }
}
