using System.Numerics;

namespace Platform.Rendering;

public static class MatrixScale
{
    /// <summary>How many times its own size a placement draws a mesh, along its most stretched axis.</summary>
    public static float Largest(Matrix4x4 m) =>
        MathF.Sqrt(MathF.Max(new Vector3(m.M11, m.M12, m.M13).LengthSquared(),
            MathF.Max(new Vector3(m.M21, m.M22, m.M23).LengthSquared(), new Vector3(m.M31, m.M32, m.M33).LengthSquared())));
}
