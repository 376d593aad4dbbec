using Platform.Maths;

namespace Platform.Tweening;

/// <summary>Moves one value from wherever it is when the tween starts to an end value.</summary>
internal sealed class ValueTween<T> : Tween where T : struct
{
    private readonly Func<T> _getter;
    private readonly Action<T> _setter;
    private readonly Func<T, T, float, T> _interpolate;
    private readonly T _end;
    private T _start;

    public ValueTween(Func<T> getter, Action<T> setter, T end, float duration, Func<T, T, float, T> interpolate)
        : base(duration, Ease.OutQuad)
    {
        _getter = getter ?? throw new ArgumentNullException(nameof(getter));
        _setter = setter ?? throw new ArgumentNullException(nameof(setter));
        _interpolate = interpolate;
        _end = end;
    }

    private protected override void OnStart() => _start = _getter();

    /// <summary>The ends are set exactly, so a finished tween leaves precisely its end value.</summary>
    private protected override void Apply(float easedProgress) => _setter(easedProgress switch
    {
        1f => _end,
        0f => _start,
        _ => _interpolate(_start, _end, easedProgress),
    });
}
