using Platform.Maths;
using Platform.Tweening;

namespace Platform.Tests.Tweening;

/// <summary>How tweens end: naturally, completed early, killed, and the callbacks they run.</summary>
public class CompletionTests
{
    private readonly TweenRig _rig = new();
    private float _value;
    private int _completions;

    private Tween LinearToOne(float duration = 1f) =>
        _rig.tweens.To(() => _value, v => _value = v, 1f, duration).SetEase(Ease.Linear).OnComplete(() => _completions++);

    [Fact]
    public void OnCompleteRunsExactlyOnceHoweverTheEndIsReached()
    {
        var tween = LinearToOne();
        _rig.Run(1f);
        Assert.Equal(1, _completions);
        Assert.Equal(1f, _value);

        tween.Complete();
        tween.Kill(complete: true);
        _rig.Run(1f);

        Assert.Equal(1, _completions);
        Assert.False(tween.isActive);
        Assert.True(tween.isComplete);
    }

    [Fact]
    public void CompletingEarlyJumpsToTheEndOnce()
    {
        var tween = LinearToOne();
        _rig.Run(0.25f);

        tween.Complete();
        Assert.Equal(1f, _value);
        Assert.Equal(1, _completions);

        _value = 0.5f;
        _rig.Run(2f);
        Assert.Equal(0.5f, _value);
        Assert.Equal(1, _completions);
        Assert.Equal(1f, tween.elapsed);
    }

    [Fact]
    public void CompletingDuringTheDelayStillReachesTheEnd()
    {
        _value = 3f;
        var tween = LinearToOne().SetDelay(1f);
        _rig.Run(0.5f);

        tween.Complete();

        Assert.Equal(1f, _value);
        Assert.Equal(1, _completions);
    }

    [Fact]
    public void KillStopsWhereItIsWithoutTheCallback()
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
    public void KillWithCompleteFinishesFirst()
    {
        var tween = LinearToOne();
        _rig.Run(0.5f);

        tween.Kill(complete: true);
        _rig.Run(1f);

        Assert.Equal(1f, _value);
        Assert.Equal(1, _completions);
    }

    [Fact]
    public void OnUpdateRunsOnceAFrameWhilePlaying()
    {
        int updates = 0;
        LinearToOne().OnUpdate(() => updates++);

        _rig.Run(2f);

        Assert.Equal(8, updates);
    }

    [Fact]
    public void AZeroLengthTweenLandsOnItsFirstFrame()
    {
        LinearToOne(duration: 0f);

        _rig.Run(TweenRig.Frame);

        Assert.Equal(1f, _value);
        Assert.Equal(1, _completions);
    }
}
