/*
 * Checks Engine.InstantiateAt, which copies a template under a parent and puts the copy's pivot on
 * a screen point. CoinTemplate and Hud supply awkward anchors, pivots and scales, so a placement
 * that ignores one of them misses the point. PlaceProbe travels with the template and records
 * where the copy stands when Awake runs.
 */
using System.Numerics;
using Platform.Core;
using Platform.Scenes;
using Platform.UI;

namespace Platform.Tests.UI;

public class UiSpawnTests
{
    /// <summary>Notes where its element is when its creation call runs.</summary>
    private sealed class PlaceProbe : Component
    {
        /// <summary>
        /// Stays at zero until Awake runs, then keeps that one reading even if the element moves
        /// later.
        /// </summary>
        public Vector3 positionAtAwake;

        protected internal override void Awake() => positionAtAwake = transform.position;
    }

    /// <summary>A coin template anchored to its parent's top-right corner, its pivot off centre, turned a little.</summary>
    private static SceneObject CoinTemplate()
    {
        var template = new SceneObject("coin");
        var rt = template.AddComponent<RectTransform>();
        rt.anchorMin = rt.anchorMax = Vector2.One;
        rt.pivot = new Vector2(0.2f, 0.7f);
        rt.sizeDelta = new Vector2(80f, 80f);
        rt.anchoredPosition = new Vector2(-35f, -60f);
        template.transform.localScale = new Vector3(0.3f);
        template.AddComponent<Image>();
        template.AddComponent<PlaceProbe>();
        return template;
    }

    private static RectTransform Hud(UiFixture ui)
    {
        // Off centre and scaled differently on each axis, so a screen point must be carried
        // through the parent's position and both its scales to land right.
        var hud = UiFixture.AddRect(ui.AddCanvas(), "hud", new Vector2(-120f, 240f), new Vector2(700f, 900f));
        hud.transform.localScale = new Vector3(1.25f, 0.8f, 1f);
        return hud;
    }

    // screen size, screen point: full size, half size, and letterboxed on both sides
    [Theory]
    [InlineData(1080f, 1920f, 700f, 1300f)]
    [InlineData(540f, 960f, 120f, 880f)]
    [InlineData(1280f, 1024f, 400f, 100f)]
    [InlineData(1920f, 1080f, 1500f, 600f)]
    public void The_copys_pivot_lands_on_the_screen_point(float width, float height, float x, float y)
    {
        var screen = new Vector2(width, height);
        var ui = new UiFixture(screen);
        var hud = Hud(ui);
        var template = CoinTemplate();

        var coin = ui.engine.InstantiateAt(template, hud.transform, new Vector2(x, y));

        Assert.Same(hud.transform, coin.transform.parent);
        UiFixture.AssertNear(new Vector2(x, y), coin.GetComponent<RectTransform>().GetScreenPosition(screen));
        // The copy keeps the template's own local scale; the hud's scale is not cancelled out in
        // it.
        Assert.Equal(new Vector3(0.3f), coin.transform.localScale);
        // Placing the copy must leave the template where it was, so that it can be used again.
        Assert.Equal(new Vector2(-35f, -60f), template.GetComponent<RectTransform>().anchoredPosition);
    }

    [Fact]
    public void The_copy_is_in_place_when_its_creation_calls_run()
    {
        var ui = new UiFixture(new Vector2(540f, 960f));
        var coin = ui.engine.InstantiateAt(CoinTemplate(), Hud(ui).transform, new Vector2(200f, 300f));

        var placed = coin.transform.position;
        // Compared exactly, without tolerance: a copy that was moved after Awake would show a
        // different position here.
        Assert.Equal(placed, coin.GetComponent<PlaceProbe>().positionAtAwake);
    }

    [Fact]
    public void A_template_that_cannot_be_placed_is_refused_before_anything_is_made()
    {
        var ui = new UiFixture();
        var hud = Hud(ui);
        // Counted once the canvas and hud exist, so only objects added by the refused calls could
        // change it. The templates built inside those calls must not add to it either.
        int before = ui.scene.objects.Count;

        var plain = Assert.Throws<ArgumentException>(() =>
            ui.engine.InstantiateAt(new SceneObject("plain"), hud.transform, Vector2.Zero));
        Assert.Contains("'plain' has no RectTransform", plain.Message);
        // The template is a good one here, so the missing parent alone causes the refusal.
        Assert.Throws<ArgumentNullException>(() => ui.engine.InstantiateAt(CoinTemplate(), null, Vector2.Zero));
        Assert.Equal(before, ui.scene.objects.Count);
    }
}
