using System.Numerics;
using Platform.Scenes;

namespace Platform.UI;

/// <summary>
/// The rectangle of an interface element, placed by anchors within its parent's rectangle.
/// Scale and rotation are the object's transform's (localScale, localRotation), turning about
/// the pivot. All lengths are canvas reference units, y up.
/// </summary>
/// <remarks>
/// The transform's position is the element's place, kept in step with anchoredPosition: its
/// position is the pivot's point on the reference canvas, its localPosition the pivot in the
/// parent's own space (origin at the parent's pivot), so writing either, or tweening it, moves
/// the element. Depth means nothing on a flat canvas; z stays the transform's own. The top of a
/// layout (a canvas, a template's root before it is placed) is placed by nobody: there the
/// transform's position is its own and moves nothing drawn.
/// </remarks>
public sealed class RectTransform : Component, ITransformPlacement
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
        UiFrame.FitCanvas(transform, screenSize);
        var frame = UiFrame.Of(transform);
        return frame.Bounds(frame.toCanvas * UiGeometry.CanvasToScreenMatrix(screenSize));
    }

    /// <summary>Where the pivot is on the screen, in pixels.</summary>
    public Vector2 GetScreenPosition(Vector2 screenSize)
    {
        UiFrame.FitCanvas(transform, screenSize);
        return UiGeometry.CanvasToScreen(CanvasPivot(), screenSize);
    }

    /// <summary>Moves the element so its pivot lands on a screen point (a coin flying out of a hit, say).</summary>
    public void SetScreenPosition(Vector2 screenPoint, Vector2 screenSize)
    {
        UiFrame.FitCanvas(transform, screenSize);
        PlaceOnCanvas(UiGeometry.ScreenToCanvas(screenPoint, screenSize));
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
        if (ParentFrame() is not UiFrame p) return;
        sizeDelta = before.rect.size - (anchorMax - anchorMin) * p.rect.size;
        PlaceOnCanvas(pivotInCanvas);
    }

    bool ITransformPlacement.TryGetLocalPosition(out Vector2 localPosition)
    {
        if (ParentFrame() is not UiFrame p)
        {
            localPosition = default;
            return false;
        }
        localPosition = UiFrame.AnchorReference(p.rect, anchorMin, anchorMax, pivot) + anchoredPosition;
        return true;
    }

    bool ITransformPlacement.TrySetLocalPosition(Vector2 localPosition)
    {
        if (ParentFrame() is not UiFrame p) return false;
        anchoredPosition = localPosition - UiFrame.AnchorReference(p.rect, anchorMin, anchorMax, pivot);
        return true;
    }

    bool ITransformPlacement.TryGetPosition(out Vector2 position)
    {
        // HasValue, not a type test: testing the nullable's type boxes the frame on every read.
        bool placed = ParentFrame().HasValue;
        position = placed ? CanvasPivot() : default;
        return placed;
    }

    bool ITransformPlacement.TrySetPosition(Vector2 position) => PlaceOnCanvas(position);

    private Vector2 CanvasPivot() => Vector2.Transform(Vector2.Zero, UiFrame.Of(transform).toCanvas);

    /// <summary>
    /// Puts the pivot on a point of the reference canvas; false for the top of a layout. Inside a
    /// parent scaled to nothing every point is the same one, so the element stays as it is.
    /// </summary>
    private bool PlaceOnCanvas(Vector2 canvasPoint)
    {
        if (ParentFrame() is not UiFrame p) return false;
        if (Matrix3x2.Invert(p.toCanvas, out var fromCanvas))
        {
            anchoredPosition = Vector2.Transform(canvasPoint, fromCanvas) - UiFrame.AnchorReference(p.rect, anchorMin, anchorMax, pivot);
        }
        return true;
    }

    /// <summary>The frame this element is laid out in; null for the top of the layout, which cannot move.</summary>
    private UiFrame? ParentFrame()
    {
        var root = UiFrame.LayoutRoot(transform);
        if (transform == root || transform.parent == null) return null;
        return UiFrame.Of(transform.parent);
    }
}
