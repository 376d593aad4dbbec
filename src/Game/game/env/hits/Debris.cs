using System.Numerics;
using ENGINE;
using CORE;
using Platform.Physics;
using Platform.Scenes;
using Platform.Tweening;

namespace GAME.Env.Code.Hits;

/// <summary>Pieces of something the car broke: flung ahead and up, spinning, lying where they land a moment, then shrinking away.</summary>
public static class Debris
{
    /// <summary>Long enough for a piece to come down and lie still, so the road shows what was broken.</summary>
    private const float SettleSeconds = 2.5f;

    private const float ShrinkSeconds = 1.5f;
    private const float LifeSeconds = 5f;
    private const float MaxSpin = 90f;

    /// <summary>
    /// The shrink of something that may be knocked away later, made when it is laid on the road
    /// and held until <see cref="Throw"/> plays it, so the hit itself allocates nothing.
    /// </summary>
    public static Tween ShrinkAhead(SceneObject thrown) => thrown.transform.DOScale(Vector3.Zero, ShrinkSeconds).SetDelay(SettleSeconds).Pause();

    /// <summary>Every body of the broken model flies off on its own, each with its shrink made ahead.</summary>
    public static void Scatter(Rigidbody[] bodies, Tween[] shrinks)
    {
        var car = ServiceLocator.hero;
        float push = car.reference.data.pushForce;
        float ahead = push * car.data.currentSpeed * car.settings.pushScale * 0.5f;
        var random = GameEngine.random;
        for (int i = 0; i < bodies.Length; i++)
        {
            var body = bodies[i];
            var velocity = new Vector3(random.Range(-1f, 1f) * push, 2f * push, ahead);
            body.transform.SetParent(null, keepWorld: true);
            Throw(body, body.sceneObject, velocity, shrinks[i]);
        }
    }

    /// <summary>
    /// One thing knocked away: the body takes the velocity and a random spin, and what it
    /// carries shrinks away and is gone a little later. Solid obstacles the car hits go the same way.
    /// </summary>
    public static void Throw(Rigidbody body, SceneObject thrown, Vector3 velocity, Tween shrink)
    {
        var random = GameEngine.random;
        body.AddForce(velocity, ForceMode.VelocityChange);
        body.AddTorque(new Vector3(random.Range(-MaxSpin, MaxSpin), random.Range(-MaxSpin, MaxSpin), random.Range(-MaxSpin, MaxSpin)),
            ForceMode.VelocityChange);
        shrink.Play();
        GameEngine.current.Destroy(thrown, LifeSeconds);
    }
}
