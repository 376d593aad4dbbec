using System.Numerics;
using Platform.Scenes;

namespace Platform.UI;

/// <summary>Where the 1080 x 1920 reference canvas lands on a screen of any shape.</summary>
public static class UiGeometry
{
    public static readonly Vector2 ReferenceSize = new(1080f, 1920f);

    /// <summary>Pixels per reference unit: the whole reference canvas fits the screen.</summary>
    public static float CanvasScale(Vector2 screenSize) =>
        MathF.Min(screenSize.X / ReferenceSize.X, screenSize.Y / ReferenceSize.Y);

    /// <summary>
    /// The canvas in reference units: the reference canvas at the scale that fits it, stretched
    /// on the screen's spare side to fill the whole screen, so what is anchored to a corner or
    /// an edge stays on the window's own corner or edge, in a landscape window as in a narrow one.
    /// </summary>
    public static Vector2 CanvasSize(Vector2 screenSize)
    {
        float scale = CanvasScale(screenSize);
        return scale > 0f ? screenSize / scale : ReferenceSize;
    }

    /// <summary>A point on the canvas, in reference units from its bottom-left, as screen pixels (origin bottom-left).</summary>
    public static Vector2 CanvasToScreen(Vector2 canvasPoint, Vector2 screenSize) => canvasPoint * CanvasScale(screenSize);

    public static Vector2 ScreenToCanvas(Vector2 screenPoint, Vector2 screenSize)
    {
        float scale = CanvasScale(screenSize);
        return scale > 0f ? screenPoint / scale : Vector2.Zero;
    }

    /// <summary>The same mapping as <see cref="CanvasToScreen"/>, for composing with element frames.</summary>
    public static Matrix3x2 CanvasToScreenMatrix(Vector2 screenSize) => Matrix3x2.CreateScale(CanvasScale(screenSize));

    /// <summary>
    /// A point of the portrait reference frame (1080 x 1920, origin bottom-left) centred in the
    /// window as screen pixels: where a scripted pointer or the autoplay's finger means to be,
    /// whatever the window's shape.
    /// </summary>
    public static Vector2 ReferenceToScreen(Vector2 referencePoint, Vector2 screenSize)
    {
        float scale = CanvasScale(screenSize);
        var offset = (screenSize - ReferenceSize * scale) * 0.5f;
        return offset + referencePoint * scale;
    }

    /// <summary>
    /// The screen centre of the first active interface element (an object with a rect transform,
    /// a graphic or a button under a live canvas) on an object of that name.
    /// </summary>
    public static bool TryGetScreenCentre(Scene scene, string objectName, Vector2 screenSize, out Vector2 centre)
    {
        var objects = scene.objects;
        for (int i = 0; i < objects.Count; i++)
        {
            var obj = objects[i];
            if (obj.name != objectName || !obj.activeInHierarchy || !IsInterfaceElement(obj) || !IsOnLiveCanvas(obj.transform)) continue;
            UiFrame.FitCanvas(obj.transform, screenSize);
            var frame = UiFrame.Of(obj.transform);
            centre = Vector2.Transform(Vector2.Transform(frame.rect.center, frame.toCanvas), CanvasToScreenMatrix(screenSize));
            return true;
        }
        centre = default;
        return false;
    }

    private static bool IsInterfaceElement(SceneObject obj) =>
        obj.GetComponent<RectTransform>() != null || obj.GetComponent<Graphic>() != null || obj.GetComponent<Button>() != null;

    /// <summary>Under at least one canvas, and every canvas on the way up is enabled.</summary>
    internal static bool IsOnLiveCanvas(Transform t)
    {
        bool found = false;
        for (var p = t; p != null; p = p.parent)
        {
            var canvas = p.sceneObject.GetComponent<Canvas>();
            if (canvas == null) continue;
            if (!canvas.enabled) return false;
            found = true;
        }
        return found;
    }
}
