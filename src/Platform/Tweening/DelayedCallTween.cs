using Platform.Maths;

namespace Platform.Tweening;

/// <summary>A callback that runs once its time has passed; killing it first cancels the call.</summary>
internal sealed class DelayedCallTween : Tween
{
    private readonly Action _callback;

    public DelayedCallTween(float seconds, Action callback) : base(seconds, Ease.Linear)
    {
        _callback = callback ?? throw new ArgumentNullException(nameof(callback));
    }

    private protected override void Apply(float easedProgress)
    {
    }

    private protected override void OnFinished() => _callback();
}
