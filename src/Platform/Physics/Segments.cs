/*
 * Projects onto each segment's line and clamps the fractions to 0..1, so the results stay between
 * the ends; ShapeContact measures two rounded shapes from the pair found here.
 */
using System.Numerics;

namespace Platform.Physics;

/// <summary>Closest points between segments, the core of every round-shape test.</summary>
internal static class Segments
{
    /// <summary>
    /// Against a squared length, this treats a segment shorter than about 1e-6 units as a point,
    /// whose length is not divided by.
    /// </summary>
    private const float Epsilon = 1e-12f;

    /// <summary>The closest pair of points between segment p1-q1 and segment p2-q2.</summary>
    public static void ClosestPoints(Vector3 p1, Vector3 q1, Vector3 p2, Vector3 q2, out Vector3 c1, out Vector3 c2)
    {
        var d1 = q1 - p1;
        var d2 = q2 - p2;
        var r = p1 - p2;
        float a = Vector3.Dot(d1, d1);
        float e = Vector3.Dot(d2, d2);
        float f = Vector3.Dot(d2, r);
        float s, t;
        if (a <= Epsilon && e <= Epsilon)
        {
            s = t = 0f;
        }
        else if (a <= Epsilon)
        {
            s = 0f;
            t = Math.Clamp(f / e, 0f, 1f);
        }
        else
        {
            float c = Vector3.Dot(d1, r);
            if (e <= Epsilon)
            {
                t = 0f;
                s = Math.Clamp(-c / a, 0f, 1f);
            }
            else
            {
                float b = Vector3.Dot(d1, d2);
                // Equals a * e times the squared sine of the angle between the segments, so it
                // nears zero as they become parallel.
                float denominator = a * e - b * b;
                // Parallel segments: any s works; start from p1 and let t follow.
                s = denominator > Epsilon ? Math.Clamp((b * f - c * e) / denominator, 0f, 1f) : 0f;
                t = (b * s + f) / e;
                // Clamping t moves the second point, so s is solved again for that end: a = 4, c =
                // -6 at t = 0 gives 1.5, clamped to 1.
                if (t < 0f)
                {
                    t = 0f;
                    s = Math.Clamp(-c / a, 0f, 1f);
                }
                else if (t > 1f)
                {
                    t = 1f;
                    s = Math.Clamp((b - c) / a, 0f, 1f);
                }
            }
        }
        c1 = p1 + d1 * s;
        c2 = p2 + d2 * t;
    }

    public static Vector3 ClosestPoint(Vector3 a, Vector3 b, Vector3 point)
    {
        var ab = b - a;
        float lengthSquared = ab.LengthSquared();
        // Coinciding ends would make the division below 0 / 0, and Clamp passes NaN through.
        if (lengthSquared <= Epsilon) return a;
        return a + ab * Math.Clamp(Vector3.Dot(point - a, ab) / lengthSquared, 0f, 1f);
    }
}
