/*
 * Checks the two-way link between a transform's position and the anchored position of an interface
 * element. Most tests take the coin from TiltedPanel, change one side of the link and read the
 * other. Positions on the canvas are read at the reference size, where they use the same numbers
 * as the transform's X and Y. The last two tests cover the edges: a child without a rect
 * transform, and the element at the top of a layout.
 */
using System.Numerics;
using Platform.Maths;
using Platform.UI;

namespace Platform.Tests.UI;

/// <summary>An element's transform position is where it is drawn: writes move it, reads follow its anchored position.</summary>
public class ElementPositionTests
{
    /// <summary>
    /// Looser than the tolerance for plain transforms, as these positions run to hundreds of units
    /// and pass through a rotation and a scale.
    /// </summary>
    private const float Tolerance = 0.01f;

    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < Tolerance, $"expected {expected}, got {actual}");

    /// <summary>A panel off the canvas centre, scaled and turned, with a coin anchored to its top-right corner.</summary>
    private static (UiFixture ui, RectTransform panel, RectTransform coin) TiltedPanel()
    {
        var ui = new UiFixture();
        var panel = UiFixture.AddRect(ui.AddCanvas(), "panel", new Vector2(-150f, 200f), new Vector2(600f, 400f));
        // An off-centre pivot, an uneven scale and a 30-degree turn together make each part of the
        // conversion count, so leaving one out moves the coin visibly.
        panel.pivot = new Vector2(0.25f, 0.75f);
        panel.transform.localScale = new Vector3(1.5f, 0.5f, 1f);
        panel.transform.localRotation = Rotations.Euler(0f, 0f, 30f);
        var coin = UiFixture.AddRect(panel, "coin", new Vector2(-40f, -30f), new Vector2(64f, 64f));
        // Both anchors at one point mean that the coin does not stretch with the panel, and its
        // anchored position is a plain offset from that corner.
        coin.anchorMin = coin.anchorMax = Vector2.One;
        coin.pivot = new Vector2(0f, 1f);
        return (ui, panel, coin);
    }

    [Fact]
    public void Writing_the_position_puts_the_pivot_on_that_canvas_point()
    {
        var (_, _, coin) = TiltedPanel();
        var before = coin.anchoredPosition;

        coin.transform.position = new Vector3(300f, 1500f, 4f);

        // Guards against a write that only the transform remembers: the anchored position, which
        // decides where the coin is drawn, has to change too.
        Assert.NotEqual(before, coin.anchoredPosition);
        UiFixture.AssertNear(new Vector2(300f, 1500f), coin.GetScreenPosition(UiGeometry.ReferenceSize));
        // The depth of 4 has no counterpart in the anchored position, yet must be read back.
        Near(new Vector3(300f, 1500f, 4f), coin.transform.position);
    }

    [Fact]
    public void The_position_read_follows_the_anchored_position()
    {
        var (_, _, coin) = TiltedPanel();

        // Only the layout side is written, so the transform has to work its position out from it
        // when read.
        coin.anchoredPosition = new Vector2(25f, -80f);

        UiFixture.AssertNear(coin.GetScreenPosition(UiGeometry.ReferenceSize), UiFixture.Flat(coin.transform.position));
    }

    // anchors (both), pivot, anchored position -> local position: the pivot measured from the parent's pivot
    [Theory]
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 10f, 20f, 160f, -80f)]
    [InlineData(0f, 0f, 0.5f, 0.5f, 10f, 20f, -140f, -280f)]
    [InlineData(1f, 1f, 0f, 1f, -40f, -30f, 410f, 70f)]
    public void The_local_position_is_the_pivot_in_the_parents_space(
        float anchorX, float anchorY, float pivotX, float pivotY, float posX, float posY, float localX, float localY)
    {
        var (_, panel, coin) = TiltedPanel();
        // The parent's pivot sits a quarter along and three quarters up its 600 x 400 rect.
        panel.transform.localRotation = Quaternion.Identity;
        coin.anchorMin = coin.anchorMax = new Vector2(anchorX, anchorY);
        coin.pivot = new Vector2(pivotX, pivotY);
        coin.anchoredPosition = new Vector2(posX, posY);

        // Local position is the anchor point, less the parent's pivot, plus the offset. In the
        // first row X is 300 - 150 + 10 = 160 and Y is 200 - 300 + 20 = -80. The coin's own pivot
        // does not enter, since that is the point being placed.
        UiFixture.AssertNear(new Vector2(localX, localY), UiFixture.Flat(coin.transform.localPosition));

        // The same link backward: a shift of (5, -7) in the parent's space is the same shift of
        // the anchored position, whatever the panel's scale.
        coin.transform.localPosition = new Vector3(localX + 5f, localY - 7f, 0f);
        UiFixture.AssertNear(new Vector2(posX + 5f, posY - 7f), coin.anchoredPosition);
    }

    [Fact]
    public void Moving_by_the_transform_keeps_depth_and_the_other_axes()
    {
        var (_, _, coin) = TiltedPanel();
        coin.transform.localPosition = new Vector3(0f, 0f, -2f);
        var start = coin.transform.position;

        // The move is along the canvas X axis, but the panel is turned and unevenly scaled, so
        // both local X and Y must change to keep the coin level.
        coin.transform.Translate(new Vector3(100f, 0f, 0f));

        Near(start + new Vector3(100f, 0f, 0f), coin.transform.position);
        // Depth must come through the move exactly, as the layout itself works only in X and Y.
        Assert.Equal(-2f, coin.transform.localPosition.Z);
    }

    [Fact]
    public void Reparenting_keeps_the_pivot_where_it_was_on_the_canvas()
    {
        var (ui, _, coin) = TiltedPanel();
        var counter = UiFixture.AddRect(ui.scene.FindFirstObjectByType<Canvas>(), "counter", new Vector2(300f, 700f), new Vector2(200f, 80f));
        // The new parent has another place, size and scale, so keeping the old anchored position
        // would make the coin jump.
        counter.transform.localScale = new Vector3(0.5f, 2f, 1f);
        var before = coin.GetScreenPosition(UiGeometry.ReferenceSize);

        // Called with the parent alone, SetParent keeps the place on the canvas, not the local
        // values.
        coin.transform.SetParent(counter.transform);

        Assert.Same(counter.transform, coin.transform.parent);
        UiFixture.AssertNear(before, coin.GetScreenPosition(UiGeometry.ReferenceSize));
    }

    [Fact]
    public void A_child_without_a_rect_transform_is_placed_from_its_elements_pivot()
    {
        var (_, _, coin) = TiltedPanel();
        // The child has no offset of its own, so it lands on the coin's pivot, which is the
        // top-left corner here and not the centre.
        var sparkle = coin.sceneObject.AddChild("sparkle").transform;

        UiFixture.AssertNear(UiFixture.Flat(coin.transform.position), UiFixture.Flat(sparkle.position));
    }

    [Fact]
    public void The_top_of_a_layout_keeps_its_own_position()
    {
        var ui = new UiFixture();
        var canvas = ui.AddCanvas();
        // This rect transform sits on the canvas object itself and has no element above it to be
        // anchored to.
        var top = canvas.sceneObject.AddComponent<RectTransform>();
        var child = UiFixture.AddRect(canvas, "child", Vector2.Zero, new Vector2(10f, 10f));

        top.transform.position = new Vector3(1f, 2f, 3f);

        Assert.Equal(new Vector3(1f, 2f, 3f), top.transform.position);
        // The written position is stored as it is and not turned into an anchored one.
        Assert.Equal(Vector2.Zero, top.anchoredPosition);
        // The canvas centre stays the origin for children, so moving the top element must not
        // shift what is drawn below it.
        UiFixture.AssertNear(UiFixture.FromCentre(0f, 0f), child.GetScreenPosition(UiGeometry.ReferenceSize));
    }
}
