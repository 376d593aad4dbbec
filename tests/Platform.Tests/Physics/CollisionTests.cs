/*
 * Runs small scenes through PhysicsScene and checks how contacts move bodies and what the contact
 * calls report. Each test builds its scene in a callback, which hands colliders and bodies out
 * through captured locals, then steps the world and reads positions, velocities or ContactLog
 * entries. The expected numbers rest on steps of 1/60 second, default shapes 1 unit wide, and a
 * bounce that returns 0.3 of the closing speed. Relative velocity is the other side's velocity
 * minus the receiver's.
 */
using System.Numerics;
using Platform.Physics;

namespace Platform.Tests.Physics;

public class CollisionTests
{
    [Fact]
    public void A_collision_tells_each_side_what_it_hit_and_how_fast_they_met()
    {
        SphereCollider ball = null;
        BoxCollider step = null;
        ContactLog ballLog = null, stepLog = null;
        var world = new PhysicsScene(scene =>
        {
            step = PhysicsScene.Add<BoxCollider>(scene, "Step", new Vector3(0f, 1f, 0f), c => c.size = new Vector3(4f, 1f, 4f));
            stepLog = step.sceneObject.AddComponent<ContactLog>();
            ball = PhysicsScene.Add<SphereCollider>(scene, "Ball", new Vector3(0f, 4f, 0f));
            PhysicsScene.Body(ball);
            ballLog = ball.sceneObject.AddComponent<ContactLog>();
        });
        world.StepUntil(() => ballLog.calls.Count > 0);

        // Falling 2 units before touching the step's top at 1.5.
        float impact = MathF.Sqrt(2f * 9.81f * 2f);
        var seenByBall = ballLog.collisions[0];
        Assert.Equal("collision enter Step", ballLog.calls[0]);
        Assert.Same(step, seenByBall.collider);
        Assert.Same(step.sceneObject, seenByBall.sceneObject);
        Assert.Same(step.transform, seenByBall.transform);
        Assert.Null(seenByBall.rigidbody);
        // The step stands still and the ball falls, so the difference points up: about +6.26.
        // Gravity adds 0.16 to the speed per step, and the tolerance of 0.2 covers one step more
        // or less.
        Assert.Equal(impact, seenByBall.relativeVelocity.Y, 0.2f);
        Assert.Equal(0f, seenByBall.relativeVelocity.X, 0.001f);

        var seenByStep = stepLog.collisions[0];
        Assert.Equal("collision enter Ball", stepLog.calls[0]);
        Assert.Same(ball, seenByStep.collider);
        Assert.Same(ball.attachedRigidbody, seenByStep.rigidbody);
        Assert.Equal(-seenByBall.relativeVelocity, seenByStep.relativeVelocity);

        world.StepUntil(() => ballLog.calls.Count > 1);
        Assert.Equal("collision exit Step", ballLog.calls[1]);
        // While touching, the ball's centre is at 1.5 + 0.5 = 2, so a higher one means it left
        // upwards and not through the step.
        Assert.True(ball.transform.position.Y > 2f, "the ball bounced off the step");
    }

    [Fact]
    public void A_kinematic_body_pushes_a_dynamic_one_and_keeps_to_its_own_path()
    {
        Rigidbody crate = null;
        Mover pusher = null;
        var world = new PhysicsScene(scene =>
        {
            var plough = PhysicsScene.Add<BoxCollider>(scene, "Plough", new Vector3(0f, 0.5f, 0f));
            PhysicsScene.Body(plough, kinematic: true);
            pusher = plough.sceneObject.AddComponent<Mover>();
            pusher.velocity = new Vector3(0f, 0f, 3f);
            crate = PhysicsScene.Body(PhysicsScene.Add<BoxCollider>(scene, "Crate", new Vector3(0f, 0.5f, 2f)));
        });
        world.Step(120);

        var plough = pusher.transform.position;
        // 120 steps are 2 seconds, so a speed of 3 covers 6 units; any push back from the crate
        // would show as a difference.
        Assert.Equal(6f, plough.Z, 0.0001f);
        Assert.Equal(0.5f, plough.Y);
        Assert.Equal(0f, plough.X);
        // Two unit boxes that just touch have centres 1 apart; the 0.05 allows a little overlap
        // while pushing.
        Assert.True(crate.position.Z >= plough.Z + 1f - 0.05f, $"crate at {crate.position.Z}, plough at {plough.Z}");
        Assert.Equal(0.5f, crate.position.Y, 0.01f);
        Assert.Equal(0f, crate.position.X, 0.001f);
    }

