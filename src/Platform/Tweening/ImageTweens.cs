using Platform.UI;

namespace Platform.Tweening;

/// <summary>Tweens of how much of an image is drawn, for bars and radial timers.</summary>
public static class ImageTweens
{
    public static Tween DOFillAmount(this Image image, float endValue, float duration) =>
        TweenTargets.Bound(image?.sceneObject, duration,
            tweens => tweens.To(() => image.fillAmount, f => image.fillAmount = f, endValue, duration));
}
