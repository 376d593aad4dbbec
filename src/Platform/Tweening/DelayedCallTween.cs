using Platform.Maths;

namespace Platform.Tweening;

/// <summary>A callback that runs once its time has passed; killing it first cancels the call.</summary>
internal sealed class DelayedCallTween : Tween
{
    private Action _callback;

    public DelayedCallTween(float seconds, Action callback, bool reusable = false) : base(seconds, Ease.Linear)
    {
        _callback = callback ?? throw new ArgumentNullException(nameof(callback));
        this.reusable = reusable;
    }

    /// <summary>
    /// Nobody holds a handle to this call, so once it has ended the engine may run it again
    /// as another call instead of allocating one.
    /// </summary>
    public bool reusable { get; }

    /// <summary>A call made ahead, to wait among the spares until <see cref="Reuse"/> gives it a callback.</summary>
    public static DelayedCallTween Spare()
    {
        var call = new DelayedCallTween(0f, Idle, reusable: true);
        call.Release();
        return call;
    }

    private static void Idle()
    {
    }

    /// <summary>Ready to run again as a new call.</summary>
    public void Reuse(float seconds, Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        ResetForReuse(seconds, Ease.Linear);
        _callback = callback;
    }

    /// <summary>Lets go of the callback, so a spare call keeps nothing of the scene alive.</summary>
    public void Release() => _callback = null;

    private protected override void Apply(float easedProgress)
    {
    }

    private protected override void OnFinished() => _callback();
}
