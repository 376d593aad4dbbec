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
    public static long Key(Collider a, Collider b)
    {
        int lo = Math.Min(a.physicsId, b.physicsId);
        int hi = Math.Max(a.physicsId, b.physicsId);
        return ((long)lo << 32) | (uint)hi;
    }
}
