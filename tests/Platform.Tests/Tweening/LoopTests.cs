/*
 * Checks repeated passes of a one-second linear tween from 0 to 1. With that length, the whole
 * seconds run give the number of finished passes and the remainder gives the position within the
 * current one, mirrored on the way back for Yoyo.
 */
using Platform.Maths;
using Platform.Tweening;

namespace Platform.Tests.Tweening;

public class LoopTests
{
    private readonly TweenRig _rig = new();
    private float _value;

    private Tween LinearToOne() => _rig.tweens.To(() => _value, v => _value = v, 1f, 1f).SetEase(Ease.Linear);

    /// <summary>
    /// With Yoyo, 1.25 seconds is a quarter into the way back, so the value is 0.75. An even number
    /// of Yoyo passes ends at 0 and an odd number at 1; Restart ends at 1 and does not wrap to 0.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, 3, 0.25f, 0.25f, false)]
    [InlineData(LoopType.Restart, 3, 1.25f, 0.25f, false)]
    [InlineData(LoopType.Restart, 3, 2.75f, 0.75f, false)]
    [InlineData(LoopType.Restart, 3, 3f, 1f, true)]
    [InlineData(LoopType.Yoyo, 3, 1.25f, 0.75f, false)]
    [InlineData(LoopType.Yoyo, 3, 2.25f, 0.25f, false)]
    [InlineData(LoopType.Yoyo, 3, 3f, 1f, true)]
    [InlineData(LoopType.Yoyo, 2, 2f, 0f, true)]
    public void Loops_replay_or_mirror_each_pass(LoopType loopType, int loops, float seconds, float expected, bool complete)
    {
        var tween = LinearToOne().SetLoops(loops, loopType);

        _rig.Run(seconds);

        Assert.Equal(expected, _value, 5);
        Assert.Equal(complete, tween.isComplete);
    }

    [Fact]
    public void An_endless_loop_keeps_restarting_and_never_completes()
    {
        int completions = 0;
        var tween = LinearToOne().SetLoops(-1).OnComplete(() => completions++);

        _rig.Run(10.25f);

        Assert.Equal(0.25f, _value, 4);
        Assert.True(tween.isActive);
        // 10.25 seconds is ten whole passes and a quarter of the eleventh.
        Assert.Equal(10, tween.completedLoops);
        Assert.Equal(0, completions);
    }

    [Fact]
    public void Completing_an_endless_loop_ends_the_current_pass()
    {
        int completions = 0;
        var tween = LinearToOne().SetLoops(-1, LoopType.Yoyo).OnComplete(() => completions++);
        _rig.Run(1.5f);

        tween.Complete();

        // At 1.5 seconds the second pass is running back towards 0, so that is the end it jumps
        // to.
        Assert.Equal(0f, _value);
        Assert.Equal(1, completions);
        Assert.False(tween.isActive);
    }

    [Fact]
    public void The_delay_comes_once_not_before_every_loop()
    {
        LinearToOne().SetDelay(1f).SetLoops(2);

        _rig.Run(2.5f);

        // One second of delay, one full pass and half of the second give 0.5. A repeated delay
        // would still be holding the second pass back at this point.
        Assert.Equal(0.5f, _value, 5);
    }
}
