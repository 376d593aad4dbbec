using System.Numerics;

namespace Platform.Physics;

/// <summary>
/// Whether two world shapes touch, and if so the way out: a unit normal pointing from the
/// first shape toward the second and the depth to move them apart along it. A depth between
/// -margin and 0 means the shapes are a hair apart, which still counts as touching so resting
/// contacts do not flicker.
/// </summary>
internal static class ShapeContact
{
    private const float ParallelEpsilon = 1e-6f;

    /// <summary>An edge axis must beat a face axis by this much, so flat contacts keep their face normal.</summary>
    private const float EdgeBias = 1e-3f;

    public static bool Test(in WorldShape a, in WorldShape b, float margin, out Vector3 normal, out float depth)
    {
        if (a.kind == ShapeKind.Rounded)
        {
            return b.kind == ShapeKind.Rounded
                ? RoundedRounded(a, b, margin, out normal, out depth)
                : RoundedBox(a, b, margin, out normal, out depth);
        }
        if (b.kind == ShapeKind.Box) return BoxBox(a, b, margin, out normal, out depth);
        bool touching = RoundedBox(b, a, margin, out normal, out depth);
        normal = -normal;
        return touching;
    }

    private static bool RoundedRounded(in WorldShape a, in WorldShape b, float margin, out Vector3 normal, out float depth)
    {
        Segments.ClosestPoints(a.segmentA, a.segmentB, b.segmentA, b.segmentB, out var onA, out var onB);
        var between = onB - onA;
        float distance = between.Length();
        depth = a.radius + b.radius - distance;
        if (depth < -margin)
        {
            normal = default;
            return false;
        }
        normal = distance > ParallelEpsilon ? between / distance : Fallback(b.center - a.center);
        return true;
    }

    /// <summary>A round shape against a box, worked out in the box's own frame.</summary>
    private static bool RoundedBox(in WorldShape round, in WorldShape box, float margin, out Vector3 normal, out float depth)
    {
        var p0 = box.ToBoxLocal(round.segmentA);
        var p1 = box.ToBoxLocal(round.segmentB);
        var half = box.halfExtents;
        float t = p0 == p1 ? 0f : ClosestParameter(p0, p1, half);
        var core = Vector3.Lerp(p0, p1, t);
        var outside = core - Vector3.Clamp(core, -half, half);
        float reach = round.radius + margin;
        float distanceSquared = outside.LengthSquared();
        if (distanceSquared > reach * reach)
        {
            normal = default;
            depth = 0f;
            return false;
        }
        float distance = MathF.Sqrt(distanceSquared);
        if (distance > ParallelEpsilon)
        {
            normal = -box.BoxDirectionToWorld(outside / distance);
            depth = round.radius - distance;
            return true;
        }
        // The core segment is inside the box: no closest point says which way is out, so take
        // the axis along which the two overlap least.
        PenetratingCore(p0, p1, round.radius, half, out var localNormal, out depth);
        normal = box.BoxDirectionToWorld(localNormal);
        return true;
    }

    private static void PenetratingCore(Vector3 p0, Vector3 p1, float radius, Vector3 half, out Vector3 normal, out float depth)
    {
        var along = p1 - p0;
        var middle = (p0 + p1) * 0.5f;
        depth = float.PositiveInfinity;
        normal = Vector3.UnitY;
        for (int i = 0; i < 6; i++)
        {
            var faceAxis = i switch { 0 or 3 => Vector3.UnitX, 1 or 4 => Vector3.UnitY, _ => Vector3.UnitZ };
            var axis = faceAxis;
            if (i >= 3)
            {
                axis = Vector3.Cross(along, faceAxis);
                float lengthSquared = axis.LengthSquared();
                if (lengthSquared < ParallelEpsilon) continue;
                axis /= MathF.Sqrt(lengthSquared);
            }
            float boxReach = MathF.Abs(axis.X) * half.X + MathF.Abs(axis.Y) * half.Y + MathF.Abs(axis.Z) * half.Z;
            float roundReach = MathF.Abs(Vector3.Dot(axis, along)) * 0.5f + radius;
            float toBox = -Vector3.Dot(axis, middle);
            float overlap = boxReach + roundReach - MathF.Abs(toBox);
            if (overlap < depth - (i >= 3 ? EdgeBias : 0f))
            {
                depth = overlap;
                normal = toBox < 0f ? -axis : axis;
            }
        }
    }

