/*
 * Evaluates quadratic and cubic curves by blending neighbouring control points until one is left;
 * t is not clamped, so values outside 0 to 1 run past the end points.
 */
using System.Numerics;

namespace Core.Extentions;

/// <summary>Bézier points by repeated linear interpolation.</summary>
public static class BezierHelper
{
    /// <summary>
    /// At t = 0.5 this gives p0/4 + p1/2 + p2/4: p1 pulls the curve towards itself.
    /// </summary>
    public static Vector3 Triangle(Vector3 p0, Vector3 p1, Vector3 p2, float t)
    {
        var a = Lerp(p0, p1, t);
        var b = Lerp(p1, p2, t);
        return Lerp(a, b, t);
    }

    public static Vector3 Cube(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t)
    {
        var a = Lerp(p0, p1, t);
        var b = Lerp(p1, p2, t);
        var c = Lerp(p2, p3, t);
        var d = Lerp(a, b, t);
        var e = Lerp(b, c, t);
        return Lerp(d, e, t);
    }

    private static Vector3 Lerp(Vector3 from, Vector3 to, float t) => from * (1f - t) + to * t;
}
