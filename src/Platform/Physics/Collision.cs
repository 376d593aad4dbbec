using System.Numerics;
using Platform.Scenes;

namespace Platform.Physics;

/// <summary>
/// A solid contact as seen from one side: what was hit and how fast the two met. The engine
/// fills the same few instances for every contact call, so one is only valid during the
/// OnCollisionEnter or OnCollisionExit call it was passed to: copy out what must be kept.
/// </summary>
public sealed class Collision
{
    /// <summary>The other side's collider.</summary>
    public Collider collider { get; internal set; }

    /// <summary>The body carrying the other side's collider, or null when it is static.</summary>
    public Rigidbody rigidbody { get; internal set; }

    public SceneObject sceneObject => collider?.sceneObject;
    public Transform transform => collider?.transform;

    /// <summary>
    /// The other side's velocity minus this side's, as they met (on enter) or parted (on exit):
    /// a ball falling at 5 onto a still floor sees (0, 5, 0).
    /// </summary>
    public Vector3 relativeVelocity { get; internal set; }

    internal Collision Fill(Collider other, Rigidbody otherBody, Vector3 relative)
    {
        collider = other;
        rigidbody = otherBody;
        relativeVelocity = relative;
        return this;
    }
}
