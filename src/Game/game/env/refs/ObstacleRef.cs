using GAME.Env.Code.Hits;
using Platform.Particles;
using Platform.Physics;
using Platform.Scenes;
using Platform.Tweening;

namespace GAME.Env.Code.Refs;

/// <summary>A solid obstacle; the car's collision handler throws it and pays for it.</summary>
public sealed class ObstacleRef : Component
{
    /// <summary>Thrown when the car hits the obstacle.</summary>
    public Rigidbody body;

    public Collider collider;
    public float speedDecrease;
    public int reward = 10;

    /// <summary>Struck off it when the car slams into it; may be absent.</summary>
    public ParticleSystem sparks;

    /// <summary>The obstacle's shrink once thrown, made with it, so the hit allocates nothing.</summary>
    public Tween shrink { get; private set; }

    protected override void Awake()
    {
        shrink = Debris.ShrinkAhead(sceneObject);
        sparks?.ReserveStorage();
    }

    /// <summary>A thrown obstacle must outlive the block it stood on, which is removed behind the car.</summary>
    protected override void Start() => transform.SetParent(null, keepWorld: true);
}
