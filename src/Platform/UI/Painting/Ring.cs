using System.Numerics;

namespace Platform.UI.Painting;

/// <summary>A ring whose outer edge is at radius, thickness pixels wide; thicker than the radius it becomes a disc.</summary>
public readonly struct Ring : IShape
{
    private readonly Vector2 _centre;
    private readonly float _radius;
    private readonly float _halfWidth;

    public Ring(Vector2 centre, float radius, float thickness)
    {
        ShapeMath.RequirePositive(radius, nameof(radius), "A ring needs a positive radius and thickness.");
        ShapeMath.RequirePositive(thickness, nameof(thickness), "A ring needs a positive radius and thickness.");
        _centre = centre;
        _radius = radius;
        _halfWidth = MathF.Min(thickness, radius) * 0.5f;
    }

    public Rect bounds => ShapeMath.Around(_centre, _radius);

    public float Distance(Vector2 point) => MathF.Abs(Vector2.Distance(point, _centre) - (_radius - _halfWidth)) - _halfWidth;
}
