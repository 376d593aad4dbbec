/*
 * Finds where a ray of limited length first enters a box or a rounded shape, and the surface
 * normal at that point. Cast picks the exact test by the shape's kind: a box is cut as three pairs
 * of planes in its own frame, a rounded shape as two end spheres and the cylinder between them.
 * ReachesBounds is a separate yes-or-no test against the axis-aligned bounds, which Cast does not
 * run itself. Distances are ray parameters, so they are lengths only while the direction is a unit
 * vector.
 */
using System.Numerics;

namespace Platform.Physics;

/// <summary>
/// Where a ray first enters a world shape. The direction is a unit vector; a ray that starts
/// inside a shape does not hit it.
/// </summary>
internal static class ShapeRaycast
{
    private const float Epsilon = 1e-9f;

    /// <summary>
    /// On a miss both outputs are zero, so only the return value tells a miss from a hit.
    /// </summary>
    public static bool Cast(in WorldShape shape, Vector3 origin, Vector3 direction, float maxDistance,
        out float distance, out Vector3 normal) =>
        shape.kind == ShapeKind.Box
            ? CastBox(shape, origin, direction, maxDistance, out distance, out normal)
            : CastRounded(shape, origin, direction, maxDistance, out distance, out normal);

    /// <summary>Whether the ray can reach the bounds at all; cheap enough to run before every exact test.</summary>
    public static bool ReachesBounds(in WorldShape shape, Vector3 origin, Vector3 direction, float maxDistance)
    {
        // Starting at 0 rather than minus infinity lets a ray that begins inside the bounds pass,
        // since a shape need not fill its bounds.
        float near = 0f, far = maxDistance;
        for (int i = 0; i < 3; i++)
        {
            float o = Component(origin, i), d = Component(direction, i);
            float lo = Component(shape.min, i), hi = Component(shape.max, i);
            if (MathF.Abs(d) < Epsilon)
            {
                // A ray parallel to this pair of planes stays between them for its whole length or
                // never is; dividing by d would give infinities or NaN.
                if (o < lo || o > hi) return false;
                continue;
            }
            float t1 = (lo - o) / d, t2 = (hi - o) / d;
            if (t1 > t2) (t1, t2) = (t2, t1);
            near = MathF.Max(near, t1);
            far = MathF.Min(far, t2);
            // The ray must be between all three pairs at once: inside x from 2 to 5 but y from 6
            // to 8 gives near 6, far 5, a miss.
            if (near > far) return false;
        }
        return true;
    }

    private static bool CastBox(in WorldShape box, Vector3 origin, Vector3 direction, float maxDistance,
        out float distance, out Vector3 normal)
    {
        var o = box.ToBoxLocal(origin);
        var d = box.BoxDirectionToLocal(direction);
        var half = box.halfExtents;
        float near = float.NegativeInfinity, far = float.PositiveInfinity;
        var localNormal = Vector3.Zero;
        distance = 0f;
        normal = default;
        for (int i = 0; i < 3; i++)
        {
            float oi = Component(o, i), di = Component(d, i), hi = Component(half, i);
            if (MathF.Abs(di) < Epsilon)
            {
                if (MathF.Abs(oi) > hi) return false;
                continue;
            }
            float t1 = (-hi - oi) / di, t2 = (hi - oi) / di;
            if (t1 > t2) (t1, t2) = (t2, t1);
            if (t1 > near)
            {
                near = t1;
                // The face entered last is the one hit, and its normal opposes the ray: moving
                // along +x, it enters through the -x face.
                localNormal = UnitAxis(i) * -MathF.Sign(di);
            }
            far = MathF.Min(far, t2);
        }
        // With half size 1, a ray from -3 along +x gets near 2 and hits; from 0 it gets near -1,
        // so starting inside is a miss.
        if (near > far || near < 0f || near > maxDistance) return false;
        distance = near;
        normal = box.BoxDirectionToWorld(localNormal);
        return true;
    }

    private static bool CastRounded(in WorldShape round, Vector3 origin, Vector3 direction, float maxDistance,
        out float distance, out Vector3 normal)
    {
        var a = round.segmentA;
        var b = round.segmentB;
        float r = round.radius;
        distance = 0f;
        normal = default;
        // Needed for capsules: from inside the cylinder, a ray towards one end would otherwise
        // report entering that end's sphere, a surface buried in the shape.
        if ((origin - Segments.ClosestPoint(a, b, origin)).LengthSquared() <= r * r) return false;

        float best = float.PositiveInfinity;
        if (Sphere(a, r, origin, direction, out float t)) best = t;
        // When the ends coincide one sphere is the whole shape, and Cylinder would divide by a
        // zero length.
        if (a != b)
        {
            if (Sphere(b, r, origin, direction, out t) && t < best) best = t;
            if (Cylinder(a, b, r, origin, direction, out t) && t < best) best = t;
        }
        if (best > maxDistance) return false;
        distance = best;
        var point = origin + direction * best;
        normal = Vector3.Normalize(point - Segments.ClosestPoint(a, b, point));
        return true;
    }

    /// <summary>
    /// Takes the smaller root of t² + 2bt + c = 0, which relies on a unit direction. A sphere of
    /// radius 1 centred 5 ahead gives b -5, c 24, discriminant 1 and t 4. A negative t means the
    /// entry lies behind the origin.
    /// </summary>
    private static bool Sphere(Vector3 center, float r, Vector3 origin, Vector3 direction, out float t)
    {
        var m = origin - center;
        float b = Vector3.Dot(m, direction);
        float c = Vector3.Dot(m, m) - r * r;
        float discriminant = b * b - c;
        t = -b - MathF.Sqrt(MathF.Max(discriminant, 0f));
        return discriminant >= 0f && t >= 0f;
    }

    /// <summary>The side of the capsule: the cylinder around the segment, between its two ends.</summary>
    private static bool Cylinder(Vector3 a, Vector3 b, float r, Vector3 origin, Vector3 direction, out float t)
    {
        var axis = b - a;
        float length = axis.Length();
        axis /= length;
        var m = origin - a;
        // Removing the parts along the axis leaves a flat ray-against-circle problem; dp is then
        // usually shorter than 1, hence the qa term in the quadratic.
        var dp = direction - axis * Vector3.Dot(direction, axis);
        var mp = m - axis * Vector3.Dot(m, axis);
        float qa = Vector3.Dot(dp, dp);
        t = 0f;
        // A ray along the axis never crosses the side, so only the end spheres can answer.
        if (qa < Epsilon) return false;
        float qb = Vector3.Dot(dp, mp);
        float qc = Vector3.Dot(mp, mp) - r * r;
        float discriminant = qb * qb - qa * qc;
        if (discriminant < 0f) return false;
        t = (-qb - MathF.Sqrt(discriminant)) / qa;
        if (t < 0f) return false;
        // The quadratic treats the cylinder as endless; hits beyond either end are dropped and
        // left to the spheres.
        float along = Vector3.Dot(origin + direction * t - a, axis);
        return along >= 0f && along <= length;
    }

    private static float Component(Vector3 v, int i) => i switch { 0 => v.X, 1 => v.Y, _ => v.Z };

    private static Vector3 UnitAxis(int i) => i switch { 0 => Vector3.UnitX, 1 => Vector3.UnitY, _ => Vector3.UnitZ };
}
