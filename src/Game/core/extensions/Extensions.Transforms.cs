/*
 * Sets a single axis of a transform's position or rotation, in world or local space. Each method
 * reads the whole vector, overwrites one component and assigns the vector back, so setting two
 * axes takes two calls, and the second builds on what the first wrote.
 */
using Platform.Scenes;

namespace Core.Extentions;

/// <summary>Replacing one coordinate or one Euler angle and keeping the other two.</summary>
public static partial class Extensions
{
    /// <summary>
    /// Vector3 is a struct, so the property hands out a copy; without the assignment back, the
    /// change to p would never reach the transform.
    /// </summary>
    public static void SetXPosition(this Transform t, float x)
    {
        var p = t.position;
        p.X = x;
        t.position = p;
    }

    public static void SetYPosition(this Transform t, float y)
    {
        var p = t.position;
        p.Y = y;
        t.position = p;
    }

    public static void SetZPosition(this Transform t, float z)
    {
        var p = t.position;
        p.Z = z;
        t.position = p;
    }

    public static void SetXLocalPosition(this Transform t, float x)
    {
        var p = t.localPosition;
        p.X = x;
        t.localPosition = p;
    }

    public static void SetYLocalPosition(this Transform t, float y)
    {
        var p = t.localPosition;
        p.Y = y;
        t.localPosition = p;
    }

    public static void SetZLocalPosition(this Transform t, float z)
    {
        var p = t.localPosition;
        p.Z = z;
        t.localPosition = p;
    }

    /// <summary>
    /// The angles for Y and Z are written back just as eulerAngles reports them at this moment, so
    /// the result depends on that reading and not on angles set earlier.
    /// </summary>
    public static void SetXRotation(this Transform t, float x)
    {
        var e = t.eulerAngles;
        e.X = x;
        t.eulerAngles = e;
    }

    public static void SetYRotation(this Transform t, float y)
    {
        var e = t.eulerAngles;
        e.Y = y;
        t.eulerAngles = e;
    }

    public static void SetZRotation(this Transform t, float z)
    {
        var e = t.eulerAngles;
        e.Z = z;
        t.eulerAngles = e;
    }

    public static void SetXLocalRotation(this Transform t, float x)
    {
        var e = t.localEulerAngles;
        e.X = x;
        t.localEulerAngles = e;
    }

    public static void SetYLocalRotation(this Transform t, float y)
    {
        var e = t.localEulerAngles;
        e.Y = y;
        t.localEulerAngles = e;
    }

    public static void SetZLocalRotation(this Transform t, float z)
    {
        var e = t.localEulerAngles;
        e.Z = z;
        t.localEulerAngles = e;
    }
}