    [Fact]
    public void A_kinematic_body_moved_by_MovePosition_hits_with_the_speed_of_its_moves()
    {
        Rigidbody car = null;
        ContactLog crateLog = null;
        var world = new PhysicsScene(scene =>
        {
            car = PhysicsScene.Body(PhysicsScene.Add<BoxCollider>(scene, "Car", new Vector3(0f, 0.5f, 0f)), kinematic: true);
            crateLog = PhysicsScene.Add<BoxCollider>(scene, "Crate", new Vector3(0f, 0.5f, 3f)).sceneObject.AddComponent<ContactLog>();
            PhysicsScene.Body(crateLog.GetComponent<BoxCollider>());
        });
        // The target moves 0.1 before each step, which at 1/60 second is a speed of 6. The faces
        // meet once the car has gone 2 units, near i = 20; the limit of 120 ends the loop if no
        // contact comes.
        for (int i = 1; crateLog.calls.Count == 0 && i < 120; i++)
        {
            car.MovePosition(new Vector3(0f, 0.5f, 0.1f * i));
            world.Step();
        }

        VectorAssert.Near(new Vector3(0f, 0f, 6f), car.velocity, 1e-3f);
        Assert.Equal("collision enter Car", crateLog.calls[0]);
        Assert.Same(car, crateLog.collisions[0].rigidbody);
        Assert.Equal(6f, crateLog.collisions[0].relativeVelocity.Z, 1e-3f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_dynamic_body_bounces_off_a_kinematic_or_static_one_that_does_not_move(bool wallHasBody)
    {
        Rigidbody ball = null;
        BoxCollider wall = null;
        var world = new PhysicsScene(scene =>
        {
            wall = PhysicsScene.Add<BoxCollider>(scene, "Wall", new Vector3(0f, 5f, 0f), c => c.size = new Vector3(4f, 4f, 1f));
            if (wallHasBody) PhysicsScene.Body(wall, kinematic: true);
            ball = PhysicsScene.Body(PhysicsScene.Add<SphereCollider>(scene, "Ball", new Vector3(0f, 5f, 3f)), gravity: false);
        });
        ball.velocity = new Vector3(0f, 0f, -5f);
        world.Step(90);

        Assert.Equal(new Vector3(0f, 5f, 0f), wall.transform.position);
        // The ball meets the wall after 2 units, 0.4 seconds into the 1.5 of the run, and with
        // gravity off it keeps its rebound speed of 1.5. The result has to be the same with and
        // without a body on the wall.
        Assert.Equal(5f * 0.3f, ball.velocity.Z, 0.001f);
        Assert.True(ball.position.Z > 1f);
    }

    [Fact]
    public void Two_dynamic_bodies_share_the_blow_by_mass_and_keep_their_momentum()
    {
        Rigidbody light = null, heavy = null;
        ContactLog lightLog = null;
        var world = new PhysicsScene(scene =>
        {
            light = PhysicsScene.Body(PhysicsScene.Add<SphereCollider>(scene, "Light", new Vector3(0f, 5f, 0f)), gravity: false);
            lightLog = light.sceneObject.AddComponent<ContactLog>();
            heavy = PhysicsScene.Body(PhysicsScene.Add<SphereCollider>(scene, "Heavy", new Vector3(0f, 5f, 2f)), gravity: false);
            heavy.mass = 3f;
        });
        light.velocity = new Vector3(0f, 0f, 4f);
        world.Step(60);

        // Momentum 4 is kept and they part at 0.3 of the closing speed: 0.1 and 1.3.
        Assert.Equal(4f, light.velocity.Z + 3f * heavy.velocity.Z, 0.001f);
        // With v for light and w for heavy, v + 3w = 4 and w - v = 0.3 * 4 = 1.2, so 4v = 0.4, v
        // is 0.1 and w is 1.3.
        Assert.Equal(0.1f, light.velocity.Z, 0.001f);
        Assert.Equal(1.3f, heavy.velocity.Z, 0.001f);
        Assert.Equal(new Vector3(0f, 0f, -4f), lightLog.collisions[0].relativeVelocity);
    }

    [Fact]
    public void A_ball_dropped_on_a_resting_crate_bounces_as_off_solid_ground_and_the_crate_stays_put()
    {
        Rigidbody crate = null, ball = null;
        var world = new PhysicsScene(scene =>
        {
            PhysicsScene.Add<BoxCollider>(scene, "Shelf", new Vector3(0f, 1f, 0f), c => c.size = new Vector3(6f, 2f, 6f));
            crate = PhysicsScene.Body(PhysicsScene.Add<BoxCollider>(scene, "Crate", new Vector3(0f, 2.5f, 0f)));
            ball = PhysicsScene.Body(PhysicsScene.Add<SphereCollider>(scene, "Ball", new Vector3(0f, 6f, 0f), c => c.radius = 0.3f));
        });
        float impact = 0f;
        world.StepUntil(() =>
        {
            // Keeps the last downward speed, since it is gone once the velocity turns upwards. A
            // fall of 2.7 units, from 6 to 3.3, gives about 7.3 and so a rebound near 2.2.
            if (ball.velocity.Y < 0f) impact = -ball.velocity.Y;
            return ball.velocity.Y > 0f;
        });

        Assert.Equal(0.3f * impact, ball.velocity.Y, 0.1f);
        // Half a second more gives a crate knocked by the ball time to drift before its place is
        // checked.
        world.Step(30);
        VectorAssert.Near(new Vector3(0f, 2.5f, 0f), crate.position, 0.005f);
    }

    /// <summary>
    /// Each row holds the two groups, the pair to ignore (none when empty) and whether the pieces
    /// should still touch. The rows cover the default group, a group ignored against itself, a pair
    /// named in reverse order, and an ignored 1-1 that leaves 1-2 alone.
    /// </summary>
    public static TheoryData<int, int, int[], bool> GroupCases => new()
    {
        { 0, 0, new int[0], true },
        { 7, 7, new[] { 7, 7 }, false },
        { 1, 2, new[] { 2, 1 }, false },
        { 1, 2, new[] { 1, 1 }, true },
    };

    [Theory]
    [MemberData(nameof(GroupCases))]
    public void Colliders_of_ignored_group_pairs_pass_through_each_other(int groupA, int groupB, int[] ignored, bool touch)
    {
        Rigidbody a = null, b = null;
        ContactLog aLog = null;
        var world = new PhysicsScene(scene =>
        {
            var pieceA = PhysicsScene.Add<BoxCollider>(scene, "PieceA", new Vector3(0f, 0.5f, 0f), c => c.collisionGroup = groupA);
            a = PhysicsScene.Body(pieceA);
            aLog = pieceA.sceneObject.AddComponent<ContactLog>();
            b = PhysicsScene.Body(PhysicsScene.Add<BoxCollider>(scene, "PieceB", new Vector3(0.5f, 0.5f, 0f),
                c => c.collisionGroup = groupB));
        });
        if (ignored.Length == 2) world.physics.IgnoreGroupPair(ignored[0], ignored[1]);
        world.Step(60);

        Assert.Equal(touch, aLog.calls.Count > 0);
        // The unit boxes start half overlapped, with centres 0.5 apart. A contact pushes them out
        // to about 1; an ignored pair stays closer than that.
        Assert.Equal(touch, b.position.X - a.position.X > 0.99f);
        Assert.Equal(0.5f, a.position.Y, 0.01f);
        Assert.Equal(0.5f, b.position.Y, 0.01f);
    }

    [Fact]
    public void Pairing_groups_again_brings_their_contacts_back()
    {
        ContactLog log = null;
        var world = new PhysicsScene(scene =>
        {
            var piece = PhysicsScene.Add<SphereCollider>(scene, "Piece", Vector3.One, c => c.collisionGroup = 3);
            PhysicsScene.Body(piece, kinematic: true);
            log = piece.sceneObject.AddComponent<ContactLog>();
            PhysicsScene.Add<BoxCollider>(scene, "Zone", Vector3.One, c => c.isTrigger = true);
        });
        world.Step(5);
        // Nothing moves in this scene, so calls after the first enter can only come from the group
        // changes: ignoring a pair in contact ends it with an exit, and pairing it again gives a
        // new enter. The steps in between let the engine report each change.
        world.physics.IgnoreGroupPair(3, 0);
        world.Step(5);
        world.physics.IgnoreGroupPair(0, 3, ignore: false);
        world.Step(5);
        Assert.Equal(new[] { "trigger enter Zone", "trigger exit Zone", "trigger enter Zone" }, log.calls);
    }
}
