using System.Numerics;
using RlColor = Raylib_cs.Color;

namespace Desktop.Rendering;

/// <summary>
/// The one place where the left-handed world meets Raylib's right-handed space: x is mirrored.
/// The mirror flips every triangle's winding too, which the mesh upload undoes.
/// </summary>
internal static class RaylibSpace
{
    private static readonly Matrix4x4 Mirror = Matrix4x4.CreateScale(-1f, 1f, 1f);

    public static Vector3 Point(Vector3 world) => new(-world.X, world.Y, world.Z);

    /// <summary>
    /// A world matrix in Raylib's layout: mirrored after the object's own placement, and
    /// transposed because Raylib reads System.Numerics matrices as column-vector ones.
    /// </summary>
    public static Matrix4x4 Model(Matrix4x4 localToWorld) => Matrix4x4.Transpose(localToWorld * Mirror);

    public static RlColor Color(Platform.Rendering.Color c) => new(c.r, c.g, c.b, c.a);

    public static Vector3 Rgb(Platform.Rendering.Color c) => new(c.r, c.g, c.b);
}
