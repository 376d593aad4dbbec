using System.Numerics;
using Platform.Rendering;
using Platform.Scenes;
using Platform.UI;

namespace Platform.Tweening;

/// <summary>
/// Moves of interface elements: by anchored position in canvas space, and onto points that may
/// move, on the screen, in the world or on another element (a coin flying from a hit to the money
/// counter). Moving targets are asked for again every frame, so the element lands on the target
/// wherever it is by then; the flight itself runs in canvas units, so a change of window size
/// mid-flight does not bend it. Each is bound to the element's object; on a template it does nothing.
/// </summary>
public static class RectTweens
{
    public static Tween DOAnchorPos(this RectTransform rect, Vector2 endValue, float duration) =>
        TweenTargets.Bound(rect?.sceneObject, duration,
            tweens => tweens.To(() => rect.anchoredPosition, p => rect.anchoredPosition = p, endValue, duration));

    /// <summary>Moves the anchored x only, so a tween of y can run alongside.</summary>
    public static Tween DOAnchorPosX(this RectTransform rect, float endValue, float duration) =>
        TweenTargets.Bound(rect?.sceneObject, duration,
            tweens => tweens.To(() => rect.anchoredPosition.X, x => rect.anchoredPosition.X = x, endValue, duration));

    /// <summary>Moves the anchored y only, so a tween of x can run alongside.</summary>
    public static Tween DOAnchorPosY(this RectTransform rect, float endValue, float duration) =>
        TweenTargets.Bound(rect?.sceneObject, duration,
            tweens => tweens.To(() => rect.anchoredPosition.Y, y => rect.anchoredPosition.Y = y, endValue, duration));

    /// <summary>Moves the pivot onto a screen point, in pixels with the origin bottom-left.</summary>
    public static Tween DOMoveToScreenPoint(this RectTransform rect, Vector2 screenPoint, float duration) =>
        rect.DOMoveToScreenPoint(() => screenPoint, duration);

    /// <summary>Moves the pivot onto a screen point that may move; it is asked for every frame.</summary>
    public static Tween DOMoveToScreenPoint(this RectTransform rect, Func<Vector2> screenPoint, float duration)
    {
        ArgumentNullException.ThrowIfNull(screenPoint);
        return Chase(rect, duration, () => UiGeometry.ScreenToCanvas(screenPoint(), rect.engine.screenSize));
    }

    /// <summary>Moves the pivot onto a world point as the camera sees it, projected every frame so a moving camera is followed.</summary>
    public static Tween DOMoveToWorldPoint(this RectTransform rect, Camera camera, Vector3 worldPoint, float duration)
    {
        ArgumentNullException.ThrowIfNull(camera);
        return Chase(rect, duration, () => OnCanvas(camera, worldPoint, rect.engine.screenSize));
    }

    /// <summary>Moves the pivot onto where a scene object is seen through the camera, following both.</summary>
    public static Tween DOMoveToWorldPoint(this RectTransform rect, Camera camera, Transform target, float duration)
    {
        ArgumentNullException.ThrowIfNull(camera);
        ArgumentNullException.ThrowIfNull(target);
        return Chase(rect, duration, () => OnCanvas(camera, target.position, rect.engine.screenSize));
    }

    /// <summary>Moves the pivot onto another element's pivot, such as a counter the element flies into.</summary>
    public static Tween DOMoveToElement(this RectTransform rect, RectTransform target, float duration)
    {
        ArgumentNullException.ThrowIfNull(target);
        return Chase(rect, duration, () => CanvasPoint(target));
    }

    private static Tween Chase(RectTransform rect, float duration, Func<Vector2> canvasEnd) =>
        TweenTargets.Bound(rect?.sceneObject, duration,
            tweens => tweens.To(() => CanvasPoint(rect), p => PlaceAt(rect, p), canvasEnd, duration));

    private static Vector2 OnCanvas(Camera camera, Vector3 worldPoint, Vector2 screenSize)
    {
        var screen = camera.WorldToScreenPoint(worldPoint);
        return UiGeometry.ScreenToCanvas(new Vector2(screen.X, screen.Y), screenSize);
    }

    /// <summary>An element's transform position is its pivot on the reference canvas.</summary>
    private static Vector2 CanvasPoint(RectTransform rect)
    {
        UiFrame.FitCanvas(rect.transform, rect.engine.screenSize);
        var p = rect.transform.position;
        return new Vector2(p.X, p.Y);
    }

    private static void PlaceAt(RectTransform rect, Vector2 canvasPoint)
    {
        UiFrame.FitCanvas(rect.transform, rect.engine.screenSize);
        rect.transform.position = new Vector3(canvasPoint, rect.transform.localPosition.Z);
    }
}
