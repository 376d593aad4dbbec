using System.Numerics;
using Platform.Physics;

namespace Platform.Authoring;

/// <summary>Colliders and bodies for authored objects.</summary>
public static class NodePhysics
{
    public static Node Box(this Node node, bool trigger = false) => node.Box(Vector3.One, Vector3.Zero, trigger);

    public static Node Box(this Node node, Vector3 size, bool trigger = false) => node.Box(size, Vector3.Zero, trigger);

    public static Node Box(this Node node, Vector3 size, Vector3 center, bool trigger = false) =>
        node.With<BoxCollider>(c =>
        {
            c.size = size;
            c.center = center;
            c.isTrigger = trigger;
        });

    public static Node Sphere(this Node node, float radius = 0.5f, bool trigger = false) =>
        node.With<SphereCollider>(c =>
        {
            c.radius = radius;
            c.isTrigger = trigger;
        });

    /// <summary>A capsule standing along y, as a walking figure's is.</summary>
    public static Node Capsule(this Node node, float radius, float height, bool trigger = false) =>
        node.With<CapsuleCollider>(c =>
        {
            c.radius = radius;
            c.height = height;
            c.center = new Vector3(0f, height * 0.5f, 0f);
            c.isTrigger = trigger;
        });

    /// <summary>A body: kinematic ones are moved by code, the others fall and get knocked about.</summary>
    public static Node Body(this Node node, bool kinematic = false, bool gravity = true, float mass = 1f) =>
        node.With<Rigidbody>(b =>
        {
            b.isKinematic = kinematic;
            b.useGravity = gravity;
            b.mass = mass;
        });
}
