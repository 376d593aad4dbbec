/*
 * Stores a box as its centre and half size, and works out min, max and size on each read. The
 * methods that grow it go out to corners and back through FromMinMax, while the overlap tests
 * compare centre distances with half sizes directly. Faces that only touch count as overlapping.
 */
using System.Numerics;

namespace Platform.Rendering;

/// <summary>An axis-aligned box: a centre and the half size along each axis.</summary>
public struct Bounds : IEquatable<Bounds>
{
    public Vector3 center;
    /// <summary>
    /// A negative value on any axis makes Contains false for every point, as no absolute distance
    /// is below zero.
    /// </summary>
    public Vector3 extents;

    public Bounds(Vector3 center, Vector3 size)
    {
        this.center = center;
        extents = size * 0.5f;
    }

    /// <summary>
    /// Corners 1 and 5 on an axis give centre 3 and size 4, which the constructor halves to an
    /// extent of 2.
    /// </summary>
    public static Bounds FromMinMax(Vector3 min, Vector3 max) => new((min + max) * 0.5f, max - min);

    public Vector3 size
    {
        readonly get => extents * 2f;
        // The centre stays put, so the box grows or shrinks on both sides alike.
        set => extents = value * 0.5f;
    }

    public readonly Vector3 min => center - extents;
    public readonly Vector3 max => center + extents;

    /// <summary>Grows the box just enough to hold the point.</summary>
    public void Encapsulate(Vector3 point) => this = FromMinMax(Vector3.Min(min, point), Vector3.Max(max, point));

    /// <summary>
    /// A default Bounds is a point at the origin, so growing one keeps the origin inside; start
    /// from the first box instead.
    /// </summary>
    public void Encapsulate(Bounds other) =>
        this = FromMinMax(Vector3.Min(min, other.min), Vector3.Max(max, other.max));

    public readonly bool Contains(Vector3 point)
    {
        var d = Vector3.Abs(point - center);
        return d.X <= extents.X && d.Y <= extents.Y && d.Z <= extents.Z;
    }

    /// <summary>
    /// A gap on one axis is enough to part the boxes. Half sizes 1 and 2 with centres 3 apart just
    /// touch, which counts.
    /// </summary>
    public readonly bool Intersects(Bounds other)
    {
        var d = Vector3.Abs(other.center - center);
        var reach = extents + other.extents;
        return d.X <= reach.X && d.Y <= reach.Y && d.Z <= reach.Z;
    }

    /// <summary>The axis-aligned box around this one after a transform (row-vector convention).</summary>
    public readonly Bounds Transformed(Matrix4x4 m)
    {
        // Translation moves only the centre. Turning a box of half size 1 by 45 degrees about z
        // gives about 1.41 in x and y, and turning that result back gives 2, so repeated
        // transforms loosen the fit.
        var c = Vector3.Transform(center, m);
        // Each world half-size is the sum of the local half-sizes weighted by the absolute matrix.
        var e = new Vector3(
            MathF.Abs(m.M11) * extents.X + MathF.Abs(m.M21) * extents.Y + MathF.Abs(m.M31) * extents.Z,
            MathF.Abs(m.M12) * extents.X + MathF.Abs(m.M22) * extents.Y + MathF.Abs(m.M32) * extents.Z,
            MathF.Abs(m.M13) * extents.X + MathF.Abs(m.M23) * extents.Y + MathF.Abs(m.M33) * extents.Z);
        // Sets the fields directly because the constructor expects a full size and would halve e.
        return new Bounds { center = c, extents = e };
    }

    public readonly bool Equals(Bounds other) => center == other.center && extents == other.extents;
    public override readonly bool Equals(object obj) => obj is Bounds b && Equals(b);
    public override readonly int GetHashCode() => HashCode.Combine(center, extents);
    public static bool operator ==(Bounds a, Bounds b) => a.Equals(b);
    public static bool operator !=(Bounds a, Bounds b) => !a.Equals(b);

    public override readonly string ToString() => $"Bounds(center {center}, size {size})";
}
