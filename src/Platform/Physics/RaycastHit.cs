using System.Numerics;
using Platform.Scenes;

namespace Platform.Physics;

/// <summary>Where a ray first met a solid collider.</summary>
public readonly struct RaycastHit
{
    public Collider collider { get; init; }
    public Vector3 point { get; init; }

    /// <summary>The surface's outward unit normal at the point.</summary>
    public Vector3 normal { get; init; }

    /// <summary>From the ray's origin to the point, in world units.</summary>
    public float distance { get; init; }

    public Rigidbody rigidbody => collider?.attachedRigidbody;
    public Transform transform => collider?.transform;
}
