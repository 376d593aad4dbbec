using Platform.Rendering;

namespace Platform.Tweening;

/// <summary>Camera tweens, such as the zoom of a speed boost.</summary>
public static class CameraTweens
{
    public static Tween DOFieldOfView(this Camera camera, float endValue, float duration) =>
        TweenTargets.Bound(camera?.sceneObject, duration,
            tweens => tweens.To(() => camera.fieldOfView, f => camera.fieldOfView = f, endValue, duration));
}
