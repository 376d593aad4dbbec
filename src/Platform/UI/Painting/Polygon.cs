using System.Numerics;

namespace Platform.UI.Painting;

/// <summary>
/// A filled outline of straight edges, convex or not, closed from the last point back to the
/// first. Its edges are exact, so corners stay sharp at any size. An outline may cross itself;
/// the fill rule then says which parts are inside.
/// </summary>
public readonly struct Polygon : IShape
{
    private readonly Vector2[] _points;
    private readonly FillRule _rule;

    /// <summary>The pieces of edge with inside on one side and outside on the other, pairs of ends.</summary>
    private readonly Vector2[] _border;

    public Polygon(ReadOnlySpan<Vector2> points, FillRule rule = FillRule.NonZero)
    {
        if (points.Length < 3) throw new ArgumentException("A polygon needs at least three points.", nameof(points));
        bounds = ShapeMath.BoundsOf(points, nameof(points));
        _points = points.ToArray();
        _rule = rule;
        _border = FindBorder();
    }

    public Rect bounds { get; }

    public float Distance(Vector2 point)
    {
        float nearest = float.PositiveInfinity;
        for (int i = 0; i < _border.Length; i += 2)
        {
            nearest = MathF.Min(nearest, ShapeMath.DistanceToSegment(point, _border[i], _border[i + 1]));
        }
        return Contains(point) ? -nearest : nearest;
    }

    private bool Contains(Vector2 point)
    {
        int winding = 0;
        int crossings = 0;
        var previous = _points[^1];
        foreach (var current in _points)
        {
            // A ray from the point towards +x: each edge it crosses flips even-odd and adds its direction to the winding.
            if ((previous.Y <= point.Y) != (current.Y <= point.Y))
            {
                float crossX = previous.X + (point.Y - previous.Y) / (current.Y - previous.Y) * (current.X - previous.X);
                if (crossX > point.X)
                {
                    crossings++;
                    winding += current.Y > previous.Y ? 1 : -1;
                }
            }
            previous = current;
        }
        return _rule == FillRule.EvenOdd ? (crossings & 1) == 1 : winding != 0;
    }

    /// <summary>
    /// Where the outline crosses itself, an edge can run through the filled inside (a star's core
    /// under non-zero); smoothing across it would draw a faint seam. So the edges are split where
    /// they cross and only the pieces that part inside from outside are kept. An outline with no
    /// inside at all (flat as a line) keeps every edge, so that grown it still becomes a capsule.
    /// </summary>
    private Vector2[] FindBorder()
    {
        const float Probe = 0.01f;
        var border = new List<Vector2>();
        var edges = new List<Vector2>();
        var cuts = new List<float>();
        for (int i = 0; i < _points.Length; i++)
        {
            var a = _points[i];
            var b = _points[(i + 1) % _points.Length];
            edges.Add(a);
            edges.Add(b);
            cuts.Clear();
            cuts.Add(0f);
            cuts.Add(1f);
            for (int j = 0; j < _points.Length; j++)
            {
                if (j != i && Crossing(a, b, _points[j], _points[(j + 1) % _points.Length]) is float t) cuts.Add(t);
            }
            cuts.Sort();
            var across = b - a;
            if (across == Vector2.Zero) continue;
            var side = Vector2.Normalize(new Vector2(-across.Y, across.X)) * Probe;
            for (int k = 1; k < cuts.Count; k++)
            {
                var from = a + across * cuts[k - 1];
                var to = a + across * cuts[k];
                var middle = (from + to) * 0.5f;
                if (Contains(middle + side) == Contains(middle - side)) continue;
                border.Add(from);
                border.Add(to);
            }
        }
        return border.Count > 0 ? [.. border] : [.. edges];
    }

    /// <summary>How far along the first edge the second crosses it, strictly between its ends.</summary>
    private static float? Crossing(Vector2 a, Vector2 b, Vector2 c, Vector2 d)
    {
        var r = b - a;
        var s = d - c;
        float denominator = Cross(r, s);
        if (MathF.Abs(denominator) < 1e-9f) return null;
        float t = Cross(c - a, s) / denominator;
        float u = Cross(c - a, r) / denominator;
        return t > 0f && t < 1f && u >= 0f && u <= 1f ? t : null;
    }

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;
}
