/*
 * Checks how pointer presses find their button and when they count as a click. The tests lay out
 * buttons or images on a canvas, send taps or separate down, move and up events through the
 * fixture, and look at the click log, the input flag or the drawn colour. A click needs press and
 * release on the same button; what happens in between affects only the tint. Two tests at the end
 * cover the listener list: changing it during a click, and copying it with a button.
 */
using System.Numerics;
using Platform.Rendering;
using Platform.UI;

namespace Platform.Tests.UI;

public class EventSystemTests
{
    private static readonly Vector2 Centre = UiFixture.FromCentre(0f, 0f);
    /// <summary>
    /// 600 units from the centre is well clear of the largest button, which reaches only 200.
    /// </summary>
    private static readonly Vector2 Outside = UiFixture.FromCentre(0f, 600f);

    /// <summary>
    /// The later sibling lies in front. Front reaches 100 units from the centre and back reaches
    /// 200, so a tap 150 to the side hits back alone, and a tap in the centre hits both.
    /// </summary>
    private static (UiFixture ui, Button back, Button front, List<string> clicks) OverlappingButtons()
    {
        var ui = new UiFixture();
        var canvas = ui.AddCanvas();
        var back = UiFixture.AddButton(canvas, "back", Vector2.Zero, new Vector2(400f, 400f));
        var front = UiFixture.AddButton(canvas, "front", Vector2.Zero, new Vector2(200f, 200f));
        var clicks = new List<string>();
        back.onClick.AddListener(() => clicks.Add("back"));
        front.onClick.AddListener(() => clicks.Add("front"));
        return (ui, back, front, clicks);
    }

    [Fact]
    public void A_click_reaches_only_the_front_most_button()
    {
        var (ui, _, _, clicks) = OverlappingButtons();

        ui.Tap(Centre);
        ui.Tap(Centre + new Vector2(150f, 0f));

        // The centre tap logs front alone, although back lies under the same point.
        Assert.Equal(["front", "back"], clicks);
    }

    [Fact]
    public void A_non_interactable_button_in_front_swallows_the_click()
    {
        var (ui, _, front, clicks) = OverlappingButtons();
        front.interactable = false;

        ui.Tap(Centre);

        // A button that is not interactable still blocks: the click is dropped and does not fall
        // through to back.
        Assert.Empty(clicks);
    }

    [Fact]
    public void A_locking_group_above_a_button_makes_it_ignore_clicks()
    {
        var (ui, back, _, clicks) = OverlappingButtons();
        back.sceneObject.AddComponent<CanvasGroup>().interactable = false;

        // The tap is off the front button, so only the group can be what keeps back from
        // answering.
        ui.Tap(Centre + new Vector2(150f, 0f));

        Assert.Empty(clicks);
    }

    /// <summary>
    /// Unlike a button that is not interactable, a disabled one is skipped as a handler. Its image
    /// is still hit, and the press goes up the hierarchy to the card that contains it.
    /// </summary>
    [Fact]
    public void A_disabled_button_passes_the_press_to_a_button_above_it()
    {
        var ui = new UiFixture();
        var card = UiFixture.AddButton(ui.AddCanvas(), "card", Vector2.Zero, new Vector2(400f, 400f));
        var badge = UiFixture.AddButton(card, "badge", Vector2.Zero, new Vector2(100f, 100f));
        var clicks = new List<string>();
        card.onClick.AddListener(() => clicks.Add("card"));
        badge.onClick.AddListener(() => clicks.Add("badge"));
        badge.enabled = false;

        ui.Tap(Centre);

        Assert.Equal(["card"], clicks);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(false, false)]
    public void A_press_and_release_must_both_land_on_the_button(bool pressOnButton, bool releaseOnButton)
    {
        var (ui, _, _, clicks) = OverlappingButtons();

        ui.PointerDown(pressOnButton ? Centre : Outside);
        // 300 units up is outside both buttons, so each case has a frame between press and release
        // in which nothing is hit.
        ui.PointerMove(UiFixture.FromCentre(0f, 300f));
        ui.PointerUp(releaseOnButton ? Centre : Outside);

        Assert.Empty(clicks);
    }

    [Fact]
    public void Sliding_off_and_back_before_releasing_still_clicks()
    {
        var (ui, _, _, clicks) = OverlappingButtons();

        ui.PointerDown(Centre);
        ui.PointerMove(Outside);
        ui.PointerMove(Centre + new Vector2(20f, 20f));
        // Only the ends of the press matter. The release is at another point than the press, which
        // is fine as long as it is on the same button.
        ui.PointerUp(Centre + new Vector2(20f, 20f));

        Assert.Equal(["front"], clicks);
    }

