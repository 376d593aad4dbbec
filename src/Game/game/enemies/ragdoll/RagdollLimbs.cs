using System.Numerics;
using Platform.Animation;
using Platform.Physics;
using Platform.Scenes;

namespace Core.Extentions;

/// <summary>
/// A character carried by one main collider and body while animated, whose limbs each get a
/// live body and a solid collider when it goes limp. The two ragdoll components share it.
/// </summary>
public abstract class RagdollLimbs : Component
{
    public Collider MainCollider;
    public Rigidbody MainRigibody;
    public Animator Animator;
    public List<Rigidbody> Rigidbodies = new();
    public List<Collider> Colliders = new();

    public ForceMode ForceMode { get; set; }
    public float ForcePower { get; set; }

    /// <summary>World direction of the push; the push is this times <see cref="ForcePower"/>.</summary>
    public Vector3 ForceDirection { get; set; }

    public bool IsTriggered { get; set; }

    /// <summary>Collects the active limbs below the root, leaves the main parts out and puts the limbs to sleep.</summary>
    public void InitRagdoll()
    {
        Rigidbodies.Clear();
        Colliders.Clear();
        Rigidbodies.AddRange(GetComponentsInChildren<Rigidbody>());
        Colliders.AddRange(GetComponentsInChildren<Collider>());
        Animator = GetComponent<Animator>();
        if (MainRigibody != null) Rigidbodies.Remove(MainRigibody);
        if (MainCollider != null) Colliders.Remove(MainCollider);
        DeActivateRagdollRigidbodies();
        DeactivateRagdollColliders();
    }

    public void AddForce()
    {
        foreach (var body in Rigidbodies)
        {
            Wake(body);
            Push(body);
        }
    }

    public void DeActivateRagdoll()
    {
        if (MainCollider != null) SetCollider(MainCollider, live: true);
        if (MainRigibody != null) SetBody(MainRigibody, live: true);
        DeactivateRagdollColliders();
        Animator.enabled = true;
        DeActivateRagdollRigidbodies();
    }

    public void ActivateRagdollRigidbodies()
    {
        foreach (var body in Rigidbodies) SetBody(body, live: true);
    }

    public void DeActivateRagdollRigidbodies()
    {
        foreach (var body in Rigidbodies) SetBody(body, live: false);
    }

    public void ActivateRagdollColliders()
    {
        foreach (var collider in Colliders) SetCollider(collider, live: true);
    }

    public void DeactivateRagdollColliders()
    {
        foreach (var collider in Colliders) SetCollider(collider, live: false);
    }

    /// <summary>The main parts stand down and the limbs take over; the animator is left to the caller.</summary>
    protected void GoLimp(bool push)
    {
        if (MainCollider != null) SetCollider(MainCollider, live: false);
        if (MainRigibody != null) SetBody(MainRigibody, live: false);
        ActivateRagdollColliders();
        foreach (var body in Rigidbodies)
        {
            Wake(body);
            if (push) Push(body);
        }
    }

    private void Push(Rigidbody body) => body.AddForce(ForceDirection * ForcePower, ForceMode);

    private static void Wake(Rigidbody body) => SetBody(body, live: true);

    private static void SetBody(Rigidbody body, bool live)
    {
        body.isKinematic = !live;
        body.useGravity = live;
    }

    private static void SetCollider(Collider collider, bool live)
    {
        collider.isTrigger = !live;
        collider.enabled = live;
    }
}
