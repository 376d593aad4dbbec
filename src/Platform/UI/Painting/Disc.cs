/*
 * Treats a circle as signed distance, the point's distance from the centre less the radius: with
 * radius 5, a point 3 pixels away gives -2.
 */
using System.Numerics;

namespace Platform.UI.Painting;

public readonly struct Disc : IShape
{
    private readonly Vector2 _centre;
    private readonly float _radius;

    public Disc(Vector2 centre, float radius)
    {
        ShapeMath.RequirePositive(radius, nameof(radius), "A circle needs a positive radius.");
        _centre = centre;
        _radius = radius;
    }

    public Rect bounds => ShapeMath.Around(_centre, _radius);

    public float Distance(Vector2 point) => Vector2.Distance(point, _centre) - _radius;
}