    /// <summary>
    /// Game code can use this flag to leave interface presses alone, so it is set by where the
    /// press began and not by where the pointer is now.
    /// </summary>
    [Fact]
    public void Press_began_on_ui_holds_from_the_press_through_the_release_frame()
    {
        var (ui, _, _, _) = OverlappingButtons();
        var input = ui.engine.input;

        ui.PointerDown(Centre);
        Assert.True(input.pressBeganOnUi);
        ui.PointerMove(Outside);
        Assert.True(input.pressBeganOnUi);
        ui.PointerUp(Outside);
        // The flag must last through the release frame, so that code handling the release can
        // still tell where the press began. The next step clears it.
        Assert.True(input.pressBeganOnUi);
        ui.Step();
        Assert.False(input.pressBeganOnUi);

        ui.PointerDown(Outside);
        Assert.False(input.pressBeganOnUi);
        ui.PointerMove(Centre);
        // Sliding onto the interface does not turn a press that began outside into an interface
        // press.
        Assert.False(input.pressBeganOnUi);
    }

    [Fact]
    public void Any_raycast_target_marks_the_press_as_on_the_interface_not_only_buttons()
    {
        var ui = new UiFixture();
        UiFixture.AddImage(ui.AddCanvas(), "panel", Vector2.Zero, new Vector2(400f, 400f));

        ui.PointerDown(Centre);

        Assert.True(ui.engine.input.pressBeganOnUi);
    }

    [Fact]
    public void The_pressed_tint_shows_only_while_the_press_is_over_the_button()
    {
        var (ui, _, front, _) = OverlappingButtons();
        front.pressedColor = new Color(0.5f, 0.5f, 0.5f);
        var layout = new CanvasLayout();
        // Rebuilds the layout and returns the colour in which the front button's image would be
        // drawn. It throws if the image is absent, so a missing element cannot pass as a colour.
        Color Drawn()
        {
            layout.Build(ui.scene, ui.engine.screenSize);
            foreach (var e in layout.elements)
            {
                if (e.graphic == front.image) return e.color;
            }
            throw new InvalidOperationException("front is not drawn");
        }

        ui.PointerDown(Centre);
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f), Drawn());
        // The button is still held here, but the tint follows the pointer: it goes when the
        // pointer leaves and comes back with it.
        ui.PointerMove(Outside);
        Assert.Equal(Color.White, Drawn());
        ui.PointerMove(Centre);
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f), Drawn());
        ui.PointerUp(Centre);
        Assert.Equal(Color.White, Drawn());
        // The tint belongs to the layout alone; the image keeps its own colour, so nothing has to
        // be restored after a press.
        Assert.Equal(Color.White, front.image.color);
    }

    [Fact]
    public void A_listener_may_rebind_its_own_button_during_the_click()
    {
        var ui = new UiFixture();
        var button = UiFixture.AddButton(ui.AddCanvas(), "play", Vector2.Zero, new Vector2(200f, 200f));
        var calls = new List<string>();
        button.onClick.AddListener(() =>
        {
            calls.Add("first");
            // Clearing the list during the call must not cut short the click in progress, and the
            // listener added next must wait for the following click.
            button.onClick.RemoveAllListeners();
            button.onClick.AddListener(() => calls.Add("second"));
        });
        button.onClick.AddListener(() => calls.Add("first, later"));

        ui.Tap(Centre);
        ui.Tap(Centre);

        // The first click runs the two listeners it started with, and the second click runs only
        // the new one.
        Assert.Equal(["first", "first, later", "second"], calls);
    }

    [Fact]
    public void A_copied_button_has_its_own_listeners()
    {
        var ui = new UiFixture();
        var canvas = ui.AddCanvas();
        // The template is built by itself and not put on the canvas, so the tap can reach only the
        // copy.
        var template = new Platform.Scenes.SceneObject("coinButton");
        template.AddComponent<RectTransform>();
        template.AddComponent<Image>();
        var templateButton = template.AddComponent<Button>();
        int authored = 0, added = 0;
        templateButton.onClick.AddListener(() => authored++);

        var copy = ui.engine.Instantiate(templateButton, canvas.transform);
        copy.onClick.AddListener(() => added++);
        templateButton.onClick.Invoke();
        ui.Tap(Centre);

        Assert.Equal(1, templateButton.onClick.listenerCount);
        // One call comes from invoking the template and one from tapping the copy, which carries
        // over the listener the template had when it was copied.
        Assert.Equal(2, authored);
        // The listener added to the copy runs for the tap but not for the template's Invoke, so
        // the two lists are separate.
        Assert.Equal(1, added);
    }
}
