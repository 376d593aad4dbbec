/*
 * Checks CallLater, which returns nothing a caller could hold and so lets an ended call be run
 * again for a later request. The tests first let a call end to leave a spare, then ask for another
 * and check that clock, callback and link are those of the new request. The rig's now counts real
 * time, so firing times can be compared even when game time is slowed or stopped.
 */
using Platform.Tweening;
using Tests.Shared;

namespace Platform.Tests.Tweening;

/// <summary>Delayed calls without a handle: the engine runs ended ones again instead of allocating, and none may fire twice or late.</summary>
public class ReusedCallTests
{
    private readonly TweenRig _rig = new();

    /// <summary>
    /// At half speed a one-second call on game time takes two real seconds. Calls that ignore the
    /// time scale fire after one, even at a scale of 0.
    /// </summary>
    [Theory]
    [InlineData(1f, true, 1f)]
    [InlineData(0f, true, 1f)]
    [InlineData(0.5f, true, 1f)]
    [InlineData(0.5f, false, 2f)]
    public void A_reused_call_runs_on_the_clock_it_was_asked_for(float timeScale, bool ignoreTimeScale, float firesAtRealSecond)
    {
        // The first call leaves a spare behind, on real time; the second must not inherit its clock.
        _rig.tweens.CallLater(0.25f, () => { }, ignoreTimeScale: !ignoreTimeScale);
        // Long enough for the first call to end. It used the opposite clock from the second, so a
        // setting left over on the spare would show in the firing time.
        _rig.Run(0.5f);
        _rig.timeScale = timeScale;
        var firedAt = new List<float>();
        float start = _rig.now;

        _rig.tweens.CallLater(1f, () => firedAt.Add(_rig.now - start), ignoreTimeScale);
        _rig.Run(4f);

        Assert.Equal(new[] { firesAtRealSecond }, firedAt);
    }

    [Fact]
    public void Each_call_runs_once_with_its_own_callback_when_spares_are_reused()
    {
        var heard = new List<string>();
        _rig.tweens.CallLater(0.25f, () => heard.Add("a"));
        _rig.tweens.CallLater(0.5f, () => heard.Add("b"));
        _rig.Run(0.75f);

        // Two spares are waiting and three calls are asked for, so reuse and a new call are mixed.
        // They fire by due time, d at 0.25, c at 0.5 and e at 0.75, not in the order asked.
        _rig.tweens.CallLater(0.5f, () => heard.Add("c"));
        _rig.tweens.CallLater(0.25f, () => heard.Add("d"));
        _rig.tweens.CallLater(0.75f, () => heard.Add("e"));
        _rig.Run(2f);

        Assert.Equal(new[] { "a", "b", "d", "c", "e" }, heard);
    }

    [Fact]
    public void A_callback_can_ask_for_the_next_call()
    {
        var times = new List<float>();
        // Declared before it is assigned because the lambda refers to itself.
        Action tick = null;
        tick = () =>
        {
            times.Add(_rig.now);
            // Asks from inside the call that is just ending, the moment at which reuse could mix
            // up the two.
            if (times.Count < 3) _rig.tweens.CallLater(0.5f, tick);
        };
        _rig.tweens.CallLater(0.5f, tick);

        _rig.Run(3f);

        Assert.Equal(new[] { 0.5f, 1f, 1.5f }, times);
    }

    [Fact]
    public void A_linked_call_is_dropped_with_its_object_and_its_spare_forgets_the_link()
    {
        var target = _rig.Create("Target");
        int called = 0;
        _rig.tweens.CallLater(0.5f, () => called++, link: target);
        // Destroyed before the half second is up, so the first callback must not run.
        _rig.engine.Destroy(target);
        _rig.Run(1f);

        // The spare is reused without the destroyed link, so this call is not dropped.
        _rig.tweens.CallLater(0.5f, () => called += 10);
        _rig.Run(1f);

        // The steps of 1 and 10 tell the callbacks apart: 11 would mean that the dropped call ran
        // too, and 0 that neither did.
        Assert.Equal(10, called);
    }

    [Fact]
    public void A_reload_drops_waiting_calls_and_later_ones_still_run()
    {
        var heard = new List<string>();
        _rig.tweens.CallLater(0.5f, () => heard.Add("before"));
        _rig.Run(0.25f);
        _rig.engine.RequestReload();
        // The reload happens at the end of this frame, before the waiting call is due at half a
        // second.
        _rig.Run(TweenRig.Frame);

        _rig.tweens.CallLater(0.5f, () => heard.Add("after"));
        _rig.Run(2f);

        Assert.Equal(new[] { "after" }, heard);
    }

    [Fact]
    public void A_call_with_a_cached_callback_allocates_nothing_once_a_spare_is_there()
    {
        int called = 0;
        // Kept in a variable so that the loop below creates no new delegate, which would be
        // counted as an allocation.
        Action count = () => called++;
        _rig.tweens.CallLater(0.25f, count);
        _rig.Run(0.5f);

        using var window = AllocationWindow.Open();
        for (int i = 0; i < 10; i++)
        {
            _rig.tweens.CallLater(0.25f, count);
            // Each call ends before the next is asked for, so a single spare serves all ten.
            _rig.Run(0.5f);
        }
        long allocated = window.allocated;

        // One call before the window and ten inside it.
        Assert.Equal(11, called);
        Assert.Equal(0, allocated);
    }
}
