using Platform.Maths;

namespace Platform.Tweening;

/// <summary>
/// Moves one value from wherever it is when the tween starts to an end value, or to an end that
/// is asked for again on every frame, so the value lands on a target that moves.
/// </summary>
internal sealed class ValueTween<T> : Tween where T : struct
{
    private readonly Func<T> _getter;
    private readonly Action<T> _setter;
    private readonly Func<T, T, float, T> _interpolate;
    private readonly T _end;
    private readonly Func<T> _movingEnd;
    private T _start;

    public ValueTween(Func<T> getter, Action<T> setter, T end, float duration, Func<T, T, float, T> interpolate)
        : base(duration, Ease.OutQuad)
    {
        _getter = getter ?? throw new ArgumentNullException(nameof(getter));
        _setter = setter ?? throw new ArgumentNullException(nameof(setter));
        _interpolate = interpolate;
        _end = end;
    }

    public ValueTween(Func<T> getter, Action<T> setter, Func<T> end, float duration, Func<T, T, float, T> interpolate)
        : this(getter, setter, default(T), duration, interpolate)
    {
        _movingEnd = end ?? throw new ArgumentNullException(nameof(end));
    }

    private protected override void OnStart() => _start = _getter();

    /// <summary>The ends are set exactly, so a finished tween leaves precisely its end value.</summary>
    private protected override void Apply(float easedProgress)
    {
        if (easedProgress == 0f)
        {
            _setter(_start);
            return;
        }
        var end = _movingEnd == null ? _end : _movingEnd();
        _setter(easedProgress == 1f ? end : _interpolate(_start, end, easedProgress));
    }
}
