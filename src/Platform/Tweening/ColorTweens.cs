using Platform.Rendering;
using Platform.Scenes;
using Platform.UI;

namespace Platform.Tweening;

/// <summary>Colour and fade tweens of images, text labels and materials, bound to the object that shows them.</summary>
public static class ColorTweens
{
    public static Tween DOColor(this Image image, Color endValue, float duration) =>
        TweenTargets.Bound(image?.sceneObject, duration,
            tweens => tweens.To(() => image.color, c => image.color = c, endValue, duration));

    /// <summary>Tweens the alpha alone, leaving the colour to others.</summary>
    public static Tween DOFade(this Image image, float endAlpha, float duration) =>
        TweenTargets.Bound(image?.sceneObject, duration,
            tweens => tweens.To(() => image.color.a, a => image.color = image.color.WithAlpha(a), endAlpha, duration));

    public static Tween DOColor(this TextLabel label, Color endValue, float duration) =>
        TweenTargets.Bound(label?.sceneObject, duration,
            tweens => tweens.To(() => label.color, c => label.color = c, endValue, duration));

    /// <summary>Tweens the alpha alone, leaving the colour to others.</summary>
    public static Tween DOFade(this TextLabel label, float endAlpha, float duration) =>
        TweenTargets.Bound(label?.sceneObject, duration,
            tweens => tweens.To(() => label.color.a, a => label.color = label.color.WithAlpha(a), endAlpha, duration));

    /// <summary>
    /// A material belongs to no scene, so the component that draws it (its renderer, say) lends
    /// the engine and the lifetime.
    /// </summary>
    public static Tween DOColor(this Material material, Color endValue, float duration, Component owner)
    {
        ArgumentNullException.ThrowIfNull(material);
        return TweenTargets.Bound(owner?.sceneObject, duration,
            tweens => tweens.To(() => material.color, c => material.color = c, endValue, duration));
    }
}
