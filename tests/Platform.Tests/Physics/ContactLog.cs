using System.Numerics;
using Platform.Physics;
using Platform.Scenes;

namespace Platform.Tests.Physics;

/// <summary>Records every contact call its object receives, and any call that reaches it after destruction.</summary>
internal sealed class ContactLog : Component
{
    /// <summary>What a collision call said, copied out: the engine refills its collision objects for the next call.</summary>
    public sealed record Seen(Collider collider, Rigidbody rigidbody, SceneObject sceneObject, Transform transform, Vector3 relativeVelocity);

    public readonly List<string> calls = new();
    public readonly List<Seen> collisions = new();
    public int callsWhileDestroyed;

    public int Count(string call) => calls.FindAll(c => c == call).Count;

    protected internal override void OnTriggerEnter(Collider other) => Note($"trigger enter {other.name}");
    protected internal override void OnTriggerExit(Collider other) => Note($"trigger exit {other.name}");

    protected internal override void OnCollisionEnter(Collision collision)
    {
        Keep(collision);
        Note($"collision enter {collision.sceneObject.name}");
    }

    protected internal override void OnCollisionExit(Collision collision)
    {
        Keep(collision);
        Note($"collision exit {collision.sceneObject.name}");
    }

    private void Keep(Collision c) =>
        collisions.Add(new Seen(c.collider, c.rigidbody, c.sceneObject, c.transform, c.relativeVelocity));

    private void Note(string call)
    {
        if (isDestroyed || sceneObject.isDestroyed) callsWhileDestroyed++;
        calls.Add(call);
    }
}
