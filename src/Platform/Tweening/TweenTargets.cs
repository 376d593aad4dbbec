using Platform.Scenes;

namespace Platform.Tweening;

/// <summary>Finds the tween engine of whatever a shortcut tweens; templates have none.</summary>
internal static class TweenTargets
{
    /// <summary>A tween of the target's engine, bound to the target's life; an inert one for a template.</summary>
    public static Tween Bound(SceneObject target, float duration, Func<TweenEngine, Tween> create)
    {
        ArgumentNullException.ThrowIfNull(target);
        var tweens = target.scene?.engine?.tweens;
        return tweens == null ? new InertTween(duration) : create(tweens).SetLink(target);
    }
}
