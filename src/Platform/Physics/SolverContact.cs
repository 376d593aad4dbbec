namespace Platform.Physics;

/// <summary>
/// A solid contact being worked on through the passes of one step: a pair of colliders, or a
/// body against the ground (no colliders, first side null).
/// </summary>
internal struct SolverContact
{
    public Collider a;
    public Collider b;
    public Rigidbody bodyA;
    public Rigidbody bodyB;

    /// <summary>
    /// Separating speed along the normal the passes work toward, taken from the velocities before
    /// any pass: a push passed on through a stack must not make its lower contacts bounce.
    /// </summary>
    public float targetSpeed;

    /// <summary>Normal impulse given so far this step; it may shrink in later passes but never pulls.</summary>
    public float impulse;

    public bool isGround => a == null;

    public static SolverContact Pair(Collider a, Collider b) => new() { a = a, b = b, bodyA = a.body, bodyB = b.body };

    public static SolverContact Ground(Rigidbody body) => new() { bodyB = body };
}
