using GAME.Env.Code.Refs;
using Platform.Physics;
using Platform.Scenes;

namespace GAME.Enemies.Code.Refs;

/// <summary>A slow-motion gate in front of a big crowd, so the player sees the crowd go down.</summary>
public sealed class HitTheZombies : Component
{
    /// <summary>The gate creeps toward the car, so it meets the car a little before the crowd does.</summary>
    private const float DriftSpeed = 2f;

    private const float SlowTimeScale = 0.4f;
    private const float SlowRealSeconds = 2f;

    private Action _resumeTime;

    protected override void Awake()
    {
        // The clock is held here: the gate may be gone with its block before time resumes.
        var clock = time;
        _resumeTime = () => clock.timeScale = 1f;
    }

    protected override void Update() => transform.position -= transform.forward * (time.deltaTime * DriftSpeed);

    protected override void OnTriggerEnter(Collider other)
    {
        if (!CarContact.IsTagged(other)) return;
        time.timeScale = SlowTimeScale;
        engine.tweens.CallLater(SlowRealSeconds, _resumeTime);
    }
}
