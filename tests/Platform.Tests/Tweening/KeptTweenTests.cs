/*
 * Covers tweens and sequences with auto-kill switched off, which stay active after their end and
 * can be restarted. The tests run a tween, change the value behind its back, restart it and check
 * that the new run starts from the changed value. Others cover what forbids a restart, and that
 * replaying costs no memory.
 */
using Platform.Maths;
using Platform.Tweening;
using Tests.Shared;

namespace Platform.Tests.Tweening;

/// <summary>Tweens kept past their end and played again: one tween made once serves every repeat of an effect.</summary>
public class KeptTweenTests
{
    private readonly TweenRig _rig = new();

    [Fact]
    public void A_kept_tween_rests_at_its_end_and_replays_from_where_the_value_is_then()
    {
        float value = 0f;
        int completions = 0;
        var tween = _rig.tweens.To(() => value, v => value = v, 1f, 0.5f).SetEase(Ease.Linear)
            .SetAutoKill(false).OnComplete(() => completions++);
        _rig.Run(1f);
        Assert.True(tween.isActive);
        Assert.False(tween.isPlaying);
        Assert.Equal((1f, 1), (value, completions));

        // Moved away from the end so that the replay has a distance to cover. Half of the 0.5
        // second run from 0.5 to 1 gives 0.75.
        value = 0.5f;
        tween.Restart();
        _rig.Run(0.25f);

        Assert.True(tween.isPlaying);
        Assert.Equal(0.75f, value, 5);
        _rig.Run(0.5f);
        Assert.Equal((1f, 2), (value, completions));
    }

    [Fact]
    public void A_restart_midway_begins_again_with_the_delay()
    {
        float value = 0f;
        var tween = _rig.tweens.To(() => value, v => value = v, 1f, 1f).SetEase(Ease.Linear).SetDelay(0.5f).SetAutoKill(false);
        // Half a second of delay and half of the one-second run bring the value to 0.5.
        _rig.Run(1f);
        Assert.Equal(0.5f, value, 5);

        tween.Restart();
        // This half second is the delay again, so the value stays at 0.5. The next half second
        // covers half the way from 0.5 to 1, which is 0.75.
        _rig.Run(0.5f);
        Assert.Equal(0.5f, value, 5);
        _rig.Run(0.5f);
        Assert.Equal(0.75f, value, 5);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_kept_tween_goes_with_its_link_or_a_reload_and_then_never_restarts(bool byReload)
    {
        float value = 0f;
        var target = _rig.Create("Target");
        var tween = _rig.tweens.To(() => value, v => value = v, 1f, 0.25f).SetAutoKill(false).SetLink(target);
        // Longer than the tween, so it is at rest, not playing, when its link or the scene goes.
        _rig.Run(0.5f);

        if (byReload) _rig.engine.RequestReload();
        else _rig.engine.Destroy(target);
        // Destruction and reload take effect at the end of a frame, so one frame has to pass
        // before the restart is tried.
        _rig.Run(TweenRig.Frame);
        value = 0f;
        tween.Restart();
        _rig.Run(0.5f);

        Assert.False(tween.isActive);
        Assert.Equal(0f, value);
    }

    [Fact]
    public void A_tween_in_a_sequence_cannot_restart_on_its_own()
    {
        float value = 0f;
        var inner = _rig.tweens.To(() => value, v => value = v, 1f, 1f);
        _rig.tweens.Sequence().Append(inner);

        // The sequence drives the tween's time, so a restart from outside is refused with an
        // exception.
        Assert.Throws<InvalidOperationException>(inner.Restart);
    }

    [Fact]
    public void A_kept_sequence_plays_again_as_a_new_one_from_where_its_target_is_then()
    {
        float value = 0f;
        int ends = 0;
        var zoom = _rig.tweens.Sequence()
            .Append(_rig.tweens.To(() => value, v => value = v, 8f, 0.5f).SetEase(Ease.Linear))
            .Append(_rig.tweens.To(() => value, v => value = v, 4f, 0.5f).SetEase(Ease.Linear))
            .AppendCallback(() => ends++);
        zoom.SetAutoKill(false);
        // The first run goes from 0 to 8 and then from 8 to 4, with the callback at the one-second
        // mark.
        _rig.Run(1.5f);
        Assert.Equal((4f, 1), (value, ends));

        value = 2f;
        zoom.Restart();
        _rig.Run(0.25f);
        // The first step now starts from 2, and halfway to 8 is 5. Half a second later the second
        // step is halfway from 8 to 4, at 6.
        Assert.Equal(5f, value, 5);
        _rig.Run(0.5f);
        Assert.Equal(6f, value, 5);
        _rig.Run(0.5f);

        Assert.Equal((4f, 2), (value, ends));
    }

    [Fact]
    public void Replaying_a_kept_tween_allocates_nothing()
    {
        float value = 0f;
        // Lands on 1 and flips to -1, so the next run has a distance to cover and a final -1 shows
        // that the last callback ran.
        Action landed = () => value = -value;
        var tween = _rig.tweens.To(() => value, v => value = v, 1f, 0.25f).SetAutoKill(false).OnComplete(landed);
        // A full run before the window opens keeps one-time costs out of the measurement.
        _rig.Run(0.5f);

        using var window = AllocationWindow.Open();
        for (int i = 0; i < 10; i++)
        {
            tween.Restart();
            _rig.Run(0.5f);
        }
        // Read before the assertions so that their own allocations are not counted.
        long allocated = window.allocated;

        Assert.Equal(0, allocated);
        Assert.Equal(-1f, value);
    }
}
