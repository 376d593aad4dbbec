using System.Numerics;
using Platform.Scenes;

namespace Platform.UI;

/// <summary>
/// Where one interface element lies: its rectangle in its own space (origin at its pivot, y up)
/// and the mapping from that space to canvas reference units.
/// </summary>
internal readonly struct UiFrame
{
    public UiFrame(Rect rect, Matrix3x2 toCanvas)
    {
        this.rect = rect;
        this.toCanvas = toCanvas;
    }

    public Rect rect { get; }
    public Matrix3x2 toCanvas { get; }

    /// <summary>The whole canvas of that size, origin bottom-left.</summary>
    public static UiFrame Whole(Vector2 size) => new(new Rect(0f, 0f, size.X, size.Y), Matrix3x2.Identity);

    /// <summary>The whole canvas at the root: the size its canvas was last laid out at, the reference canvas for a tree with none.</summary>
    private static UiFrame RootOf(Transform root) => Whole(root.sceneObject.GetComponent<Canvas>()?.size ?? UiGeometry.ReferenceSize);

    /// <summary>
    /// The frame of t placed inside its parent's frame. An object without a RectTransform fills
    /// its parent, so plain grouping objects need no layout of their own.
    /// </summary>
    public static UiFrame Child(in UiFrame parent, Transform t)
    {
        var rt = t.sceneObject.GetComponent<RectTransform>();
        var anchorMin = rt?.anchorMin ?? Vector2.Zero;
        var anchorMax = rt?.anchorMax ?? Vector2.One;
        var pivot = rt?.pivot ?? new Vector2(0.5f, 0.5f);
        var size = SizeIn(parent.rect, anchorMin, anchorMax, rt?.sizeDelta ?? Vector2.Zero);
        var pivotAt = AnchorReference(parent.rect, anchorMin, anchorMax, pivot) + (rt?.anchoredPosition ?? Vector2.Zero);

        // Scale and rotation come from the transform so its tweens move interface elements too;
        // the 3D rotation is seen straight on, so a turn about y narrows or mirrors the element.
        var linear = Matrix4x4.CreateScale(t.localScale) * Matrix4x4.CreateFromQuaternion(t.localRotation);
        var local = new Matrix3x2(linear.M11, linear.M12, linear.M21, linear.M22, pivotAt.X, pivotAt.Y);
        var rect = new Rect(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);
        return new UiFrame(rect, local * parent.toCanvas);
    }

    /// <summary>
    /// Sizes the canvas above t for the screen, as the layout does each frame, so an element
    /// asked about a screen before its first layout is placed for that screen.
    /// </summary>
    public static void FitCanvas(Transform t, Vector2 screenSize)
    {
        var canvas = LayoutRoot(t).sceneObject.GetComponent<Canvas>();
        if (canvas != null) canvas.size = UiGeometry.CanvasSize(screenSize);
    }

    /// <summary>The frame of any object, walking up to the top-most canvas (or the top of a canvas-less tree).</summary>
    public static UiFrame Of(Transform t) => Of(t, LayoutRoot(t));

    /// <summary>The transform whose frame is the whole reference canvas for t.</summary>
    public static Transform LayoutRoot(Transform t)
    {
        Transform top = null;
        Transform last = t;
        for (var p = t; p != null; p = p.parent)
        {
            if (p.sceneObject.GetComponent<Canvas>() != null) top = p;
            last = p;
        }
        return top ?? last;
    }

    private static Vector2 SizeIn(Rect parent, Vector2 anchorMin, Vector2 anchorMax, Vector2 sizeDelta) =>
        (anchorMax - anchorMin) * parent.size + sizeDelta;

    /// <summary>The point the anchored position is measured from: between the anchors, as far along as the pivot.</summary>
    public static Vector2 AnchorReference(Rect parent, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot)
    {
        var lo = parent.min + parent.size * anchorMin;
        var hi = parent.min + parent.size * anchorMax;
        return lo + (hi - lo) * pivot;
    }

    /// <summary>The smallest upright rectangle around the element's corners, in the space toSpace maps to.</summary>
    public Rect Bounds(Matrix3x2 toSpace)
    {
        var a = Vector2.Transform(rect.min, toSpace);
        var b = Vector2.Transform(new Vector2(rect.xMin, rect.yMax), toSpace);
        var c = Vector2.Transform(rect.max, toSpace);
        var d = Vector2.Transform(new Vector2(rect.xMax, rect.yMin), toSpace);
        return Rect.MinMax(Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)));
    }

    private static UiFrame Of(Transform t, Transform root) =>
        t == root || t.parent == null ? RootOf(root) : Child(Of(t.parent, root), t);
}
