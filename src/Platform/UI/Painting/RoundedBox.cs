/*
 * Folds the point into one quarter of the rectangle, so a single corner's circle and two sides
 * give the signed distance everywhere.
 */
using System.Numerics;

namespace Platform.UI.Painting;

/// <summary>A rectangle with round corners; the radius is held to half the shorter side.</summary>
public readonly struct RoundedBox : IShape
{
    private readonly Rect _area;
    private readonly float _radius;

    public RoundedBox(Rect area, float radius)
    {
        if (!(area.width > 0f) || !(area.height > 0f)) throw new ArgumentOutOfRangeException(nameof(area), "A rounded rectangle needs a positive size.");
        _area = area;
        _radius = Math.Clamp(radius, 0f, MathF.Min(area.width, area.height) * 0.5f);
    }

    public Rect bounds => _area;

    public float Distance(Vector2 point)
    {
        var q = Vector2.Abs(point - _area.center) - _area.size * 0.5f + new Vector2(_radius);
        // Outside a 20 by 10 box of radius 2, q (3, 4) gives 5 - 2 = 3; at its centre, q (-8, -3)
        // gives -3 - 2 = -5.
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - _radius;
    }
}
