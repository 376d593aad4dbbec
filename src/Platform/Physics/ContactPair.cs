using System.Numerics;

namespace Platform.Physics;

/// <summary>Two colliders found touching in a step, with the bodies that carried them then.</summary>
internal struct ContactPair
{
    public Collider a;
    public Collider b;
    public Rigidbody bodyA;
    public Rigidbody bodyB;
    public bool isTrigger;

    /// <summary>b's velocity minus a's when the pair was found, before the contact changed them.</summary>
    public Vector3 relativeVelocity;

    /// <summary>The same for either order of the two colliders.</summary>
    public static long Key(Collider a, Collider b) => Key(a.physicsId, b.physicsId);

    /// <summary>One number for an unordered pair of ids: the same for (a, b) and (b, a).</summary>
    public static long Key(int a, int b)
    {
        int lo = Math.Min(a, b), hi = Math.Max(a, b);
        return ((long)lo << 32) | (uint)hi;
    }
}
