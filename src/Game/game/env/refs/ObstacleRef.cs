using Platform.Physics;
using Platform.Scenes;

namespace GAME.Env.Code.Refs;

/// <summary>A solid obstacle; the car's collision handler throws it and pays for it.</summary>
public sealed class ObstacleRef : Component
{
    /// <summary>Thrown when the car hits the obstacle.</summary>
    public Rigidbody body;

    public Collider collider;
    public float speedDecrease;
    public int reward = 10;

    /// <summary>A thrown obstacle must outlive the block it stood on, which is removed behind the car.</summary>
    protected override void Start() => transform.SetParent(null, keepWorld: true);
}
