/*
 * Stateless geometry behind the shapes: Capsule and Polygon measure to segments, Disc, Ring and
 * AnnularSector get their box from a centre and radius, and constructors reject bad sizes or
 * points here.
 */
using System.Numerics;

namespace Platform.UI.Painting;

/// <summary>Distance helpers the shapes share.</summary>
internal static class ShapeMath
{
    public static float DistanceToSegment(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        float lengthSquared = ab.LengthSquared();
        // The clamp keeps the nearest point between the ends, so 1.4 becomes 1 and picks b; a
        // zero-length segment uses a, avoiding 0 / 0.
        float along = lengthSquared > 0f ? Math.Clamp(Vector2.Dot(p - a, ab) / lengthSquared, 0f, 1f) : 0f;
        return Vector2.Distance(p, a + ab * along);
    }

    public static Rect Around(Vector2 centre, float radius) =>
        new(centre.X - radius, centre.Y - radius, radius * 2f, radius * 2f);

    public static Rect Grow(Rect rect, float amount) =>
        new(rect.x - amount, rect.y - amount, rect.width + amount * 2f, rect.height + amount * 2f);

    /// <summary>The box around a run of points; every point must be finite.</summary>
    public static Rect BoundsOf(ReadOnlySpan<Vector2> points, string paramName)
    {
        // Starting inside out lets the first point set both corners; an empty span would leave
        // them infinite, so Polygon checks its count first.
        var min = new Vector2(float.PositiveInfinity);
        var max = new Vector2(float.NegativeInfinity);
        foreach (var point in points)
        {
            if (!float.IsFinite(point.X) || !float.IsFinite(point.Y)) throw new ArgumentException("Every point of a shape must be a finite number.", paramName);
            min = Vector2.Min(min, point);
            max = Vector2.Max(max, point);
        }
        return Rect.MinMax(min, max);
    }

    public static void RequirePositive(float value, string paramName, string message)
    {
        // Zero, negatives and NaN fail the first test; positive infinity needs the second.
        if (!(value > 0f) || !float.IsFinite(value)) throw new ArgumentOutOfRangeException(paramName, message);
    }
}
