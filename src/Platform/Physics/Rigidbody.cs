using System.Numerics;
using Platform.Scenes;

namespace Platform.Physics;

/// <summary>
/// Makes its object (and the colliders on it and below it) a physical body. A dynamic body
/// falls, is pushed by forces and contacts and moves its transform; a kinematic body is moved
/// by game code through its transform, pushes dynamic bodies and is never pushed itself.
/// Angular velocities are in radians per second, in world space.
/// </summary>
public sealed class Rigidbody : Component
{
    public bool useGravity = true;
    public float drag;
    public float angularDrag = 0.05f;
    public bool freezeRotation;

    /// <summary>Spin is capped here so a hard hit does not turn debris into a blur.</summary>
    public float maxAngularVelocity = 7f;

    [SerializeField] private bool _isKinematic;
    [SerializeField] private float _mass = 1f;

    private Vector3 _velocity;
    private Vector3 _angularVelocity;
    private bool _hasMoveTarget;
    private Vector3 _moveTarget;

    /// <summary>Force and acceleration given since the last step, as an acceleration.</summary>
    internal Vector3 pendingAcceleration;
    internal Vector3 pendingAngularAcceleration;

    internal bool sleeping;
    internal float restTime;
    internal Vector3 sleepPosition;
    internal Quaternion sleepRotation;

    /// <summary>Where a kinematic body stood at the last step, so its motion becomes a velocity.</summary>
    internal bool hasLastPosition;
    internal Vector3 lastPosition;

    /// <summary>How far the body moved in the current step, so the contacts it passed through on the way are found.</summary>
    internal Vector3 travel;

    /// <summary>Taking part in the current step: created, enabled and on an active object.</summary>
    internal bool simulated;

    /// <summary>Touched the ground or a solid collider in the current step.</summary>
    internal bool supported;

    /// <summary>Reach of the body's colliders from its position in the latest step; 0 without colliders.</summary>
    internal float extent;

    internal readonly List<Collider> colliders = new();

    /// <summary>
    /// Room for every collider below the body, shown or not, so no step grows the list. A copy
    /// makes it as it is copied: a body switched on later, as a crate's pieces are when it
    /// breaks, is created only then, and that moment should take no memory.
    /// </summary>
    protected internal override void OnCopied(Component source) => MakeRoomForColliders();

    protected internal override void Awake() => MakeRoomForColliders();

    private void MakeRoomForColliders()
    {
        int count = sceneObject.CountInChildren<Collider>();
        if (colliders.Capacity < count) colliders.Capacity = count;
    }

    public bool isKinematic
    {
        get => _isKinematic;
        set
        {
            if (_isKinematic == value) return;
            _isKinematic = value;
            pendingAcceleration = Vector3.Zero;
            pendingAngularAcceleration = Vector3.Zero;
            hasLastPosition = false;
            WakeUp();
        }
    }

    public float mass
    {
        get => _mass;
        set
        {
            if (!(value > 0f) || float.IsInfinity(value))
            {
                throw new ArgumentOutOfRangeException(nameof(mass), value, "A body's mass must be a positive, finite number.");
            }
            _mass = value;
        }
    }

    /// <summary>World velocity; for a kinematic body, the motion of its transform over the last step.</summary>
    public Vector3 velocity
    {
        get => _velocity;
        set
        {
            _velocity = value;
            if (value != Vector3.Zero) WakeUp();
        }
    }

    public Vector3 angularVelocity
    {
        get => _angularVelocity;
        set
        {
            _angularVelocity = ClampSpin(value);
            if (value != Vector3.Zero) WakeUp();
        }
    }

    /// <summary>
    /// Setting it places the body at once, as a respawn or a jump back to the start of the road
    /// does: the jump is not swept for contacts along the way, and a kinematic body takes no
    /// velocity from it. Motion that should meet what lies on its path goes through the
    /// transform or <see cref="MovePosition"/>.
    /// </summary>
    public Vector3 position
    {
        get => transform.position;
        set
        {
            transform.position = value;
            hasLastPosition = false;
            WakeUp();
        }
    }

    public Quaternion rotation
    {
        get => transform.rotation;
        set
        {
            transform.rotation = value;
            WakeUp();
        }
    }

    /// <summary>Resting bodies sleep: they skip motion until something touches, pushes or moves them.</summary>
    public bool isSleeping => sleeping;

    /// <summary>Puts the body at the position in the next step; a kinematic body takes the move as its velocity.</summary>
    public void MovePosition(Vector3 target)
    {
        _moveTarget = target;
        _hasMoveTarget = true;
        WakeUp();
    }

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (_isKinematic || force == Vector3.Zero) return;
        switch (mode)
        {
            case ForceMode.Force: pendingAcceleration += force / _mass; break;
            case ForceMode.Acceleration: pendingAcceleration += force; break;
            case ForceMode.Impulse: _velocity += force / _mass; break;
            case ForceMode.VelocityChange: _velocity += force; break;
        }
        WakeUp();
    }

    /// <summary>
    /// Torque about the world axes. The body turns like a solid ball as wide as its colliders,
    /// which is all the spin an arcade knock-about needs.
    /// </summary>
    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        if (_isKinematic || freezeRotation || torque == Vector3.Zero) return;
        switch (mode)
        {
            case ForceMode.Force: pendingAngularAcceleration += torque / inertia; break;
            case ForceMode.Acceleration: pendingAngularAcceleration += torque; break;
            case ForceMode.Impulse: _angularVelocity = ClampSpin(_angularVelocity + torque / inertia); break;
            case ForceMode.VelocityChange: _angularVelocity = ClampSpin(_angularVelocity + torque); break;
        }
        WakeUp();
    }

    /// <summary>Back into the simulation; every push, move or velocity given by game code does this too.</summary>
    public void WakeUp()
    {
        sleeping = false;
        restTime = 0f;
    }

    /// <summary>Stops a dynamic body at once; it wakes like any sleeper, falling again if nothing holds it.</summary>
    public void Sleep()
    {
        if (_isKinematic) return;
        sleeping = true;
        _velocity = Vector3.Zero;
        _angularVelocity = Vector3.Zero;
        sleepPosition = transform.position;
        sleepRotation = transform.rotation;
    }

    /// <summary>Moment of inertia of a solid ball of the body's extent (half a unit before it has colliders).</summary>
    private float inertia
    {
        get
        {
            float r = extent > 0f ? extent : 0.5f;
            return 0.4f * _mass * r * r;
        }
    }

    internal bool TakeMoveTarget(out Vector3 target)
    {
        target = _moveTarget;
        bool had = _hasMoveTarget;
        _hasMoveTarget = false;
        return had;
    }

    /// <summary>Velocity written by the world's step, which must not wake the body as game code's writes do.</summary>
    internal void SetMotion(Vector3 linear, Vector3 angular)
    {
        _velocity = linear;
        _angularVelocity = ClampSpin(angular);
    }

    internal Vector3 ClampSpin(Vector3 spin)
    {
        float max = MathF.Max(0f, maxAngularVelocity);
        float lengthSquared = spin.LengthSquared();
        return lengthSquared > max * max ? spin * (max / MathF.Sqrt(lengthSquared)) : spin;
    }
}
