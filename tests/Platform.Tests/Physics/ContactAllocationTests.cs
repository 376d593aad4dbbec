/*
 * Measures the memory allocated while contacts begin and end. One test drives a car in laps
 * through alternating trigger and solid gates; the other puts it among 120 triggers at once. Both
 * step the world first to get one-off allocations out of the way, then open an AllocationWindow,
 * step again and read the total before asserting, because the assertions and their messages can
 * allocate too.
 */
using System.Numerics;
using Platform.Physics;
using Platform.Scenes;
using Tests.Shared;

namespace Platform.Tests.Physics;

/// <summary>Contacts start and end on most frames of a busy road; none of that may allocate.</summary>
public class ContactAllocationTests
{
    private const int Gates = 20;
    private const float Spacing = 3f;

    /// <summary>Counts the calls and reads what each one carries, as a game handler would.</summary>
    private sealed class ContactCounter : Component
    {
        public int triggerCalls;
        public int collisionCalls;
        public float speedsHeard;

        protected internal override void OnTriggerEnter(Collider other) => triggerCalls++;
        protected internal override void OnTriggerExit(Collider other) => triggerCalls++;
        protected internal override void OnCollisionEnter(Collision collision) => Hear(collision);
        protected internal override void OnCollisionExit(Collision collision) => Hear(collision);

        private void Hear(Collision collision)
        {
            if (collision.sceneObject != null) collisionCalls++;
            speedsHeard += collision.relativeVelocity.Length();
        }
    }

    /// <summary>Drives along +z and jumps back to the start of the road through the body, round and round.</summary>
    private sealed class Lap : Component
    {
        public Rigidbody body;
        public float speed;

        protected internal override void Update()
        {
            var p = transform.position + new Vector3(0f, 0f, speed * time.deltaTime);
            // Setting the body's position jumps without touching what lies between, so the way
            // back hits no gate; setting the transform counts as motion. The road ends at 20 * 3 =
            // 60, past the last gate at 57.
            if (p.Z > Gates * Spacing) body.position = new Vector3(p.X, p.Y, -2f);
            else transform.position = p;
        }
    }

    /// <summary>
    /// At 20 the car moves 0.33 a step and overlaps gates at the end of steps; at 400 it moves 6.7,
    /// more than two spacings, and passes gates between steps.
    /// </summary>
    [Theory]
    [InlineData(20f)]
    [InlineData(400f)]
    public void Contacts_entering_and_leaving_allocate_nothing(float speed)
    {
        ContactCounter car = null;
        var world = new PhysicsScene(scene =>
        {
            for (int i = 0; i < Gates; i++)
            {
                // The callback reads the loop variable, so the gates alternate only if Add runs it
                // before i moves on.
                PhysicsScene.Add<BoxCollider>(scene, "Gate", new Vector3(0f, 1f, i * Spacing), c =>
                {
                    c.isTrigger = i % 2 == 0;
                    c.size = new Vector3(4f, 2f, 0.2f);
                }).sceneObject.AddComponent<ContactCounter>();
            }
            var ball = PhysicsScene.Add<SphereCollider>(scene, "Car", new Vector3(0f, 1f, -2f));
            var lap = ball.sceneObject.AddComponent<Lap>();
            lap.body = PhysicsScene.Body(ball, kinematic: true);
            lap.speed = speed;
            car = ball.sceneObject.AddComponent<ContactCounter>();
        });
        world.Step(600);
        int triggers = car.triggerCalls, collisions = car.collisionCalls;

        using var window = AllocationWindow.Open();
        world.Step(600);
        long allocated = window.allocated;

        // Zero bytes mean little if nothing happened, so both kinds of call must have come at
        // least 20 times inside the window.
        Assert.True(car.triggerCalls - triggers >= 20, $"{car.triggerCalls - triggers} trigger calls while measuring");
        Assert.True(car.collisionCalls - collisions >= 20, $"{car.collisionCalls - collisions} collision calls while measuring");
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void A_first_crowd_of_contacts_meeting_at_once_allocates_nothing()
    {
        const int Crowd = 120;
        Rigidbody car = null;
        var world = new PhysicsScene(scene =>
        {
            for (int i = 0; i < Crowd; i++) PhysicsScene.Add<BoxCollider>(scene, "Limb", new Vector3(0f, 1f, 50f), c => c.isTrigger = true);
            PhysicsScene.Add<BoxCollider>(scene, "Post", new Vector3(0f, 1f, -50f), c => c.isTrigger = true);
            var ball = PhysicsScene.Add<SphereCollider>(scene, "Car", new Vector3(0f, 1f, -50f));
            car = PhysicsScene.Body(ball, kinematic: true);
        });
        // One contact first, so only the size of the crowd is new.
        world.Step(10);
        // The jump ends the contact with Post and starts 120 with the Limbs within two steps, so
        // room for that many has to exist beforehand.
        car.position = new Vector3(0f, 1f, 50f);

        using var window = AllocationWindow.Open();
        world.Step(2);
        long allocated = window.allocated;

        Assert.Equal(0, allocated);
    }
}
