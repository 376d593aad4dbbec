/*
 * Fails a test when two vectors lie farther apart in straight-line distance than the tolerance; a
 * distance equal to it passes.
 */
using System.Numerics;

namespace Platform.Tests.Physics;

internal static class VectorAssert
{
    public static void Near(Vector3 expected, Vector3 actual, float tolerance)
    {
        if (Vector3.Distance(expected, actual) > tolerance)
        {
            throw new Xunit.Sdk.XunitException($"Expected {expected} within {tolerance}, got {actual}.");
        }
    }
}
