/*
 * Checks free fall, bouncing, resting, friction and sleep for bodies over the ground. The scenes
 * add no floor, yet bodies come to rest with their lowest point at y = 0, so the tests rely on
 * ground that the engine provides. Each test builds its bodies in the PhysicsScene callback, steps
 * whole frames and reads the state back. Expected values come from the motion formulas, with
 * tolerances where frame-by-frame stepping departs from them.
 */
using System.Numerics;
using Platform.Maths;
using Platform.Physics;

namespace Platform.Tests.Physics;

public class GroundTests
{
    [Fact]
    public void A_body_falls_under_gravity()
    {
        Rigidbody body = null;
        var world = new PhysicsScene(scene => body = PhysicsScene.Body(
            PhysicsScene.Add<SphereCollider>(scene, "Ball", new Vector3(0f, 100f, 0f))));
        // Thirty frames make half a second, so the speed should be 4.905 and the drop about 1.23,
        // far too short to reach the ground.
        world.Step(30);

        Assert.Equal(-9.81f * 0.5f, body.velocity.Y, 0.001f);
        // Stepped motion runs a little ahead of the exact curve: g·dt·t/2.
        Assert.Equal(100f - 0.5f * 9.81f * 0.25f, body.position.Y, 0.05f);
        Assert.False(body.isSleeping);
    }

    [Fact]
    public void A_stopped_clock_holds_a_falling_body_and_its_pending_push_until_time_runs_again()
    {
        Rigidbody body = null;
        var world = new PhysicsScene(scene => body = PhysicsScene.Body(
            PhysicsScene.Add<SphereCollider>(scene, "Ball", new Vector3(0f, 10f, 0f))));
        world.Step(10);
        var held = body.position;
        var speed = body.velocity;

        world.engine.time.timeScale = 0f;
        // This push arrives while time is stopped. It must neither act during the 30 frozen frames
        // nor be cleared by them.
        body.AddForce(new Vector3(60f, 0f, 0f));
        world.Step(30);
        Assert.Equal(held, body.position);
        Assert.Equal(speed, body.velocity);

        world.engine.time.timeScale = 1f;
        world.Step();
        // 60 N for one frame of 1/60 s gives a body of mass 1 a speed of 1, so the push was kept
        // and applied once.
        Assert.Equal(1f, body.velocity.X, 1e-4f);
        Assert.True(body.position.Y < held.Y);
    }

    [Fact]
    public void Gravity_can_be_turned_off_for_one_body_or_changed_for_the_world()
    {
        Rigidbody floating = null, falling = null;
        var world = new PhysicsScene(scene =>
        {
            floating = PhysicsScene.Body(PhysicsScene.Add<SphereCollider>(scene, "Balloon", new Vector3(0f, 10f, 0f)), gravity: false);
            falling = PhysicsScene.Body(PhysicsScene.Add<SphereCollider>(scene, "Ball", new Vector3(5f, 10f, 0f)));
        });
        // Gravity is changed after the scene is built, so the world must read it while stepping.
        // One second at 2 units/s² gives a speed of 2 and a fall of about 1, which ends well above
        // the ground.
        world.physics.gravity = new Vector3(0f, -2f, 0f);
        world.Step(60);

        Assert.Equal(10f, floating.position.Y, 4);
        Assert.Equal(-2f, falling.velocity.Y, 3);
    }

    /// <summary>
    /// Gives the height of the body's centre at rest, which is the distance from the centre to the
    /// lowest point. A unit box turned 45 degrees stands on an edge, so half its diagonal counts:
    /// 0.5 × √2 ≈ 0.707. The names must match the switch in the test below, because an unmatched
    /// one would create a body with no collider.
    /// </summary>
    public static TheoryData<string, float> RestingShapes => new()
    {
        { "box", 0.5f },
        { "box turned 45 degrees about z", 0.5f * MathF.Sqrt(2f) },
        { "sphere", 0.5f },
        { "upright capsule", 1f },
        { "capsule lying along z", 0.5f },
        { "box on a scaled object", 1f },
    };

