using System.Numerics;
using Platform.Scenes;

namespace Platform.UI;

/// <summary>
/// The rectangle of an interface element, placed by anchors within its parent's rectangle.
/// Scale and rotation are the object's transform's (localScale, localRotation), turning about
/// the pivot. All lengths are canvas reference units, y up.
/// </summary>
public sealed class RectTransform : Component
{
    public Vector2 anchorMin = new(0.5f, 0.5f);
    public Vector2 anchorMax = new(0.5f, 0.5f);
    public Vector2 pivot = new(0.5f, 0.5f);

    /// <summary>The pivot's offset from the anchor reference point (between the anchors, as far along as the pivot).</summary>
    public Vector2 anchoredPosition;

    /// <summary>Size beyond the span of the anchors: the whole size when both anchors meet.</summary>
    public Vector2 sizeDelta = new(100f, 100f);

    /// <summary>The rectangle in its own space: origin at the pivot, before scale and rotation.</summary>
    public Rect rect => UiFrame.Of(transform).rect;

    /// <summary>The upright bounds of the element in canvas reference units, with every scale and rotation above it.</summary>
    public Rect GetCanvasRect()
    {
        var frame = UiFrame.Of(transform);
        return frame.Bounds(frame.toCanvas);
    }

    /// <summary>The upright bounds of the element in screen pixels, origin bottom-left.</summary>
    public Rect GetScreenRect(Vector2 screenSize)
    {
        var frame = UiFrame.Of(transform);
        return frame.Bounds(frame.toCanvas * UiGeometry.ReferenceToScreenMatrix(screenSize));
    }

    /// <summary>Where the pivot is on the screen, in pixels.</summary>
    public Vector2 GetScreenPosition(Vector2 screenSize) =>
        UiGeometry.ReferenceToScreen(Vector2.Transform(Vector2.Zero, UiFrame.Of(transform).toCanvas), screenSize);

    /// <summary>Moves the element so its pivot lands on a screen point (a coin flying out of a hit, say).</summary>
    public void SetScreenPosition(Vector2 screenPoint, Vector2 screenSize)
    {
        var parent = ParentFrame();
        if (parent is not UiFrame p) return;
        var toScreen = p.toCanvas * UiGeometry.ReferenceToScreenMatrix(screenSize);
        if (!Matrix3x2.Invert(toScreen, out var fromScreen)) return;
        var inParent = Vector2.Transform(screenPoint, fromScreen);
        anchoredPosition = inParent - UiFrame.AnchorReference(p.rect, anchorMin, anchorMax, pivot);
    }

    /// <summary>
    /// Re-parents the element without moving it on screen: position, size, turn and scale are
    /// kept, its anchors stay as they are and now refer to the new parent.
    /// </summary>
    public void SetParentKeepingPlace(Transform newParent)
    {
        var before = UiFrame.Of(transform);
        var pivotInCanvas = Vector2.Transform(Vector2.Zero, before.toCanvas);
        transform.SetParent(newParent, keepWorld: true);
        if (ParentFrame() is not UiFrame p || !Matrix3x2.Invert(p.toCanvas, out var fromCanvas)) return;
        sizeDelta = before.rect.size - (anchorMax - anchorMin) * p.rect.size;
        anchoredPosition = Vector2.Transform(pivotInCanvas, fromCanvas) - UiFrame.AnchorReference(p.rect, anchorMin, anchorMax, pivot);
    }

    /// <summary>The frame this element is laid out in; null for the top of the layout, which cannot move.</summary>
    private UiFrame? ParentFrame()
    {
        var root = UiFrame.LayoutRoot(transform);
        if (transform == root || transform.parent == null) return null;
        return UiFrame.Of(transform.parent);
    }
}
