using System.Numerics;

namespace Platform.Physics;

/// <summary>
/// What a solid contact does to the bodies on its two sides: pushes the movable ones apart and
/// trades their velocities along the contact normal, with bounce and friction. A null, kinematic
/// or disabled body stands still, as if infinitely heavy; the ground is a contact whose first
/// side is null.
/// </summary>
internal static class ContactResponse
{
    /// <summary>Shapes this close count as touching, so a resting contact holds from step to step.</summary>
    public const float ContactOffset = 0.01f;

    /// <summary>Slower impacts do not bounce; without this a resting body would hop on every step.</summary>
    private const float BounceThreshold = 2f;

    /// <summary>A sleeping body is left alone by contacts that press it less than this...</summary>
    private const float WakeDepth = 0.005f;

    /// <summary>...and that approach it more slowly than this.</summary>
    private const float WakeSpeed = 0.1f;

    /// <summary>Friction works against spin through the body's reach; tiny bodies must not stop spinning at once.</summary>
    private const float MinExtent = 0.05f;

    /// <summary>Fixes the separating speed a touching contact works toward: a bounce for a hard hit, else none.</summary>
    /// <param name="normal">Unit normal pointing from a's side toward b's.</param>
    public static void Prepare(ref SolverContact contact, Vector3 normal, float bounciness)
    {
        float along = Vector3.Dot(VelocityOf(contact.bodyB) - VelocityOf(contact.bodyA), normal);
        contact.targetSpeed = -along > BounceThreshold ? -along * bounciness : 0f;
    }

    /// <param name="normal">Unit normal pointing from a's side toward b's.</param>
    /// <param name="depth">How far the shapes overlap along the normal; 0 or less when they only touch.</param>
    public static void Resolve(ref SolverContact contact, Vector3 normal, float depth, float friction)
    {
        var a = contact.bodyA;
        var b = contact.bodyB;
        if (a != null) a.supported = true;
        if (b != null) b.supported = true;
        WakeIfDisturbed(a, b, normal, depth);

        float inverseA = InverseMass(a), inverseB = InverseMass(b);
        float total = inverseA + inverseB;
        if (total == 0f) return;

        if (depth > 0f)
        {
            Shift(a, normal * (-depth * inverseA / total));
            Shift(b, normal * (depth * inverseB / total));
        }

        var relative = VelocityOf(b) - VelocityOf(a);
        float along = Vector3.Dot(relative, normal);
        float accumulated = MathF.Max(0f, contact.impulse + (contact.targetSpeed - along) / total);
        float push = accumulated - contact.impulse;
        contact.impulse = accumulated;
        if (push == 0f) return;

        var impulse = normal * push;
        float grip = friction * MathF.Max(push, 0f);
        var slide = relative - normal * along;
        float slideSpeed = slide.Length();
        if (slideSpeed > 1e-6f) impulse -= slide * (MathF.Min(grip, slideSpeed / total) / slideSpeed);

        Apply(a, -impulse, inverseA, grip);
        Apply(b, impulse, inverseB, grip);
    }

    /// <summary>Moves a body and the shapes it carries, so later tests in the same step see it where it is.</summary>
    public static void Shift(Rigidbody body, Vector3 delta)
    {
        if (body == null || delta == Vector3.Zero) return;
        body.transform.position += delta;
        foreach (var c in body.colliders) c.shape.Translate(delta);
    }

    private static bool IsDynamic(Rigidbody body) => body != null && body.simulated && !body.isKinematic;

    public static Vector3 VelocityOf(Rigidbody body) => body?.velocity ?? Vector3.Zero;

    private static float InverseMass(Rigidbody body) => IsDynamic(body) && !body.sleeping ? 1f / body.mass : 0f;

    private static void WakeIfDisturbed(Rigidbody a, Rigidbody b, Vector3 normal, float depth)
    {
        bool aSleeps = IsDynamic(a) && a.sleeping;
        bool bSleeps = IsDynamic(b) && b.sleeping;
        if (!aSleeps && !bSleeps) return;
        float approach = Vector3.Dot(VelocityOf(b) - VelocityOf(a), normal);
        if (approach > -WakeSpeed && depth <= WakeDepth) return;
        if (aSleeps) a.WakeUp();
        if (bSleeps) b.WakeUp();
    }

    private static void Apply(Rigidbody body, Vector3 impulse, float inverseMass, float grip)
    {
        if (inverseMass == 0f) return;
        var spin = body.angularVelocity;
        float spinSpeed = spin.Length();
        float spinLoss = grip * inverseMass / MathF.Max(body.extent, MinExtent);
        spin = spinSpeed > spinLoss ? spin * (1f - spinLoss / spinSpeed) : Vector3.Zero;
        body.SetMotion(body.velocity + impulse * inverseMass, spin);
    }
}
