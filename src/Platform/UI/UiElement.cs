using System.Numerics;
using Platform.Rendering;

namespace Platform.UI;

/// <summary>One graphic as it stands this frame: where it is, in which colour, and whether taps find it.</summary>
public readonly struct UiElement
{
    public UiElement(Graphic graphic, Canvas canvas, Rect rect, Matrix3x2 toScreen, Color color, bool raycastable)
    {
        this.graphic = graphic;
        this.canvas = canvas;
        this.rect = rect;
        this.toScreen = toScreen;
        this.color = color;
        this.raycastable = raycastable;
    }

    public Graphic graphic { get; }

    /// <summary>The nearest canvas above the graphic.</summary>
    public Canvas canvas { get; }

    /// <summary>The rectangle in the element's own space (origin at its pivot, y up).</summary>
    public Rect rect { get; }

    /// <summary>From the element's own space to screen pixels, origin bottom-left.</summary>
    public Matrix3x2 toScreen { get; }

    /// <summary>The graphic's colour with its pressed tint and the alpha of every group above it.</summary>
    public Color color { get; }

    public bool raycastable { get; }

    public bool Contains(Vector2 screenPoint) =>
        Matrix3x2.Invert(toScreen, out var fromScreen) && rect.Contains(Vector2.Transform(screenPoint, fromScreen));
}
