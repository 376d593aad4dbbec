using System.Numerics;
using System.Runtime.InteropServices;
using Platform.Scenes;

namespace Platform.Physics;

/// <summary>
/// Steps bodies and reports contacts for the colliders of one scene. Each step moves the
/// bodies, finds touching pairs with a sweep along z (the road is long and thin), pushes solid
/// pairs apart and dynamic bodies up out of the ground plane y = 0, and ends with the enter and
/// exit calls. Contacts are only looked for where at least one side has a body.
/// </summary>
public sealed class PhysicsWorld
{
    /// <summary>Slower than this, for long enough, and a supported body goes to sleep.</summary>
    private const float SleepSpeed = 0.1f;
    private const float SleepSpin = 0.1f;
    private const float SleepDelay = 0.3f;

    /// <summary>Passes over the solid contacts per step; one pass leaves a stack sinking into what holds it.</summary>
    private const int SolverPasses = 8;

    private readonly Scene _scene;
    private readonly List<Rigidbody> _bodies = new();
    private readonly List<Collider> _colliders = new();
    private readonly List<SolverContact> _solidContacts = new();
    private readonly HashSet<long> _ignoredGroupPairs = new();
    private readonly ContactEvents _events = new();
    private float[] _sweepKeys = new float[64];
    private int[] _sweepOrder = new int[64];
    private int _lastPhysicsId;

    internal PhysicsWorld(Scene scene) => _scene = scene;

    public Vector3 gravity { get; set; } = new(0f, -9.81f, 0f);

    /// <summary>Share of the approach speed a solid contact or the ground gives back.</summary>
    public float bounciness { get; set; } = 0.3f;

    /// <summary>Friction coefficient of every solid contact and of the ground.</summary>
    public float friction { get; set; } = 0.6f;

    /// <summary>Colliders of groups a and b (or of one group with itself) stop touching each other.</summary>
    public void IgnoreGroupPair(int a, int b, bool ignore = true)
    {
        if (ignore) _ignoredGroupPairs.Add(ContactPair.Key(a, b));
        else _ignoredGroupPairs.Remove(ContactPair.Key(a, b));
    }

    /// <summary>
    /// The nearest solid collider along a ray, as the colliders stand now; triggers and the ground
    /// plane are not hit, nor is a collider the ray starts inside.
    /// </summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity)
    {
        float length = direction.Length();
        if (!(length > 0f) || float.IsInfinity(length))
        {
            throw new ArgumentException($"A ray needs a non-zero, finite direction, not {direction}.", nameof(direction));
        }
        var unit = direction / length;
        hit = default;
        float nearest = maxDistance;
        bool found = false;
        var all = _scene.ComponentsOfType<Collider>();
        for (int i = 0; i < all.Count; i++)
        {
            var c = (Collider)all[i];
            if (!c.isLive || c.isTrigger) continue;
            c.UpdateShape();
            if (!ShapeRaycast.ReachesBounds(c.shape, origin, unit, nearest)) continue;
            if (!ShapeRaycast.Cast(c.shape, origin, unit, nearest, out float distance, out var normal)) continue;
            nearest = distance;
            found = true;
            hit = new RaycastHit { collider = c, point = origin + unit * distance, normal = normal, distance = distance };
        }
        return found;
    }

    /// <summary>One step of deltaTime seconds; with no time passing, nothing moves and nothing is called.</summary>
    internal void Step(float deltaTime)
    {
        if (!(deltaTime > 0f)) return;
        GatherBodies();
        MoveBodies(deltaTime);
        GatherColliders();
        FindContacts();
        PrepareSolids();
        for (int pass = 0; pass < SolverPasses; pass++) SeparateSolids();
        Settle(deltaTime);
        _events.Dispatch();
    }

