using System.Numerics;
using Platform.Maths;
using Platform.Rendering;
using Platform.Scenes;

namespace Platform.Tweening;

/// <summary>
/// Runs every tween, sequence and delayed call, once a frame after the each-frame calls. Tweens run
/// on scaled time unless told otherwise; delayed calls run on real time by default.
/// </summary>
public sealed class TweenEngine
{
    /// <summary>Ended calls of <see cref="CallLater"/> kept for the next ones; more than a busy frame needs are let go.</summary>
    private const int MaxSpareCalls = 64;

    /// <summary>Made with the engine, so the first calls of a scene find spares too.</summary>
    private const int FirstSpareCalls = 32;

    /// <summary>
    /// Room for the tweens of a busy stretch of a day (its kept effects, a crowd's delayed walks,
    /// coins in the air) made with the engine, so a new peak mid-drive does not grow the list.
    /// </summary>
    private const int RunningAhead = 512;

    private readonly List<Tween> _running = new(RunningAhead);
    private readonly Stack<DelayedCallTween> _spareCalls = new();
    private readonly GameRandom _random;
    private bool _updating;

    public TweenEngine(GameRandom random)
    {
        _random = random ?? throw new ArgumentNullException(nameof(random));
        for (int i = 0; i < FirstSpareCalls; i++) _spareCalls.Push(DelayedCallTween.Spare());
    }

    /// <summary>Tweens any float through a getter and a setter.</summary>
    public Tween To(Func<float> getter, Action<float> setter, float endValue, float duration) =>
        Add(new ValueTween<float>(getter, setter, endValue, duration, Interpolators.lerpFloat));

    /// <summary>Tweens towards an end that may move: it is asked for on every frame, and the value lands where it is at the end.</summary>
    public Tween To(Func<float> getter, Action<float> setter, Func<float> endValue, float duration) =>
        Add(new ValueTween<float>(getter, setter, endValue, duration, Interpolators.lerpFloat));

    public Tween To(Func<Vector2> getter, Action<Vector2> setter, Vector2 endValue, float duration) =>
        Add(new ValueTween<Vector2>(getter, setter, endValue, duration, Interpolators.lerpVector2));

    /// <summary>Tweens towards an end that may move: it is asked for on every frame, and the value lands where it is at the end.</summary>
    public Tween To(Func<Vector2> getter, Action<Vector2> setter, Func<Vector2> endValue, float duration) =>
        Add(new ValueTween<Vector2>(getter, setter, endValue, duration, Interpolators.lerpVector2));

    public Tween To(Func<Vector3> getter, Action<Vector3> setter, Vector3 endValue, float duration) =>
        Add(new ValueTween<Vector3>(getter, setter, endValue, duration, Interpolators.lerpVector3));

    /// <summary>Tweens towards an end that may move: it is asked for on every frame, and the value lands where it is at the end.</summary>
    public Tween To(Func<Vector3> getter, Action<Vector3> setter, Func<Vector3> endValue, float duration) =>
        Add(new ValueTween<Vector3>(getter, setter, endValue, duration, Interpolators.lerpVector3));

    public Tween To(Func<Color> getter, Action<Color> setter, Color endValue, float duration) =>
        Add(new ValueTween<Color>(getter, setter, endValue, duration, Interpolators.lerpColor));

    /// <summary>Blends rotations by normalised linear interpolation, the short way round.</summary>
    public Tween To(Func<Quaternion> getter, Action<Quaternion> setter, Quaternion endValue, float duration) =>
        Add(new ValueTween<Quaternion>(getter, setter, endValue, duration, Interpolators.nlerpQuaternion));

    /// <summary>An empty sequence to fill with tweens, intervals and callbacks.</summary>
    public Sequence Sequence() => Add(new Sequence());

    /// <summary>Calls back after the delay; real time unless ignoreTimeScale is false. Kill the handle to cancel.</summary>
    public Tween DelayedCall(float delay, Action callback, bool ignoreTimeScale = true) =>
        Add(new DelayedCallTween(delay, callback)).SetUpdate(ignoreTimeScale);

    /// <summary>
    /// Calls back after the delay, as <see cref="DelayedCall"/> does, but from a reused call: once as
    /// many have run at once before, it allocates nothing. There is no handle, so it cannot be
    /// cancelled; pass a delegate made once, not a lambda that captures. With a link the call is
    /// dropped when that object is destroyed first.
    /// </summary>
    public void CallLater(float delay, Action callback, bool ignoreTimeScale = true, SceneObject link = null)
    {
        DelayedCallTween call;
        if (_spareCalls.TryPop(out var spare))
        {
            spare.Reuse(delay, callback);
            call = spare;
        }
        else
        {
            call = new DelayedCallTween(delay, callback, reusable: true);
        }
        Add(call).SetUpdate(ignoreTimeScale).SetLink(link);
    }

    /// <summary>Kills every tween without completing it, as a scene reload does.</summary>
    public void KillAll()
    {
        foreach (var tween in _running) tween.killed = true;
        if (!_updating) RemoveEnded();
    }

    internal Tween ShakeRotation(Transform target, float duration, Vector3 strength, int vibrato, float randomness, bool fadeOut) =>
        Add(new ShakeRotationTween(this, _random, target, duration, strength, vibrato, randomness, fadeOut));

    /// <summary>Where a shake already rocking the target will come to rest, if one is.</summary>
    internal Quaternion? RestRotationOfShake(Transform target, ShakeRotationTween asking)
    {
        foreach (var tween in _running)
        {
            if (tween != asking && tween is ShakeRotationTween shake && shake.target == target && shake.isShaking)
            {
                return shake.restRotation;
            }
        }
        return null;
    }

    internal void Update(float deltaTime, float unscaledDeltaTime)
    {
        _updating = true;
        try
        {
            // Tweens started by callbacks during this pass begin next frame.
            int count = _running.Count;
            for (int i = 0; i < count; i++)
            {
                var tween = _running[i];
                if (tween.killed || tween.parent != null) continue;
                if (tween.isLinkGone)
                {
                    tween.killed = true;
                    continue;
                }
                if (tween.paused) continue;
                tween.Tick(tween.unscaled ? unscaledDeltaTime : deltaTime);
            }
        }
        finally
        {
            _updating = false;
            RemoveEnded();
        }
    }

    private T Add<T>(T tween) where T : Tween
    {
        _running.Add(tween);
        return tween;
    }

    /// <summary>Drops ended tweens and those a sequence took over, in place, so a frame allocates nothing.</summary>
    private void RemoveEnded()
    {
        int kept = 0;
        for (int i = 0; i < _running.Count; i++)
        {
            var tween = _running[i];
            if (tween.killed && tween is DelayedCallTween { reusable: true } call) KeepSpare(call);
            if (tween.killed || tween.parent != null) continue;
            _running[kept++] = tween;
        }
        _running.RemoveRange(kept, _running.Count - kept);
    }

    private void KeepSpare(DelayedCallTween call)
    {
        call.Release();
        if (_spareCalls.Count < MaxSpareCalls) _spareCalls.Push(call);
    }
}
