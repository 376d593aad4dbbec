/*
 * Checks where RectTransform places elements, given anchors, pivot, position, size, scale,
 * rotation and parents. The tests build small hierarchies with UiFixture on its 1080 x 1920
 * canvas, then compare GetCanvasRect or GetScreenRect with rectangles worked out by hand.
 * Coordinates run y up from the bottom-left corner. The last tests go the other way, from a wanted
 * place on screen back to the element's own values.
 */
using System.Numerics;
using Platform.Maths;
using Platform.UI;

namespace Platform.Tests.UI;

public class RectTransformTests
{
    /// <summary>
    /// An absolute margin in canvas units or pixels, which absorbs float rounding from scaling and
    /// rotation.
    /// </summary>
    private const float Tolerance = 0.01f;

    private static void AssertRect(Rect expected, Rect actual)
    {
        Assert.Equal(expected.x, actual.x, Tolerance);
        Assert.Equal(expected.y, actual.y, Tolerance);
        Assert.Equal(expected.width, actual.width, Tolerance);
        Assert.Equal(expected.height, actual.height, Tolerance);
    }

    // anchorMin, anchorMax, pivot, anchoredPosition, sizeDelta -> rect on the 1080 x 1920 canvas
    [Theory]
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0f, 0f, 200f, 100f, 440f, 910f, 200f, 100f)]
    [InlineData(0f, 0f, 0f, 0f, 0f, 0f, 10f, 20f, 200f, 100f, 10f, 20f, 200f, 100f)]
    [InlineData(1f, 1f, 1f, 1f, 1f, 1f, -10f, -20f, 200f, 100f, 870f, 1800f, 200f, 100f)]
    [InlineData(0f, 1f, 0f, 1f, 0f, 1f, 0f, 0f, 300f, 80f, 0f, 1840f, 300f, 80f)]
    [InlineData(0f, 0f, 1f, 1f, 0.5f, 0.5f, 0f, 0f, 0f, 0f, 0f, 0f, 1080f, 1920f)]
    [InlineData(0f, 0f, 1f, 1f, 0.5f, 0.5f, 0f, 0f, -40f, -100f, 20f, 50f, 1040f, 1820f)]
    [InlineData(0f, 1f, 1f, 1f, 0.5f, 1f, 0f, -50f, 0f, 120f, 0f, 1750f, 1080f, 120f)]
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0f, 1f, 100f, 0f, 200f, 100f, 640f, 860f, 200f, 100f)]
    public void Anchors_pivot_and_size_place_the_rect_on_the_canvas(
        float minX, float minY, float maxX, float maxY, float pivotX, float pivotY,
        float posX, float posY, float sizeX, float sizeY,
        float x, float y, float w, float h)
    {
        var ui = new UiFixture();
        var rt = UiFixture.AddRect(ui.AddCanvas(), "element", new Vector2(posX, posY), new Vector2(sizeX, sizeY));
        rt.anchorMin = new Vector2(minX, minY);
        rt.anchorMax = new Vector2(maxX, maxY);
        rt.pivot = new Vector2(pivotX, pivotY);

        // The size is the span between the anchors plus sizeDelta, and the pivot sits at its own
        // fraction of that span plus anchoredPosition. For the strip anchored along the top edge,
        // the width is 1080 + 0, the top is 1920 - 50 = 1870 and y is 1870 - 120 = 1750.
        AssertRect(new Rect(x, y, w, h), rt.GetCanvasRect());
    }

    [Fact]
    public void Children_are_laid_out_inside_their_parents_rect()
    {
        var ui = new UiFixture();
        var panel = UiFixture.AddRect(ui.AddCanvas(), "panel", Vector2.Zero, new Vector2(400f, 600f));
        // With anchors and pivot at the canvas corner, anchoredPosition is simply the panel's
        // lower-left corner, so the panel covers 100 to 500 by 200 to 800.
        panel.anchorMin = panel.anchorMax = Vector2.Zero;
        panel.pivot = Vector2.Zero;
        panel.anchoredPosition = new Vector2(100f, 200f);

        var header = UiFixture.AddRect(panel, "header", new Vector2(0f, -10f), new Vector2(-20f, 50f));
        header.anchorMin = new Vector2(0f, 1f);
        header.anchorMax = new Vector2(1f, 1f);
        header.pivot = new Vector2(0.5f, 1f);
        var icon = UiFixture.AddRect(header, "icon", new Vector2(5f, 0f), new Vector2(30f, 30f));
        icon.anchorMin = icon.anchorMax = new Vector2(0f, 0.5f);
        icon.pivot = new Vector2(0f, 0.5f);

        // The header stretches over the panel's 400 less 20, so it is 380 wide and centred on x =
        // 300; its top is 800 - 10 = 790.
        AssertRect(new Rect(110f, 740f, 380f, 50f), header.GetCanvasRect());
        // The icon is anchored to the middle of the header's left edge: x is 110 + 5, and y is 765
        // less half of 30.
        AssertRect(new Rect(115f, 750f, 30f, 30f), icon.GetCanvasRect());
    }

    [Fact]
    public void Scale_and_turn_of_a_parent_carry_down_around_its_pivot()
    {
        var ui = new UiFixture();
        var dial = UiFixture.AddRect(ui.AddCanvas(), "dial", Vector2.Zero, new Vector2(200f, 200f));
        // The needle starts at the dial's centre (540, 960) and runs 100 to the right, so its left
        // end stays put under both scaling and turning.
        var needle = UiFixture.AddRect(dial, "needle", new Vector2(50f, 0f), new Vector2(100f, 10f));

        dial.transform.localScale = new Vector3(2f, 2f, 1f);
        AssertRect(new Rect(540f, 950f, 200f, 20f), needle.GetCanvasRect());

        // The scale goes back to one so that the next rectangle shows the turn alone.
        dial.transform.localScale = Vector3.One;
        dial.transform.localRotation = Rotations.Euler(0f, 0f, 90f);
        // A positive turn about z is anticlockwise on screen: the needle now points up.
        AssertRect(new Rect(535f, 960f, 10f, 100f), needle.GetCanvasRect());
    }

    [Fact]
    public void A_half_turn_about_y_mirrors_the_element()
    {
        var ui = new UiFixture();
        var needle = UiFixture.AddRect(ui.AddCanvas(), "needle", Vector2.Zero, new Vector2(100f, 10f));
        needle.pivot = new Vector2(0f, 0.5f);
        needle.transform.localRotation = Rotations.Euler(0f, 180f, 0f);

        // Unturned, the needle would run from 540 to 640. The half turn folds it over its left-end
        // pivot to 440 to 540, and the rectangle still reports a positive width.
        AssertRect(new Rect(440f, 955f, 100f, 10f), needle.GetCanvasRect());
    }

    [Fact]
    public void An_object_without_a_rect_transform_fills_its_parent()
    {
        var ui = new UiFixture();
        var panel = UiFixture.AddRect(ui.AddCanvas(), "panel", Vector2.Zero, new Vector2(400f, 300f));
        // The group object gets no RectTransform of its own, yet "inner" needs a parent rectangle
        // to resolve its anchors; that has to be the panel's.
        var group = panel.sceneObject.AddChild("group").AddComponent<CanvasGroup>();
        var inner = UiFixture.AddRect(group, "inner", Vector2.Zero, Vector2.Zero);
        inner.anchorMin = Vector2.Zero;
        inner.anchorMax = Vector2.One;

        AssertRect(panel.GetCanvasRect(), inner.GetCanvasRect());
    }

    // screen size -> where a corner element 100 units square anchored top right lands; the full-canvas rect fills the screen
    [Theory]
    [InlineData(1080f, 1920f, 980f, 1820f, 100f, 100f)]
    [InlineData(540f, 960f, 490f, 910f, 50f, 50f)]
    [InlineData(1920f, 1080f, 1863.75f, 1023.75f, 56.25f, 56.25f)]
    [InlineData(1080f, 2400f, 980f, 2300f, 100f, 100f)]
    [InlineData(800f, 600f, 768.75f, 568.75f, 31.25f, 31.25f)]
    public void The_canvas_fills_any_screen_and_keeps_what_is_anchored_to_a_corner_in_that_corner(float screenW, float screenH, float x, float y,
        float w, float h)
    {
        var ui = new UiFixture();
        var canvas = ui.AddCanvas();
        var full = UiFixture.AddRect(canvas, "full", Vector2.Zero, Vector2.Zero);
        full.anchorMin = Vector2.Zero;
        full.anchorMax = Vector2.One;
        var corner = UiFixture.AddRect(canvas, "corner", Vector2.Zero, new Vector2(100f, 100f));
        corner.anchorMin = corner.anchorMax = corner.pivot = Vector2.One;
        var screen = new Vector2(screenW, screenH);

        // The expected scale is the smaller of width / 1080 and height / 1920, for example 600 /
        // 1920 = 0.3125 on 800 x 600, which makes the 100 unit corner 31.25 px. The canvas must
        // then grow along the other axis, or the full rectangle would not reach the screen's
        // edges.
        AssertRect(new Rect(0f, 0f, screenW, screenH), full.GetScreenRect(screen));
        AssertRect(new Rect(x, y, w, h), corner.GetScreenRect(screen));
    }

    [Fact]
    public void Set_screen_position_puts_the_pivot_on_the_screen_point_inside_a_scaled_parent()
    {
        var ui = new UiFixture();
        var screen = new Vector2(1920f, 1080f);
        var hud = UiFixture.AddRect(ui.AddCanvas(), "hud", new Vector2(-100f, 50f), new Vector2(500f, 500f));
        // The unequal scale, the offset parent and the coin's top-right anchors each enter the
        // conversion from screen to local position, so leaving one out moves the coin off its
        // target.
        hud.transform.localScale = new Vector3(1.5f, 0.5f, 1f);
        var coin = UiFixture.AddRect(hud, "coin", Vector2.Zero, new Vector2(40f, 40f));
        coin.anchorMin = coin.anchorMax = Vector2.One;

        coin.SetScreenPosition(new Vector2(1000f, 300f), screen);

        // The position is read back through GetScreenPosition, so the two methods are checked as
        // inverses of each other.
        var at = coin.GetScreenPosition(screen);
        Assert.Equal(1000f, at.X, Tolerance);
        Assert.Equal(300f, at.Y, Tolerance);
    }

    [Fact]
    public void Set_parent_keeping_place_leaves_the_element_where_it_was_on_screen()
    {
        var ui = new UiFixture();
        var canvas = ui.AddCanvas();
        var hud = UiFixture.AddRect(canvas, "hud", new Vector2(-200f, 300f), new Vector2(600f, 800f));
        var bar = UiFixture.AddRect(hud, "fuelBar", new Vector2(-30f, 40f), new Vector2(-500f, -100f));
        bar.anchorMin = new Vector2(0.8f, 0f);
        bar.anchorMax = new Vector2(1f, 1f);
        var overlay = UiFixture.AddRect(canvas, "overlay", new Vector2(150f, -100f), new Vector2(900f, 1200f));
        // The new parent differs in position, size and scale, so the bar's stretched anchors would
        // resolve to another rectangle if its own values were kept.
        overlay.transform.localScale = new Vector3(0.5f, 0.5f, 1f);
        // Taken before the move, because the same rectangle is the expected result after both
        // changes of parent.
        var before = bar.GetCanvasRect();

        bar.SetParentKeepingPlace(overlay.transform);

        Assert.Same(overlay.transform, bar.transform.parent);
        AssertRect(before, bar.GetCanvasRect());
        bar.SetParentKeepingPlace(hud.transform);
        AssertRect(before, bar.GetCanvasRect());
        // The trip through the half-scale parent must leave no scale behind; this comparison has
        // no tolerance.
        Assert.Equal(Vector3.One, bar.transform.localScale);
    }
}
