/*
 * Checks which clock moves a tween or delayed call, and at what moment a tween reads its start
 * value. The tests set the rig's time scale where needed, create a tween and run whole frames,
 * then compare the value with hand-worked fractions. The rig's clock reads real time and goes on
 * when the scale is 0, so it can time calls in a frozen game.
 */
using Platform.Maths;
using Platform.Tweening;

namespace Platform.Tests.Tweening;

/// <summary>When tweens and delayed calls move: easing, time scale, real time and delays.</summary>
public class TweenClockTests
{
    private readonly TweenRig _rig = new();

    /// <summary>
    /// The default ease is 1 - (1 - t)^2: at a quarter of the time it gives 1 - 0.5625 = 0.4375.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 0.4375f)]
    [InlineData(0.5f, 0.75f)]
    [InlineData(0.75f, 0.9375f)]
    public void A_tween_eases_out_quadratically_unless_told(float seconds, float expected)
    {
        float value = 0f;
        _rig.tweens.To(() => value, v => value = v, 1f, 1f);

        _rig.Run(seconds);

        Assert.Equal(expected, value, 5);
    }

    /// <summary>
    /// Half a real second times the scale is the progress: scale 2 makes it a full second and ends
    /// the tween, scale 0 leaves it at its start.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.5f, 0.25f)]
    [InlineData(1f, 0.5f)]
    [InlineData(2f, 1f)]
    public void Scaled_tweens_follow_the_time_scale(float timeScale, float expected)
    {
        float value = 0f;
        _rig.timeScale = timeScale;
        _rig.tweens.To(() => value, v => value = v, 1f, 1f).SetEase(Ease.Linear);

        _rig.Run(0.5f);

        Assert.Equal(expected, value, 5);
    }

    [Fact]
    public void An_unscaled_tween_runs_while_the_game_is_frozen()
    {
        float value = 0f;
        _rig.timeScale = 0f;
        // SetUpdate(true) puts the tween on real time, so the zero scale does not hold it.
        _rig.tweens.To(() => value, v => value = v, 1f, 1f).SetEase(Ease.Linear).SetUpdate(true);

        _rig.Run(0.5f);

        Assert.Equal(0.5f, value, 5);
    }

    /// <summary>
    /// In scaled time at half speed, one second takes two real ones, hence the 2 in the last row.
    /// The other rows ignore the scale and fire at 1.
    /// </summary>
    [Theory]
    [InlineData(1f, true, 1f)]
    [InlineData(0f, true, 1f)]
    [InlineData(0.5f, true, 1f)]
    [InlineData(0.5f, false, 2f)]
    public void Delayed_calls_run_on_real_time_unless_asked_not_to(float timeScale, bool ignoreTimeScale, float firesAtRealSecond)
    {
        // Starting at -1 keeps a call that never ran from looking like one that fired at time
        // zero.
        float firedAt = -1f;
        int calls = 0;
        _rig.timeScale = timeScale;
        _rig.tweens.DelayedCall(1f, () =>
        {
            calls++;
            firedAt = _rig.now;
        }, ignoreTimeScale);

        // Four seconds leave room for a wrong second call to be counted.
        _rig.Run(4f);

        Assert.Equal(1, calls);
        Assert.Equal(firesAtRealSecond, firedAt, 5);
    }

    [Fact]
    public void A_scaled_delayed_call_waits_forever_while_the_game_is_frozen()
    {
        bool fired = false;
        _rig.timeScale = 0f;
        var call = _rig.tweens.DelayedCall(0.5f, () => fired = true, ignoreTimeScale: false);

        _rig.Run(3f);

        Assert.False(fired);
        // A call that cannot advance is still waiting, so it must not be reported as ended.
        Assert.True(call.isActive);
    }

    [Fact]
    public void A_killed_delayed_call_never_runs()
    {
        bool fired = false;
        var call = _rig.tweens.DelayedCall(0.5f, () => fired = true);
        _rig.Run(0.25f);

        call.Kill();
        _rig.Run(1f);

        Assert.False(fired);
        Assert.False(call.isActive);
    }

    [Fact]
    public void A_delayed_tween_starts_from_the_value_at_the_end_of_its_delay()
    {
        float value = 0f;
        _rig.tweens.To(() => value, v => value = v, 10f, 1f).SetEase(Ease.Linear).SetDelay(1f);

        _rig.Run(0.5f);
        value = 4f;
        _rig.Run(0.25f);
        // At 0.75 s the delay is still running, and the tween must not overwrite the value set
        // from outside.
        Assert.Equal(4f, value);

        _rig.Run(0.75f);

        // Half a second after the delay the value is midway from 4 to 10, which is 7. A start read
        // at creation would give 5.
        Assert.Equal(7f, value, 4);
    }

    [Fact]
    public void A_tween_starts_from_the_value_at_its_first_frame_not_at_creation()
    {
        float value = 0f;
        _rig.tweens.To(() => value, v => value = v, 10f, 1f).SetEase(Ease.Linear);
        // The change comes before the first frame, so the tween runs from 6 to 10 and is at 8
        // halfway.
        value = 6f;

        _rig.Run(0.5f);

        Assert.Equal(8f, value, 4);
    }

    [Fact]
    public void A_paused_tween_holds_until_played_again()
    {
        float value = 0f;
        var tween = _rig.tweens.To(() => value, v => value = v, 1f, 1f).SetEase(Ease.Linear);
        _rig.Run(0.25f);

        tween.Pause();
        _rig.Run(1f);
        Assert.Equal(0.25f, value, 5);
        Assert.True(tween.isActive);
        // A pause stops the playing but does not end the tween, so the two flags differ here.
        Assert.False(tween.isPlaying);

        tween.Play();
        _rig.Run(0.5f);
        Assert.Equal(0.75f, value, 5);
        // Elapsed time is 0.25 + 0.5; the paused second is left out.
        Assert.Equal(0.75f, tween.elapsed, 5);
        Assert.Equal(1f, tween.duration);
    }
}