    /// <summary>
    /// Where on the segment p0-p1 the box is nearest. The distance to a box is convex along a
    /// segment, so a golden-section search closes in on the minimum without special cases.
    /// </summary>
    private static float ClosestParameter(Vector3 p0, Vector3 p1, Vector3 half)
    {
        const float invPhi = 0.618034f;
        float lo = 0f, hi = 1f;
        float x1 = hi - invPhi, x2 = lo + invPhi;
        float f1 = DistanceSquared(p0, p1, x1, half), f2 = DistanceSquared(p0, p1, x2, half);
        for (int i = 0; i < 36; i++)
        {
            if (f1 < f2)
            {
                hi = x2;
                x2 = x1;
                f2 = f1;
                x1 = hi - invPhi * (hi - lo);
                f1 = DistanceSquared(p0, p1, x1, half);
            }
            else
            {
                lo = x1;
                x1 = x2;
                f1 = f2;
                x2 = lo + invPhi * (hi - lo);
                f2 = DistanceSquared(p0, p1, x2, half);
            }
        }
        return (lo + hi) * 0.5f;
    }

    private static float DistanceSquared(Vector3 p0, Vector3 p1, float t, Vector3 half)
    {
        var p = Vector3.Lerp(p0, p1, t);
        return (p - Vector3.Clamp(p, -half, half)).LengthSquared();
    }

    /// <summary>Separating-axis test of two oriented boxes over their 15 candidate axes.</summary>
    private static bool BoxBox(in WorldShape a, in WorldShape b, float margin, out Vector3 normal, out float depth)
    {
        var offset = b.center - a.center;
        depth = float.PositiveInfinity;
        normal = Vector3.UnitY;
        for (int i = 0; i < 15; i++)
        {
            Vector3 axis;
            bool isEdge = i >= 6;
            if (i < 3) axis = Axis(a, i);
            else if (i < 6) axis = Axis(b, i - 3);
            else
            {
                axis = Vector3.Cross(Axis(a, (i - 6) / 3), Axis(b, (i - 6) % 3));
                float lengthSquared = axis.LengthSquared();
                if (lengthSquared < ParallelEpsilon) continue;
                axis /= MathF.Sqrt(lengthSquared);
            }
            float toB = Vector3.Dot(offset, axis);
            float overlap = Reach(a, axis) + Reach(b, axis) - MathF.Abs(toB);
            if (overlap < -margin) return false;
            if (overlap < depth - (isEdge ? EdgeBias : 0f))
            {
                depth = overlap;
                normal = toB < 0f ? -axis : axis;
            }
        }
        return true;
    }

    private static Vector3 Axis(in WorldShape box, int index) =>
        index switch { 0 => box.axisX, 1 => box.axisY, _ => box.axisZ };

    private static float Reach(in WorldShape box, Vector3 axis) =>
        box.halfExtents.X * MathF.Abs(Vector3.Dot(box.axisX, axis))
        + box.halfExtents.Y * MathF.Abs(Vector3.Dot(box.axisY, axis))
        + box.halfExtents.Z * MathF.Abs(Vector3.Dot(box.axisZ, axis));

    /// <summary>Shapes whose cores meet give no direction of their own: part them along their centres, else upward.</summary>
    private static Vector3 Fallback(Vector3 centres)
    {
        float length = centres.Length();
        return length > ParallelEpsilon ? centres / length : Vector3.UnitY;
    }
}
