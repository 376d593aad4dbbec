using Platform.Scenes;

namespace Platform.Tweening;

/// <summary>Finds the tween engine of whatever a shortcut tweens; templates have none.</summary>
internal static class TweenTargets
{
    public static TweenEngine EngineOf(SceneObject target)
    {
        ArgumentNullException.ThrowIfNull(target);
        return target.scene?.engine?.tweens;
    }

    /// <summary>A tween of the target's engine, bound to the target's life; an inert one for a template.</summary>
    public static Tween Bound(SceneObject target, float duration, Func<TweenEngine, Tween> create)
    {
        var tweens = EngineOf(target);
        return tweens == null ? new InertTween(duration) : create(tweens).SetLink(target);
    }
}
