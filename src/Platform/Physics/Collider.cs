using System.Numerics;
using Platform.Scenes;

namespace Platform.Physics;

/// <summary>
/// A collision shape on a scene object. Its world shape follows the transform (position,
/// rotation, lossy scale). A trigger only reports overlaps; a solid collider also pushes and is
/// pushed when a body carries it.
/// </summary>
public abstract class Collider : Component
{
    public bool isTrigger;

    /// <summary>Colliders whose groups were paired with <see cref="PhysicsWorld.IgnoreGroupPair"/> never touch.</summary>
    public int collisionGroup;

    /// <summary>The body on this object or its nearest parent, or null for a static collider.</summary>
    public Rigidbody attachedRigidbody => sceneObject.GetComponentInParent<Rigidbody>();

    /// <summary>Identity for pair keys; given the first time a world step sees this collider.</summary>
    internal int physicsId;

    /// <summary>The shape in the world as of the latest step or query.</summary>
    internal WorldShape shape;

    /// <summary>The body that carried this collider in the latest step.</summary>
    internal Rigidbody body;

    internal bool isLive => created && isActiveAndEnabled;

    internal void UpdateShape() => shape = ComputeShape();

    private protected abstract WorldShape ComputeShape();

    /// <summary>The largest of the scale's magnitudes, which is how round shapes grow under uneven scale.</summary>
    private protected static float MaxAbs(float a, float b) => MathF.Max(MathF.Abs(a), MathF.Abs(b));

    private protected static float MaxAbs(Vector3 v) => MathF.Max(MaxAbs(v.X, v.Y), MathF.Abs(v.Z));
}
