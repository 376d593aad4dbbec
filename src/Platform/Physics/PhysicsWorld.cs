using System.Numerics;
using System.Runtime.InteropServices;
using Platform.Scenes;

namespace Platform.Physics;

/// <summary>
/// Steps bodies and reports contacts for the colliders of one scene. Each step moves the
/// bodies, finds touching pairs through a grid over the road, pushes solid pairs apart and
/// dynamic bodies up out of the ground plane y = 0, and ends with the enter and exit calls.
/// Contacts are only looked for where at least one side has a body. A pair that met during the
/// step's motion counts as touching even if the mover has passed it by the step's end, so a
/// fast car never drives through a thin trigger unseen.
/// </summary>
public sealed class PhysicsWorld
{
    /// <summary>Slower than this, for long enough, and a supported body goes to sleep.</summary>
    private const float SleepSpeed = 0.1f;
    private const float SleepSpin = 0.1f;
    private const float SleepDelay = 0.3f;

    /// <summary>Passes over the solid contacts per step; one pass leaves a stack sinking into what holds it.</summary>
    private const int SolverPasses = 8;

    /// <summary>
    /// Pairs and contacts room is made for up front: a crowd of zombies and a broken crate or two
    /// find the lists big enough, instead of growing them in the busiest step of a drive.
    /// </summary>
    private const int PairsAhead = 256;

    private readonly Scene _scene;
    private readonly List<Rigidbody> _bodies = new();
    private readonly List<Collider> _colliders = new();
    private readonly List<SolverContact> _solidContacts = new(PairsAhead);
    private readonly HashSet<long> _ignoredGroupPairs = new();
    private readonly ContactEvents _events = new();
    private readonly BroadPhase _broadPhase = new();
    private readonly List<BroadPhasePair> _candidates = new(PairsAhead);
    private BroadPhaseBox[] _boxes = new BroadPhaseBox[64];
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
            body.travel = Vector3.Zero;
            if (!body.simulated)
            {
                // Back in a later step, it starts from wherever it is then, not from where it was left.
                body.hasLastPosition = false;
                continue;
            }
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

            body.travel = body.velocity * dt;
            t.position += body.travel;
            spin = body.angularVelocity;
            float spinSpeed = spin.Length();
            if (spinSpeed > 0f)
            {
                var turn = Quaternion.CreateFromAxisAngle(spin / spinSpeed, spinSpeed * dt);
                t.rotation = Quaternion.Normalize(turn * t.rotation);
            }
        }
    }

    /// <summary>Game code moves a kinematic body; its velocity and its travel are what that motion amounts to.</summary>
    private static void TrackKinematic(Rigidbody body, float dt)
    {
        var position = body.transform.position;
        body.travel = body.hasLastPosition ? position - body.lastPosition : Vector3.Zero;
        body.SetMotion(body.travel / dt, Vector3.Zero);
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
    /// Pairs whose bounds over the whole step's motion overlap are tested where the step left
    /// them, and those found apart are tested along the way. Every touching pair is recorded
    /// with the velocities it met at; the solid ones still touching are kept for the solver.
    /// </summary>
    private void FindContacts()
    {
        _solidContacts.Clear();
        foreach (var body in _bodies)
        {
            if (!body.isKinematic && body.colliders.Count > 0) _solidContacts.Add(SolverContact.Ground(body));
        }

        const float margin = ContactResponse.ContactOffset;
        int count = _colliders.Count;
        if (_boxes.Length < count) _boxes = new BroadPhaseBox[Math.Max(count, _boxes.Length * 2)];
        var halfMargin = new Vector3(margin * 0.5f);
        for (int i = 0; i < count; i++)
        {
            var c = _colliders[i];
            var start = -TravelOf(c);
            _boxes[i] = new BroadPhaseBox
            {
                min = Vector3.Min(c.shape.min, c.shape.min + start) - halfMargin,
                max = Vector3.Max(c.shape.max, c.shape.max + start) + halfMargin,
                moving = c.body != null,
            };
        }
        _broadPhase.FindPairs(_boxes.AsSpan(0, count), _candidates);

        foreach (var candidate in _candidates)
        {
            var a = _colliders[candidate.a];
            var b = _colliders[candidate.b];
            if (!MayTouch(a, b)) continue;
            bool touching = ShapeContact.Test(a.shape, b.shape, margin, out _, out _);
            if (!touching && !ShapeSweep.MetAlongTheWay(a.shape, b.shape, TravelOf(a) - TravelOf(b), margin)) continue;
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
            // A pair that met only along the way has parted again: there is nothing left to push apart.
            if (touching && !pair.isTrigger) _solidContacts.Add(SolverContact.Pair(a, b));
        }
    }

    private static Vector3 TravelOf(Collider c) => c.body != null && c.body.simulated ? c.body.travel : Vector3.Zero;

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