    [Theory]
    [MemberData(nameof(RestingShapes))]
    public void A_dropped_body_bounces_then_rests_on_the_ground_without_jitter(string shape, float restHeight)
    {
        Rigidbody body = null;
        var world = new PhysicsScene(scene =>
        {
            var obj = scene.CreateObject("Falling");
            obj.transform.position = new Vector3(0f, 3f, 0f);
            switch (shape)
            {
                case "box":
                    obj.AddComponent<BoxCollider>();
                    break;
                case "box turned 45 degrees about z":
                    obj.AddComponent<BoxCollider>();
                    obj.transform.rotation = Rotations.Euler(0f, 0f, 45f);
                    break;
                case "sphere":
                    obj.AddComponent<SphereCollider>();
                    break;
                case "upright capsule":
                    obj.AddComponent<CapsuleCollider>();
                    break;
                case "capsule lying along z":
                    obj.AddComponent<CapsuleCollider>().direction = 2;
                    break;
                case "box on a scaled object":
                    obj.transform.localScale = new Vector3(1f, 2f, 1f);
                    obj.AddComponent<BoxCollider>();
                    break;
            }
            body = obj.AddComponent<Rigidbody>();
        });

        float impactSpeed = 0f, reboundSpeed = 0f;
        // Four seconds leave time for the drop, the shrinking bounces and falling asleep.
        for (int i = 0; i < 240; i++)
        {
            float before = body.velocity.Y;
            world.Step();
            // Only the first frame with upward velocity is recorded, since reboundSpeed is no
            // longer zero after that. The velocity from the frame before serves as the impact
            // speed.
            if (reboundSpeed == 0f && body.velocity.Y > 0f)
            {
                impactSpeed = -before;
                reboundSpeed = body.velocity.Y;
            }
        }

        // A fall of 2 to 2.5 units reaches roughly 6.3 to 7 units/s, so a lower figure would mean
        // that something other than the impact was captured.
        Assert.True(impactSpeed > 5f, $"impact at {impactSpeed}");
        Assert.Equal(0.3f, reboundSpeed / impactSpeed, 0.02f);
        Assert.True(body.isSleeping);
        Assert.Equal(restHeight, body.position.Y, 0.01f);
        Assert.Equal(Vector3.Zero, body.velocity);

        var rested = body.position;
        var restedRotation = body.rotation;
        world.Step(120);
        // The comparison is exact, because a sleeping body must not drift at all in two more
        // seconds.
        Assert.Equal(rested, body.position);
        Assert.Equal(restedRotation, body.rotation);
    }

    [Fact]
    public void Friction_stops_a_box_sliding_along_the_ground()
    {
        Rigidbody body = null;
        var world = new PhysicsScene(scene =>
            body = PhysicsScene.Body(PhysicsScene.Add<BoxCollider>(scene, "Crate", new Vector3(0f, 0.5f, 0f))));
        // A few frames let the crate settle on the ground before it is set sliding.
        world.Step(10);
        body.velocity = new Vector3(5f, 0f, 0f);
        // The wait ends on exactly zero, so friction has to stop the box completely and not merely
        // bring it close.
        int frames = world.StepUntil(() => body.velocity.X == 0f);

        // Sliding friction 0.6 g: stops after 5 / 5.886 s, having slid 25 / 11.77 units.
        Assert.InRange(frames * PhysicsScene.Frame, 0.75f, 0.95f);
        Assert.Equal(2.12f, body.position.X, 0.1f);
    }

    [Fact]
    public void A_spinning_ball_on_the_ground_stops_spinning_and_sleeps()
    {
        Rigidbody body = null;
        var world = new PhysicsScene(scene =>
            body = PhysicsScene.Body(PhysicsScene.Add<SphereCollider>(scene, "Ball", new Vector3(0f, 0.5f, 0f))));
        // The spin axis is vertical and passes through the contact point, so sliding friction
        // there has no lever arm to slow it. The spin must still end, or the ball could not sleep
        // within 300 frames.
        body.angularVelocity = new Vector3(0f, 7f, 0f);
        world.StepUntil(() => body.isSleeping, maxFrames: 300);
        Assert.Equal(Vector3.Zero, body.angularVelocity);
    }
}
