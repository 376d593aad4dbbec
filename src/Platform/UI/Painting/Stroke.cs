/*
 * Measures signed distance to a line of some width: the constructor checks and copies the points
 * and works out the bounds once, and Distance only reads them.
 */
using System.Numerics;

namespace Platform.UI.Painting;

/// <summary>A thick line through a run of points, with round caps and round joins.</summary>
public readonly struct Stroke : IShape
{
    private readonly Vector2[] _points;
    private readonly float _halfWidth;

    public Stroke(ReadOnlySpan<Vector2> points, float width)
    {
        if (points.Length < 2) throw new ArgumentException("A stroke needs at least two points.", nameof(points));
        ShapeMath.RequirePositive(width, nameof(width), "A stroke needs a positive width.");
        _halfWidth = width * 0.5f;
        bounds = ShapeMath.Grow(ShapeMath.BoundsOf(points, nameof(points)), _halfWidth);
        // A span cannot be kept in a field of this struct, so the points are copied.
        _points = points.ToArray();
    }

    public Rect bounds { get; }

    public float Distance(Vector2 point)
    {
        float nearest = float.PositiveInfinity;
        for (int i = 1; i < _points.Length; i++)
        {
            nearest = MathF.Min(nearest, ShapeMath.DistanceToSegment(point, _points[i - 1], _points[i]));
        }
        // With width 4, a point 3 away from the nearest segment gives 1 (outside), and one on it
        // gives -2.
        return nearest - _halfWidth;
    }
}
