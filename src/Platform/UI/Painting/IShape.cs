using System.Numerics;

namespace Platform.UI.Painting;

/// <summary>
/// A shape the sprite painter can fill: its signed distance to a point, so each pixel's coverage
/// comes straight from how far its centre lies from the edge. Texture pixels, origin top-left.
/// </summary>
public interface IShape
{
    /// <summary>Distance from the point to the shape's edge in pixels, negative inside.</summary>
    float Distance(Vector2 point);

    /// <summary>A box that holds every point the shape covers; the painter looks no further.</summary>
    Rect bounds { get; }
}
