using System.Numerics;
using Platform.Scenes;

namespace Platform.UI;

/// <summary>
/// The root of a screen-space interface laid out on the 1080 x 1920 reference and letterboxed
/// into the window. Top-level canvases draw in ascending sortingOrder (equal orders in the order
/// they were added); a canvas nested inside another is drawn in place with its parent and only
/// switches its part of the tree on and off.
/// </summary>
public sealed class Canvas : Component
{
    public int sortingOrder;

    /// <summary>The canvas in reference units as last laid out for the screen (see <see cref="UiGeometry.CanvasSize"/>).</summary>
    public Vector2 size { get; internal set; } = UiGeometry.ReferenceSize;
}
