using System.Numerics;

namespace Platform.UI.Painting;

/// <summary>
/// A piece of a ring between two angles: a dial's arc or one of its segments. Angles are in
/// degrees as a clock face reads them on screen: 0 points up, positive turns clockwise.
/// Square ends are cut along the radius; round ends make a bent capsule.
/// </summary>
public readonly struct AnnularSector : IShape
{
    private readonly Vector2 _centre;
    private readonly float _midRadius;
    private readonly float _halfWidth;
    private readonly float _midAngle;
    private readonly float _halfSweep;
    private readonly bool _roundEnds;

    public AnnularSector(Vector2 centre, float innerRadius, float outerRadius, float fromDegrees, float toDegrees, bool roundEnds = false)
    {
        if (!(innerRadius >= 0f) || !(outerRadius > innerRadius)) throw new ArgumentOutOfRangeException(nameof(outerRadius), "An arc needs an outer radius beyond a non-negative inner one.");
        if (!(toDegrees > fromDegrees)) throw new ArgumentOutOfRangeException(nameof(toDegrees), "An arc must turn clockwise from its first angle to its second.");
        _centre = centre;
        _midRadius = (innerRadius + outerRadius) * 0.5f;
        _halfWidth = (outerRadius - innerRadius) * 0.5f;
        _midAngle = (fromDegrees + toDegrees) * 0.5f * MathF.PI / 180f;
        _halfSweep = MathF.Min(toDegrees - fromDegrees, 360f) * 0.5f * MathF.PI / 180f;
        _roundEnds = roundEnds;
    }

    public Rect bounds => ShapeMath.Around(_centre, _midRadius + _halfWidth);

    /// <summary>The point on the screen at an angle and a distance from the centre.</summary>
    public static Vector2 PointAt(Vector2 centre, float degrees, float radius) => centre + Direction(degrees * MathF.PI / 180f) * radius;

    private static Vector2 Direction(float radians) => new(MathF.Sin(radians), -MathF.Cos(radians));

    public float Distance(Vector2 point)
    {
        var offset = point - _centre;
        float r = offset.Length();
        float band = MathF.Abs(r - _midRadius) - _halfWidth;
        if (_halfSweep >= MathF.PI) return band;
        float fromMid = MathF.IEEERemainder(MathF.Atan2(offset.X, -offset.Y) - _midAngle, MathF.PI * 2f);
        float beyondEnd = MathF.Abs(fromMid) - _halfSweep;
        if (_roundEnds)
        {
            if (beyondEnd <= 0f) return band;
            float endAngle = _midAngle + MathF.CopySign(_halfSweep, fromMid);
            return Vector2.Distance(point, _centre + Direction(endAngle) * _midRadius) - _halfWidth;
        }
        // Distance to the nearer end ray; past a right angle from it the ray's nearest point is the centre.
        float toRay = MathF.Abs(beyondEnd) < MathF.PI * 0.5f ? r * MathF.Sin(MathF.Abs(beyondEnd)) : r;
        return MathF.Max(band, beyondEnd > 0f ? toRay : -toRay);
    }
}
