using Platform.Maths;

namespace Platform.Tweening;

/// <summary>
/// What a tween on a template (an object outside any scene) returns: already complete, it never
/// touches its target and never calls back.
/// </summary>
internal sealed class InertTween : Tween
{
    public InertTween(float duration) : base(duration, Ease.Linear)
    {
        finished = true;
        killed = true;
    }

    private protected override void Apply(float easedProgress)
    {
    }
}
