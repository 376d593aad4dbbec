using System.Numerics;
using Platform.Scenes;

namespace Platform.Physics;

/// <summary>A solid contact as seen from one side: what was hit and how fast the two met.</summary>
public sealed class Collision
{
    public Collider collider { get; internal set; }
    public SceneObject sceneObject => collider?.sceneObject;
    public Transform transform => collider?.transform;
    public Vector3 relativeVelocity { get; internal set; }
}
