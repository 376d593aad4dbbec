/*
 * Checks which elements a screen point hits and in what order they are returned. Each test builds
 * canvases and images through UiFixture, asks RaycastNames for the names under a point, and
 * compares the list, whose first entry is the frontmost element. Between them the tests cover
 * stacking, the switches that take an element out of the results, turned elements and scaled
 * screens.
 */
using System.Numerics;
using Platform.Maths;
using Platform.Rendering;
using Platform.UI;

namespace Platform.Tests.UI;

public class RaycastTests
{
    private static readonly Vector2 Centre = UiFixture.FromCentre(0f, 0f);

    [Fact]
    public void Results_run_front_to_back_across_canvases_children_and_siblings()
    {
        var ui = new UiFixture();
        var top = ui.AddCanvas("top", sortingOrder: 5);
        var bottom = ui.AddCanvas("bottom", sortingOrder: -1);
        // The panel and its children share the centre point, so order alone decides: children come
        // before their parent and later siblings before earlier ones. "behind" is last although it
        // is the largest, because its canvas sorts lower. "elsewhere" spans 125 to 175 from the
        // centre and must be missing.
        var panel = UiFixture.AddImage(top, "panel", Vector2.Zero, new Vector2(400f, 400f));
        UiFixture.AddImage(panel, "first", Vector2.Zero, new Vector2(100f, 100f));
        UiFixture.AddImage(panel, "second", Vector2.Zero, new Vector2(100f, 100f));
        UiFixture.AddImage(bottom, "behind", Vector2.Zero, new Vector2(800f, 800f));
        UiFixture.AddImage(panel, "elsewhere", new Vector2(150f, 150f), new Vector2(50f, 50f));

        Assert.Equal(["second", "first", "panel", "behind"], ui.RaycastNames(Centre));
    }

    [Fact]
    public void Equal_sorting_orders_stack_in_the_order_the_canvases_were_added()
    {
        var ui = new UiFixture();
        UiFixture.AddImage(ui.AddCanvas("a"), "older", Vector2.Zero, new Vector2(100f, 100f));
        UiFixture.AddImage(ui.AddCanvas("b"), "newer", Vector2.Zero, new Vector2(100f, 100f));

        Assert.Equal(["newer", "older"], ui.RaycastNames(Centre));
    }

    /// <summary>
    /// Each entry pairs a label with one change that must stop the hit. The image's parent is the
    /// panel, so entries that go through transform.parent check that the state of an ancestor
    /// carries down to the image.
    /// </summary>
    public static TheoryData<string, Action<Image, Canvas>> Hidden => new()
    {
        { "inactive object", (image, _) => image.sceneObject.SetActive(false) },
        { "inactive parent", (image, _) => image.transform.parent.sceneObject.SetActive(false) },
        { "disabled graphic", (image, _) => image.enabled = false },
        { "not a raycast target", (image, _) => image.raycastTarget = false },
        { "transparent group", (image, _) => image.transform.parent.sceneObject.AddComponent<CanvasGroup>().alpha = 0f },
        { "non-blocking group", (image, _) => image.transform.parent.sceneObject.AddComponent<CanvasGroup>().blocksRaycasts = false },
        { "disabled canvas", (_, canvas) => canvas.enabled = false },
        { "disabled nested canvas", (image, _) => image.transform.parent.sceneObject.AddComponent<Canvas>().enabled = false },
        { "scaled to nothing", (image, _) => image.transform.localScale = Vector3.Zero },
    };

    [Theory]
    [MemberData(nameof(Hidden))]
    public void Hidden_or_non_blocking_elements_are_not_hit(string why, Action<Image, Canvas> hide)
    {
        var ui = new UiFixture();
        var canvas = ui.AddCanvas();
        var panel = UiFixture.AddRect(canvas, "panel", Vector2.Zero, new Vector2(400f, 400f));
        var image = UiFixture.AddImage(panel, "target", Vector2.Zero, new Vector2(100f, 100f));
        // Proves the target is hit before the change; without it, a badly placed image would let
        // each case pass.
        Assert.Equal(["target"], ui.RaycastNames(Centre));

        hide(image, canvas);

        // The label is passed as the failure message, so a failing case names itself.
        Assert.True(ui.RaycastNames(Centre).Count == 0, why);
    }

    [Fact]
    public void A_fully_transparent_colour_still_catches_taps_like_any_drawn_element()
    {
        var ui = new UiFixture();
        var catcher = UiFixture.AddImage(ui.AddCanvas(), "catcher", Vector2.Zero, new Vector2(100f, 100f));
        // The graphic's own alpha does not affect hits, unlike a CanvasGroup with alpha 0, which
        // blocks them.
        catcher.color = Color.Clear;

        Assert.Equal(["catcher"], ui.RaycastNames(Centre));
    }

    [Fact]
    public void Turned_elements_are_hit_where_they_are_drawn_not_where_their_upright_box_is()
    {
        var ui = new UiFixture();
        var bar = UiFixture.AddImage(ui.AddCanvas(), "bar", Vector2.Zero, new Vector2(400f, 20f));
        bar.transform.localRotation = Rotations.Euler(0f, 0f, 45f);

        // The bar is 400 long and turned 45 degrees anticlockwise. Both points are about 141 from
        // the centre and inside the upright box, which reaches about 148 each way, but only the
        // first lies along the bar.
        Assert.Equal(["bar"], ui.RaycastNames(Centre + new Vector2(100f, 100f)));
        Assert.Empty(ui.RaycastNames(Centre + new Vector2(100f, -100f)));
    }

    [Fact]
    public void Screen_points_reach_an_element_in_the_screens_own_corner()
    {
        var ui = new UiFixture(new Vector2(1920f, 1080f));
        var corner = UiFixture.AddImage(ui.AddCanvas(), "corner", Vector2.Zero, new Vector2(100f, 100f));
        var rt = corner.GetComponent<RectTransform>();
        // With anchors and pivot at zero and a zero position, the image's lower-left corner sits
        // exactly on the screen's.
        rt.anchorMin = rt.anchorMax = rt.pivot = Vector2.Zero;

        // 100 units at a scale of 0.5625 are 56.25 px from the window's own corner.
        Assert.Equal(["corner"], ui.RaycastNames(new Vector2(10f, 10f)));
        // 55 and 58 lie on either side of the 56.25 px edge, so a wrong scale shows up in one of
        // them.
        Assert.Equal(["corner"], ui.RaycastNames(new Vector2(55f, 55f)));
        Assert.Empty(ui.RaycastNames(new Vector2(58f, 10f)));
    }
}