    private void GatherBodies()
    {
        _bodies.Clear();
        var all = _scene.ComponentsOfType<Rigidbody>();
        for (int i = 0; i < all.Count; i++)
        {
            var body = (Rigidbody)all[i];
            body.simulated = body.created && body.isActiveAndEnabled;
            body.colliders.Clear();
            if (!body.simulated) continue;
            body.supported = false;
            _bodies.Add(body);
        }
    }

    private void MoveBodies(float dt)
    {
        foreach (var body in _bodies)
        {
            var t = body.transform;
            if (body.TakeMoveTarget(out var target)) t.position = target;
            if (body.isKinematic)
            {
                TrackKinematic(body, dt);
                continue;
            }
            if (body.sleeping)
            {
                if (t.position == body.sleepPosition && t.rotation == body.sleepRotation) continue;
                body.WakeUp();
            }

            var acceleration = body.pendingAcceleration + (body.useGravity ? gravity : Vector3.Zero);
            var velocity = (body.velocity + acceleration * dt) / (1f + body.drag * dt);
            var spin = body.freezeRotation
                ? Vector3.Zero
                : (body.angularVelocity + body.pendingAngularAcceleration * dt) / (1f + body.angularDrag * dt);
            body.pendingAcceleration = Vector3.Zero;
            body.pendingAngularAcceleration = Vector3.Zero;
            body.SetMotion(velocity, spin);

            t.position += body.velocity * dt;
            spin = body.angularVelocity;
            float spinSpeed = spin.Length();
            if (spinSpeed > 0f)
            {
                var turn = Quaternion.CreateFromAxisAngle(spin / spinSpeed, spinSpeed * dt);
                t.rotation = Quaternion.Normalize(turn * t.rotation);
            }
        }
    }

    /// <summary>Game code moves a kinematic body; its velocity is what that motion amounts to.</summary>
    private static void TrackKinematic(Rigidbody body, float dt)
    {
        var position = body.transform.position;
        body.SetMotion(body.hasLastPosition ? (position - body.lastPosition) / dt : Vector3.Zero, Vector3.Zero);
        body.lastPosition = position;
        body.hasLastPosition = true;
    }

    private void GatherColliders()
    {
        _colliders.Clear();
        var all = _scene.ComponentsOfType<Collider>();
        for (int i = 0; i < all.Count; i++)
        {
            var c = (Collider)all[i];
            if (!c.isLive) continue;
            if (c.physicsId == 0) c.physicsId = ++_lastPhysicsId;
            c.UpdateShape();
            c.body = c.attachedRigidbody;
            if (c.body != null && c.body.simulated) c.body.colliders.Add(c);
            _colliders.Add(c);
        }
        foreach (var body in _bodies)
        {
            var origin = body.transform.position;
            float reach = 0f;
            foreach (var c in body.colliders)
            {
                reach = MathF.Max(reach, Vector3.Distance(origin, c.shape.center) + (c.shape.max - c.shape.center).Length());
            }
            body.extent = reach;
        }
    }

    /// <summary>
    /// Sweep and prune along z: sorted by their near end, each collider meets only those that
    /// start before it ends. Every touching pair is recorded with the velocities it met at; the
    /// solid ones are kept for the solver.
    /// </summary>
    private void FindContacts()
    {
        _solidContacts.Clear();
        foreach (var body in _bodies)
        {
            if (!body.isKinematic && body.colliders.Count > 0) _solidContacts.Add(SolverContact.Ground(body));
        }

        int count = _colliders.Count;
        if (_sweepKeys.Length < count)
        {
            int size = Math.Max(count, _sweepKeys.Length * 2);
            _sweepKeys = new float[size];
            _sweepOrder = new int[size];
        }
        for (int i = 0; i < count; i++)
        {
            _sweepKeys[i] = _colliders[i].shape.min.Z;
            _sweepOrder[i] = i;
        }
        Array.Sort(_sweepKeys, _sweepOrder, 0, count);

        const float margin = ContactResponse.ContactOffset;
        for (int i = 0; i < count; i++)
        {
            var a = _colliders[_sweepOrder[i]];
            float end = a.shape.max.Z + margin;
            for (int j = i + 1; j < count && _sweepKeys[j] <= end; j++)
            {
                var b = _colliders[_sweepOrder[j]];
                if (!BoundsTouch(a.shape, b.shape, margin) || !MayTouch(a, b)) continue;
                if (!ShapeContact.Test(a.shape, b.shape, margin, out _, out _)) continue;
                var pair = new ContactPair
                {
                    a = a,
                    b = b,
                    bodyA = a.body,
                    bodyB = b.body,
                    isTrigger = a.isTrigger || b.isTrigger,
                    relativeVelocity = ContactResponse.VelocityOf(b.body) - ContactResponse.VelocityOf(a.body),
                };
                _events.Record(pair);
                if (!pair.isTrigger) _solidContacts.Add(SolverContact.Pair(a, b));
            }
        }
    }

