/*
 * Checks that a sleeping body wakes when its support or its own state changes, and that a slow
 * body in mid-air is not put to sleep. The theory lets a crate fall asleep on a shelf, disturbs it
 * in one of several ways, waits for it to wake and then waits for it to sleep again. The final
 * height tells whether it came back to the shelf or fell to the ground.
 */
using System.Numerics;
using Platform.Physics;

namespace Platform.Tests.Physics;

/// <summary>A crate asleep on a static shelf whose top is at y = 2.</summary>
public class SleepTests
{
    public enum Disturbance
    {
        DestroyShelf,
        DisableShelf,
        LiftCrateByItsTransform,
        PushCrate,
        DropBallOnCrate,
    }

    [Theory]
    [InlineData(Disturbance.DestroyShelf, 0.5f)]
    [InlineData(Disturbance.DisableShelf, 0.5f)]
    [InlineData(Disturbance.LiftCrateByItsTransform, 2.5f)]
    [InlineData(Disturbance.PushCrate, 2.5f)]
    [InlineData(Disturbance.DropBallOnCrate, 2.5f)]
    public void A_sleeping_body_wakes_when_disturbed_and_settles_again(Disturbance disturbance, float restHeight)
    {
        Rigidbody crate = null;
        BoxCollider shelf = null;
        var world = new PhysicsScene(scene =>
        {
            shelf = PhysicsScene.Add<BoxCollider>(scene, "Shelf", new Vector3(0f, 1f, 0f), c => c.size = new Vector3(6f, 2f, 6f));
            crate = PhysicsScene.Body(PhysicsScene.Add<BoxCollider>(scene, "Crate", new Vector3(0f, 2.6f, 0f)));
        });
        world.StepUntil(() => crate.isSleeping);
        // The shelf top at 2 plus half the crate's height gives 2.5.
        Assert.Equal(2.5f, crate.position.Y, 0.01f);

        switch (disturbance)
        {
            case Disturbance.DestroyShelf: world.engine.Destroy(shelf.sceneObject); break;
            case Disturbance.DisableShelf: shelf.enabled = false; break;
            case Disturbance.LiftCrateByItsTransform: crate.transform.position += new Vector3(0f, 1f, 0f); break;
            // At 1 unit/s the crate slides only a short way, so it stays on a shelf that reaches 3
            // units to each side.
            case Disturbance.PushCrate: crate.AddForce(new Vector3(1f, 0f, 0f), ForceMode.VelocityChange); break;
            case Disturbance.DropBallOnCrate:
                var ball = world.scene.CreateObject("Ball");
                // The ball falls about 1.7 units before touching the crate, which takes some 35
                // frames and fits the 60 allowed for waking.
                ball.transform.position = new Vector3(0f, 5f, 0f);
                ball.AddComponent<SphereCollider>().radius = 0.3f;
                ball.AddComponent<Rigidbody>();
                break;
        }
        // Without this wait, a crate that never woke would satisfy the next one after a single
        // frame, and the cases resting at 2.5 would pass.
        world.StepUntil(() => !crate.isSleeping, maxFrames: 60);

        world.StepUntil(() => crate.isSleeping);
        Assert.Equal(restHeight, crate.position.Y, 0.01f);
    }

    [Fact]
    public void A_body_falling_past_the_top_of_its_arc_does_not_fall_asleep_in_the_air()
    {
        Rigidbody ball = null;
        var world = new PhysicsScene(scene =>
            ball = PhysicsScene.Body(PhysicsScene.Add<SphereCollider>(scene, "Ball", new Vector3(0f, 10f, 0f))));
        // A small upward speed brings the ball almost to a halt after about three frames, where a
        // check on speed alone could take it for resting. Half a second ends near 8.98, just under
        // the limit below.
        ball.velocity = new Vector3(0f, 0.5f, 0f);
        world.Step(30);
        Assert.False(ball.isSleeping);
        Assert.True(ball.position.Y < 9f);
    }
}
