/*
 * Checks a view that appears and disappears either at once or with a fade and a change of scale.
 * View builds a panel with listeners that count shown and hidden events, and each test calls Show
 * or Hide, steps the fixture and looks at alpha, scale, active state and raycasts. The isShown
 * flag changes as soon as the call is made, while the events wait for the animation to end.
 */
using System.Numerics;
using Platform.UI;

namespace Platform.Tests.UI;

public class AnimatedViewTests
{
    private static readonly Vector2 Centre = UiFixture.FromCentre(0f, 0f);

    /// <summary>
    /// A class rather than loose counters, so that the listeners and the test share the same
    /// instance through the returned tuple.
    /// </summary>
    private sealed class Probe
    {
        public int shown;
        public int hidden;
    }

    private static (UiFixture ui, AnimatedView view, Probe probe) View(bool startShown)
    {
        var ui = new UiFixture();
        var rt = UiFixture.AddRect(ui.AddCanvas(), "panel", Vector2.Zero, new Vector2(600f, 600f));
        rt.sceneObject.AddComponent<Image>();
        // The scale is not 1, so an animation that ended at unit scale instead of the panel's own
        // would be caught.
        rt.transform.localScale = new Vector3(2f, 2f, 1f);
        var view = rt.sceneObject.AddComponent<AnimatedView>();
        var probe = new Probe();
        view.onShown.AddListener(() => probe.shown++);
        view.onHidden.AddListener(() => probe.hidden++);
        // Tests that start hidden later expect exactly one hidden event, so this direct
        // deactivation must not raise one.
        if (!startShown) rt.sceneObject.SetActive(false);
        ui.Step();
        return (ui, view, probe);
    }

    [Fact]
    public void Instant_show_and_hide_switch_at_once()
    {
        var (ui, view, probe) = View(startShown: false);
        Assert.False(view.isShown);
        Assert.Empty(ui.RaycastNames(Centre));

        // No step follows either call in this test, so flag, event, alpha and raycasts all have to
        // change inside the call.
        view.Show(animated: false);
        Assert.True(view.isShown);
        Assert.Equal(1, probe.shown);
        Assert.Equal(1f, view.group.alpha);
        Assert.Equal(["panel"], ui.RaycastNames(Centre));

        view.Hide(animated: false);
        Assert.False(view.isShown);
        Assert.False(view.sceneObject.activeSelf);
        Assert.Equal(1, probe.hidden);
        Assert.Empty(ui.RaycastNames(Centre));
    }

    [Fact]
    public void An_animated_show_fades_and_pops_in_over_a_quarter_second_of_real_time_even_when_frozen()
    {
        var (ui, view, probe) = View(startShown: false);
        ui.engine.time.timeScale = 0f;

        view.Show();
        Assert.True(view.isShown);
        Assert.Equal(0f, view.group.alpha);
        // The pop starts at nine tenths of the panel's own scale: 2 * 0.9 = 1.8.
        Assert.Equal(1.8f, view.transform.localScale.X, 3);

        ui.Step(0.1f);
        ui.Step(0.05f);
        // At 0.15 s the fade must be under way although the game's time scale is 0, and the event
        // must not have come yet.
        Assert.InRange(view.group.alpha, 0.2f, 0.95f);
        Assert.Equal(0, probe.shown);

        // This step brings the total to 0.25 s, when the values must be exactly at their ends.
        ui.Step(0.1f);
        Assert.Equal(1f, view.group.alpha);
        Assert.Equal(new Vector3(2f, 2f, 1f), view.transform.localScale);
        Assert.Equal(1, probe.shown);
    }

    [Fact]
    public void An_animated_hide_lets_taps_through_at_once_and_ends_inactive_and_whole()
    {
        var (ui, view, probe) = View(startShown: true);

        view.Hide();
        Assert.False(view.isShown);
        // The panel is still drawn while it fades, but it must stop catching pointers before any
        // frame passes.
        Assert.Empty(ui.RaycastNames(Centre));
        ui.Step(0.1f);
        ui.Step(0.1f);
        // After 0.2 s the hide is still running; the next step, to 0.3 s, must finish it.
        Assert.True(view.sceneObject.activeSelf);
        Assert.Equal(0, probe.hidden);

        ui.Step(0.1f);
        Assert.False(view.sceneObject.activeSelf);
        Assert.Equal(1, probe.hidden);
        // Once inactive, the view gets back its alpha, raycast blocking and scale, so a later
        // activation finds it whole.
        Assert.Equal(1f, view.group.alpha);
        Assert.True(view.group.blocksRaycasts);
        Assert.Equal(new Vector3(2f, 2f, 1f), view.transform.localScale);
    }

    [Fact]
    public void Showing_during_a_hide_turns_back_from_where_it_was()
    {
        var (ui, view, probe) = View(startShown: true);

        view.Hide();
        ui.Step(0.1f);
        ui.Step(0.05f);
        float faded = view.group.alpha;
        view.Show();
        ui.Step(0.05f);

        Assert.True(view.sceneObject.activeSelf);
        // Alpha must rise from where the hide left it. A show that started again from 0 could fall
        // below that value.
        Assert.InRange(view.group.alpha, faded, 0.999f);
        ui.Step(0.25f);
        Assert.Equal(1f, view.group.alpha);
        Assert.Equal(1, probe.shown);
        // The interrupted hide must never report, not even after the time at which it would have
        // ended.
        Assert.Equal(0, probe.hidden);
        Assert.Equal(new Vector3(2f, 2f, 1f), view.transform.localScale);
    }

    [Fact]
    public void Hiding_a_hidden_view_still_reports_it_hidden()
    {
        var (_, view, probe) = View(startShown: false);

        view.Hide();

        // There is nothing to animate, so the event comes within the call, without a step.
        Assert.Equal(1, probe.hidden);
        Assert.False(view.sceneObject.activeSelf);
    }
}
