using System.Numerics;

namespace Platform.UI.Painting;

/// <summary>A straight line from one point to another, radius pixels either side, with round ends.</summary>
public readonly struct Capsule : IShape
{
    private readonly Vector2 _from;
    private readonly Vector2 _to;
    private readonly float _radius;

    public Capsule(Vector2 from, Vector2 to, float radius)
    {
        ShapeMath.RequirePositive(radius, nameof(radius), "A capsule needs a positive radius.");
        _from = from;
        _to = to;
        _radius = radius;
    }

    public Rect bounds => ShapeMath.Grow(Rect.MinMax(Vector2.Min(_from, _to), Vector2.Max(_from, _to)), _radius);

    public float Distance(Vector2 point) => ShapeMath.DistanceToSegment(point, _from, _to) - _radius;
}
