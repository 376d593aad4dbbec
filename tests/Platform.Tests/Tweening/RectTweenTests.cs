/*
 * Checks tweens that move interface elements, either by anchored position or towards a point that
 * has to be converted from screen, world or another element's space. Hud builds an awkward layout,
 * Run steps the fixture frame by frame, and the landing place is compared in screen pixels through
 * GetScreenPosition. Several flights have a destination, camera or window that changes on the way,
 * so an answer computed once at the start would miss.
 */
using System.Numerics;
using Platform.Maths;
using Platform.Rendering;
using Platform.Tests.UI;
using Platform.Tweening;
using Platform.UI;

namespace Platform.Tests.Tweening;

/// <summary>Interface elements moving by anchored position and flying onto screen, world and element points.</summary>
public class RectTweenTests
{
    /// <summary>
    /// Landing points pass through several float conversions, so they are compared loosely and not
    /// for equality.
    /// </summary>
    private const float Tolerance = 0.05f;

    private static void Near(Vector2 expected, Vector2 actual) => UiFixture.AssertNear(expected, actual, Tolerance);

    private static void Run(UiFixture ui, float seconds, Action eachFrame = null)
    {
        // Rounded because the division can come out just below a whole number, and a plain cast
        // would then drop a frame.
        int frames = (int)MathF.Round(seconds / TweenRig.Frame);
        for (int i = 0; i < frames; i++)
        {
            // Runs before the step, so the tween sees this frame's changes. After the last frame
            // nothing moves again, and the landing can be compared with the current projection.
            eachFrame?.Invoke();
            ui.Step(TweenRig.Frame);
        }
    }

    /// <summary>A scaled HUD panel off the canvas centre holding a coin anchored to its bottom-left corner.</summary>
    private static (Canvas canvas, RectTransform hud, RectTransform coin) Hud(UiFixture ui)
    {
        var canvas = ui.AddCanvas();
        var hud = UiFixture.AddRect(canvas, "hud", new Vector2(80f, -150f), new Vector2(800f, 1000f));
        // Unequal scales on the two axes make a mix-up between the panel's units and the canvas's
        // show up as a miss.
        hud.transform.localScale = new Vector3(0.75f, 1.2f, 1f);
        var coin = UiFixture.AddRect(hud, "coin", new Vector2(100f, 100f), new Vector2(60f, 60f));
        // Both anchors at zero make anchoredPosition count from the panel's bottom-left corner.
        // The position of (100, 100) given above is kept.
        coin.anchorMin = coin.anchorMax = Vector2.Zero;
        // Off centre, so a flight that aims the element's middle instead of its pivot would not
        // land.
        coin.pivot = new Vector2(0.3f, 0.6f);
        return (canvas, hud, coin);
    }

    [Fact]
    public void Anchored_moves_follow_the_default_ease_to_their_ends()
    {
        var ui = new UiFixture();
        var (_, _, coin) = Hud(ui);
        // A second call builds a separate canvas, so the bar and the coin do not share a parent.
        var (_, _, bar) = Hud(ui);
        bar.anchoredPosition = new Vector2(10f, 20f);

        coin.DOAnchorPos(new Vector2(500f, -300f), 1f);
        bar.DOAnchorPosX(210f, 1f);
        // Runs beside the X tween on the same element; neither may overwrite the other's axis.
        bar.DOAnchorPosY(-180f, 2f);
        Run(ui, 0.5f);

        // Quadratic ease-out is three quarters of the way at half time.
        Near(new Vector2(100f + 400f * 0.75f, 100f - 400f * 0.75f), coin.anchoredPosition);
        // The Y tween takes two seconds, so it is only a quarter through: 1 − 0.75² = 0.4375. That
        // puts the bar at (160, -67.5).
        Near(new Vector2(10f + 200f * 0.75f, 20f - 200f * 0.4375f), bar.anchoredPosition);
        Run(ui, 1.5f);
        // Compared exactly, without the tolerance: a finished tween must sit on its end value.
        Assert.Equal(new Vector2(500f, -300f), coin.anchoredPosition);
        Assert.Equal(new Vector2(210f, -180f), bar.anchoredPosition);
    }

    [Fact]
    public void The_transform_move_of_an_element_lands_on_its_canvas_point()
    {
        var ui = new UiFixture();
        var (_, _, coin) = Hud(ui);

        coin.transform.DOMove(new Vector3(900f, 1700f, 0f), 1f);
        Run(ui, 1f);

        Near(new Vector2(900f, 1700f), coin.GetScreenPosition(UiGeometry.ReferenceSize));
    }

    /// <summary>
    /// Two portrait screens, one half the size of the other, and two that are wider than tall, so
    /// both the canvas scale and the aspect ratio vary.
    /// </summary>
    [Theory]
    [InlineData(1080f, 1920f, 900f, 1750f)]
    [InlineData(540f, 960f, 60f, 900f)]
    [InlineData(1280f, 1024f, 820f, 40f)]
    [InlineData(1920f, 1080f, 700f, 1000f)]
    public void A_flight_to_a_screen_point_arrives_there_on_any_screen(float width, float height, float x, float y)
    {
        var screen = new Vector2(width, height);
        var ui = new UiFixture(screen);
        var (_, _, coin) = Hud(ui);
        // Measured before the tween is made, as the start of the expected straight line.
        var start = coin.GetScreenPosition(screen);
        var target = new Vector2(x, y);

        coin.DOMoveToScreenPoint(target, 1f);
        Run(ui, 0.5f);
        // Still on its way: the flight runs from where the coin was, not a jump.
        var halfway = coin.GetScreenPosition(screen);
        // The default ease has covered three quarters of the distance at half time, here in screen
        // space.
        Near(Vector2.Lerp(start, target, 0.75f), halfway);
        Run(ui, 0.5f);

        Near(target, coin.GetScreenPosition(screen));
    }

