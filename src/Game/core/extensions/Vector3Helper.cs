using System.Numerics;
using Platform.Maths;

namespace Core.Extentions;

public static class Vector3Helper
{
    public static Vector3 GetMiddlePoint(Vector3 a, Vector3 b) => (a + b) * 0.5f;

    /// <summary>a turned about the z axis by angle degrees.</summary>
    public static Vector3 RotateVector(Vector3 a, float angle) => Vector3.Transform(a, Rotations.Euler(0f, 0f, angle));
}
