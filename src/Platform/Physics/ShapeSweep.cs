using System.Numerics;

namespace Platform.Physics;

/// <summary>
/// Whether two shapes met somewhere along a step's straight-line motion, though they may be
/// apart again at its end: a car covering 130 units in one long frame still passes through a
/// gate 0.2 deep. Conservative advancement: the gap between the shapes is a distance the
/// motion can cover without making them touch, so each test moves the shapes on by the gap.
/// </summary>
internal static class ShapeSweep
{
    /// <summary>
    /// Only a path that grazes a shape closes in slowly; giving up there misses a touch no deeper
    /// than a hair, which an end-of-step test would miss too.
    /// </summary>
    private const int MaxAdvances = 32;

    /// <summary>With this margin every test answers, with the depth of the shapes' overlap or minus their gap.</summary>
    private const float Unbounded = float.MaxValue;

    /// <param name="a">The first shape where the step leaves it.</param>
    /// <param name="b">The second shape where the step leaves it.</param>
    /// <param name="travel">How far a moved relative to b over the step.</param>
    /// <param name="margin">Shapes this close count as touching.</param>
    /// <returns>
    /// True when the two touched after the step's start: shapes that already touched as it began
    /// were found by the step before, and are not found again by parting along the way.
    /// </returns>
    public static bool MetAlongTheWay(in WorldShape a, in WorldShape b, Vector3 travel, float margin)
    {
        float length = travel.Length();
        if (!(length > margin) || float.IsInfinity(length)) return false;
        float t = 0f;
        for (int i = 0; i < MaxAdvances; i++)
        {
            var moved = a;
            moved.Translate(travel * (t - 1f));
            ShapeContact.Test(moved, b, Unbounded, out _, out float depth);
            float gap = -depth;
            if (gap <= margin) return i > 0;
            t += gap / length;
            if (t >= 1f) return false;
        }
        return false;
    }
}