    [Fact]
    public void A_flight_to_a_screen_point_lands_on_it_after_the_window_changes_shape()
    {
        var ui = new UiFixture(new Vector2(540f, 960f));
        var (_, _, coin) = Hud(ui);
        var target = new Vector2(500f, 100f);

        coin.DOMoveToScreenPoint(target, 1f);
        Run(ui, 0.5f);
        // Resized in mid-flight. The target is in pixels, so the tween has to convert it again
        // with the new size to land on it.
        ui.engine.screenSize = new Vector2(1280f, 1024f);
        Run(ui, 0.5f);

        Near(target, coin.GetScreenPosition(ui.engine.screenSize));
    }

    // A hit seen by a moving camera, and a hit body still sliding: the coin ends on the last projection.
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void A_flight_to_a_moving_world_point_ends_on_its_projection(bool targetMoves, bool cameraMoves)
    {
        var screen = new Vector2(540f, 960f);
        var ui = new UiFixture(screen);
        var (_, _, coin) = Hud(ui);
        var camera = ui.scene.CreateObject("camera").AddComponent<Camera>();
        camera.transform.rotation = Rotations.Euler(10f, 0f, 0f);
        var body = ui.scene.CreateObject("zombie").transform;
        body.position = new Vector3(-2f, 0.5f, 20f);
        // Where the body appears before anything moves, kept for the check below that it has
        // really shifted.
        var firstSeen = UiFixture.Flat(camera.WorldToScreenPoint(body.position));

        coin.DOMoveToWorldPoint(camera, body, 1f);
        Run(ui, 1f, () =>
        {
            // Over the eight frames of one second this takes the body from (-2, 0.5, 20) to (1.2,
            // 1.3, 16).
            if (targetMoves) body.Translate(new Vector3(0.4f, 0.1f, -0.5f));
            if (cameraMoves) camera.transform.Translate(new Vector3(0f, 0.2f, 1f));
        });

        var landed = UiFixture.Flat(camera.WorldToScreenPoint(body.position));
        // Guards the test itself: with a target that barely moved on screen, a flight aimed at the
        // first projection would pass as well.
        Assert.True(Vector2.Distance(firstSeen, landed) > 20f, "the target should have moved on screen");
        Near(landed, coin.GetScreenPosition(screen));
    }

    [Fact]
    public void A_flight_to_a_fixed_world_point_ends_on_its_projection()
    {
        var screen = new Vector2(1280f, 1024f);
        var ui = new UiFixture(screen);
        var (_, _, coin) = Hud(ui);
        var camera = ui.scene.CreateObject("camera").AddComponent<Camera>();
        var hit = new Vector3(1.5f, 2f, 12f);

        // Takes a plain point instead of a transform, so there is no object to follow.
        coin.DOMoveToWorldPoint(camera, hit, 1f);
        Run(ui, 1f);

        Near(UiFixture.Flat(camera.WorldToScreenPoint(hit)), coin.GetScreenPosition(screen));
    }

    [Fact]
    public void A_flight_to_an_element_lands_on_it_while_it_moves()
    {
        var ui = new UiFixture(new Vector2(540f, 960f));
        var (canvas, _, coin) = Hud(ui);
        var counter = UiFixture.AddRect(canvas, "txtWallet", new Vector2(300f, 800f), new Vector2(200f, 80f));
        // Anchored to the top-left corner while the coin is anchored to the bottom-left of another
        // parent. Their anchored positions cannot be compared, only their screen positions.
        counter.anchorMin = counter.anchorMax = new Vector2(0f, 1f);

        coin.DOMoveToElement(counter, 1f);
        // Started after the flight and finished a quarter of a second before it, so the coin has
        // to follow a counter that was still in its old place when the flight was made.
        counter.DOAnchorPos(new Vector2(250f, -200f), 0.75f);
        Run(ui, 1f);

        Near(counter.GetScreenPosition(ui.engine.screenSize), coin.GetScreenPosition(ui.engine.screenSize));
    }

    [Fact]
    public void A_flight_ends_quietly_when_the_element_is_destroyed()
    {
        var ui = new UiFixture();
        var (_, _, coin) = Hud(ui);
        bool completed = false;

        var flight = coin.DOMoveToScreenPoint(new Vector2(10f, 10f), 1f).OnComplete(() => completed = true);
        Run(ui, 0.25f);
        // The flight was given no link here, so it must have bound itself to the coin's object to
        // end with it.
        ui.engine.Destroy(coin.sceneObject);
        Run(ui, 1f);

        Assert.False(flight.isActive);
        Assert.False(completed);
    }
}
