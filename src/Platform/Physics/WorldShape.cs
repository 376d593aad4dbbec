using System.Numerics;

namespace Platform.Physics;

internal enum ShapeKind
{
    /// <summary>An oriented box.</summary>
    Box,

    /// <summary>Every point within a radius of a segment: a capsule, or a sphere when the segment is a point.</summary>
    Rounded,
}

/// <summary>A collider's shape placed in the world for one step, with its axis-aligned bounds.</summary>
internal struct WorldShape
{
    public ShapeKind kind;
    public Vector3 center;
    public Vector3 axisX;
    public Vector3 axisY;
    public Vector3 axisZ;
    public Vector3 halfExtents;
    public Vector3 segmentA;
    public Vector3 segmentB;
    public float radius;
    public Vector3 min;
    public Vector3 max;

    public static WorldShape Box(Vector3 center, Quaternion rotation, Vector3 halfExtents)
    {
        var shape = new WorldShape
        {
            kind = ShapeKind.Box,
            center = center,
            axisX = Vector3.Transform(Vector3.UnitX, rotation),
            axisY = Vector3.Transform(Vector3.UnitY, rotation),
            axisZ = Vector3.Transform(Vector3.UnitZ, rotation),
            halfExtents = halfExtents,
        };
        var reach = Vector3.Abs(shape.axisX) * halfExtents.X
                    + Vector3.Abs(shape.axisY) * halfExtents.Y
                    + Vector3.Abs(shape.axisZ) * halfExtents.Z;
        shape.min = center - reach;
        shape.max = center + reach;
        return shape;
    }

    public static WorldShape Rounded(Vector3 a, Vector3 b, float radius)
    {
        var r = new Vector3(radius);
        return new WorldShape
        {
            kind = ShapeKind.Rounded,
            center = (a + b) * 0.5f,
            segmentA = a,
            segmentB = b,
            radius = radius,
            min = Vector3.Min(a, b) - r,
            max = Vector3.Max(a, b) + r,
        };
    }

    /// <summary>Moves the shape with its body after a push, without recomputing it from the transform.</summary>
    public void Translate(Vector3 delta)
    {
        center += delta;
        segmentA += delta;
        segmentB += delta;
        min += delta;
        max += delta;
    }

    /// <summary>The box's point in its own frame, where the box spans -halfExtents..halfExtents.</summary>
    public readonly Vector3 ToBoxLocal(Vector3 world)
    {
        var d = world - center;
        return new Vector3(Vector3.Dot(d, axisX), Vector3.Dot(d, axisY), Vector3.Dot(d, axisZ));
    }

    public readonly Vector3 BoxDirectionToLocal(Vector3 world) =>
        new(Vector3.Dot(world, axisX), Vector3.Dot(world, axisY), Vector3.Dot(world, axisZ));

    public readonly Vector3 BoxDirectionToWorld(Vector3 local) => axisX * local.X + axisY * local.Y + axisZ * local.Z;
}
