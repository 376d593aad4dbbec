/*
 * Checks the value, the completion count and the flags a tween is left with after it ends. The
 * tests build their tween with LinearToOne, advance time with the rig's Run, and read the shared
 * _value and _completions. xUnit makes a new instance of the class for each test, so these start
 * from zero every time.
 */
using Platform.Maths;
using Platform.Tweening;

namespace Platform.Tests.Tweening;

/// <summary>How tweens end: naturally, completed early, killed, and the callbacks they run.</summary>
public class CompletionTests
{
    private readonly TweenRig _rig = new();
    private float _value;
    private int _completions;

    /// <summary>
    /// Linear easing keeps the expected numbers simple: half a second into a one-second run from 0
    /// gives 0.5.
    /// </summary>
    private Tween LinearToOne(float duration = 1f) =>
        _rig.tweens.To(() => _value, v => _value = v, 1f, duration).SetEase(Ease.Linear).OnComplete(() => _completions++);

    [Fact]
    public void On_complete_runs_exactly_once_however_the_end_is_reached()
    {
        var tween = LinearToOne();
        _rig.Run(1f);
        Assert.Equal(1, _completions);
        Assert.Equal(1f, _value);

        // The tween has already ended by itself, so neither call may raise the count above 1.
        tween.Complete();
        tween.Kill(complete: true);
        _rig.Run(1f);

        Assert.Equal(1, _completions);
        Assert.False(tween.isActive);
        Assert.True(tween.isComplete);
    }

    [Fact]
    public void Completing_early_jumps_to_the_end_once()
    {
        var tween = LinearToOne();
        _rig.Run(0.25f);

        tween.Complete();
        Assert.Equal(1f, _value);
        Assert.Equal(1, _completions);

        // Moves the value off the end on purpose: if the ended tween wrote even once more, 0.5
        // would be replaced.
        _value = 0.5f;
        _rig.Run(2f);
        Assert.Equal(0.5f, _value);
        Assert.Equal(1, _completions);
        Assert.Equal(1f, tween.elapsed);
    }

    [Fact]
    public void Completing_during_the_delay_still_reaches_the_end()
    {
        // Starting at 3 makes the jump to 1 visible although only half of the one-second delay has
        // passed.
        _value = 3f;
        var tween = LinearToOne().SetDelay(1f);
        _rig.Run(0.5f);

        tween.Complete();

        Assert.Equal(1f, _value);
        Assert.Equal(1, _completions);
    }

    [Fact]
    public void Kill_stops_where_it_is_without_the_callback()
    {
        var tween = LinearToOne();
        _rig.Run(0.5f);

        tween.Kill();
        _rig.Run(1f);

        Assert.Equal(0.5f, _value, 5);
        Assert.Equal(0, _completions);
        Assert.False(tween.isActive);
        Assert.False(tween.isComplete);
    }

    [Fact]
    public void Kill_with_complete_finishes_first()
    {
        var tween = LinearToOne();
        _rig.Run(0.5f);

        tween.Kill(complete: true);
        _rig.Run(1f);

        Assert.Equal(1f, _value);
        Assert.Equal(1, _completions);
    }

    [Fact]
    public void On_update_runs_once_a_frame_while_playing()
    {
        int updates = 0;
        LinearToOne().OnUpdate(() => updates++);

        _rig.Run(2f);

        // The tween lasts one second of the two that are run, and eight updates in it mean frames
        // of an eighth of a second. A higher count would mean updates after the end.
        Assert.Equal(8, updates);
    }

    [Fact]
    public void A_zero_length_tween_lands_on_its_first_frame()
    {
        LinearToOne(duration: 0f);

        _rig.Run(TweenRig.Frame);

        Assert.Equal(1f, _value);
        Assert.Equal(1, _completions);
    }
}