    private void PrepareSolids()
    {
        var contacts = CollectionsMarshal.AsSpan(_solidContacts);
        for (int i = 0; i < contacts.Length; i++)
        {
            ref var contact = ref contacts[i];
            if (Touches(contact, out var normal, out _)) ContactResponse.Prepare(ref contact, normal, bounciness);
        }
    }

    /// <summary>Tests again before each push: an earlier push in the pass may have parted the pair or pressed it deeper.</summary>
    private void SeparateSolids()
    {
        var contacts = CollectionsMarshal.AsSpan(_solidContacts);
        for (int i = 0; i < contacts.Length; i++)
        {
            ref var contact = ref contacts[i];
            if (Touches(contact, out var normal, out float depth)) ContactResponse.Resolve(ref contact, normal, depth, friction);
        }
    }

    private static bool Touches(in SolverContact contact, out Vector3 normal, out float depth) =>
        contact.isGround
            ? TouchesGround(contact.bodyB, out normal, out depth)
            : ShapeContact.Test(contact.a.shape, contact.b.shape, ContactResponse.ContactOffset, out normal, out depth);

    /// <summary>The ground is the plane y = 0; a body meets it with the lowest point of its solid colliders.</summary>
    private static bool TouchesGround(Rigidbody body, out Vector3 normal, out float depth)
    {
        float lowest = float.PositiveInfinity;
        foreach (var c in body.colliders)
        {
            if (!c.isTrigger) lowest = MathF.Min(lowest, c.shape.min.Y);
        }
        normal = Vector3.UnitY;
        depth = -lowest;
        return lowest <= ContactResponse.ContactOffset;
    }

    private bool MayTouch(Collider a, Collider b)
    {
        // Also true when neither has a body: static colliders never meet each other.
        if (a.body == b.body) return false;
        return _ignoredGroupPairs.Count == 0 || !_ignoredGroupPairs.Contains(ContactPair.Key(a.collisionGroup, b.collisionGroup));
    }

    private static bool BoundsTouch(in WorldShape a, in WorldShape b, float margin) =>
        a.min.X <= b.max.X + margin && b.min.X <= a.max.X + margin &&
        a.min.Y <= b.max.Y + margin && b.min.Y <= a.max.Y + margin &&
        a.min.Z <= b.max.Z + margin && b.min.Z <= a.max.Z + margin;

    /// <summary>Bodies that stayed slow while supported fall asleep; a sleeper that lost its support wakes to fall.</summary>
    private void Settle(float dt)
    {
        foreach (var body in _bodies)
        {
            if (body.isKinematic) continue;
            if (body.sleeping)
            {
                if (body.useGravity && !body.supported) body.WakeUp();
                continue;
            }
            bool slow = body.velocity.LengthSquared() < SleepSpeed * SleepSpeed &&
                        body.angularVelocity.LengthSquared() < SleepSpin * SleepSpin;
            if (slow && body.supported)
            {
                body.restTime += dt;
                if (body.restTime >= SleepDelay) body.Sleep();
            }
            else
            {
                body.restTime = 0f;
            }
        }
    }
}
