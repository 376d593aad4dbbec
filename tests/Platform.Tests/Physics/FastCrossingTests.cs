/*
 * Checks that a body moving at 400 units a second still meets what it passes between two frames,
 * and that jumps do not count as motion. Build sets up a Road with a car, a thing at z = 10 and a
 * ContactLog on each; DriveOn steps it and checks after each frame that the two do not overlap.
 * The crossing tests use both, while the later ones step the world themselves to cover a near
 * miss, jumps, a disabled body and a trigger that turns itself off.
 */
using System.Numerics;
using Platform.Core;
using Platform.Physics;
using Platform.Scenes;

namespace Platform.Tests.Physics;

/// <summary>
/// A car at pick-up speed crosses thin things at z = 10 between two frames: no frame ever ends
/// with the two overlapping, so only a test along the way can see them meet.
/// </summary>
public class FastCrossingTests
{
    public enum Drive
    {
        /// <summary>A dynamic body given a velocity.</summary>
        Velocity,

        /// <summary>A kinematic body whose transform is set by a component each frame, as the car's logic does.</summary>
        Transform,

        /// <summary>A kinematic body moved with MovePosition from the test.</summary>
        MovePosition,
    }

    public enum Thing
    {
        /// <summary>A gate 0.2 deep across the road.</summary>
        ThinBox,

        /// <summary>A pick-up ball 0.2 across.</summary>
        SmallSphere,

        /// <summary>A capsule lying across the road, 0.2 thick.</summary>
        ThinCapsule,
    }

    public enum CarShape
    {
        Ball,
        Box,
    }

    private const float Speed = 400f;
    private const float ThingZ = 10f;

    private sealed class Road
    {
        public PhysicsScene world;
        public Rigidbody car;
        public Collider thing;
        public ContactLog carLog;
        public ContactLog thingLog;
    }

    /// <summary>Starts where the frame ends never land within reach of the thing, at a frame of either length.</summary>
    private static Road Build(Drive drive, Thing thing, CarShape shape, bool solid, float frame)
    {
        var road = new Road();
        // The first frame ends half a frame's travel short of the thing and the second the same
        // distance past it. At 1/60 second a frame covers 6.67: the car starts at 0, then stands
        // at 6.67 and 13.33, each 3.33 from z = 10, while the half depths of car and thing add up
        // to only 0.6.
        float startZ = ThingZ - Speed * frame * 1.5f;
        road.world = new PhysicsScene(scene =>
        {
            Collider carCollider = shape == CarShape.Ball
                ? PhysicsScene.Add<SphereCollider>(scene, "Car", new Vector3(0f, 1f, startZ))
                : PhysicsScene.Add<BoxCollider>(scene, "Car", new Vector3(0f, 1f, startZ));
            // Only the Velocity drive needs a dynamic body; the other two place a kinematic one.
            // Gravity is off so that the car stays level with the thing at y = 1.
            road.car = PhysicsScene.Body(carCollider, kinematic: drive != Drive.Velocity, gravity: false);
            road.carLog = carCollider.sceneObject.AddComponent<ContactLog>();
            if (drive == Drive.Transform) carCollider.sceneObject.AddComponent<Mover>().velocity = new Vector3(0f, 0f, Speed);

            var at = new Vector3(0f, 1f, ThingZ);
            road.thing = thing switch
            {
                Thing.ThinBox => PhysicsScene.Add<BoxCollider>(scene, "Thing", at, c => c.size = new Vector3(4f, 2f, 0.2f)),
                Thing.SmallSphere => PhysicsScene.Add<SphereCollider>(scene, "Thing", at, c => c.radius = 0.1f),
                _ => PhysicsScene.Add<CapsuleCollider>(scene, "Thing", at, c =>
                {
                    c.direction = 0;
                    c.radius = 0.1f;
                    c.height = 4f;
                }),
            };
            road.thing.isTrigger = !solid;
            road.thingLog = road.thing.sceneObject.AddComponent<ContactLog>();
        });
        if (drive == Drive.Velocity) road.car.velocity = new Vector3(0f, 0f, Speed);
        return road;
    }

    private static void DriveOn(Road road, Drive drive, float frame, int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            // The other drives keep the car going by themselves; this one needs a new target
            // before each step, one frame's travel ahead.
            if (drive == Drive.MovePosition) road.car.MovePosition(road.car.position + new Vector3(0f, 0f, Speed * frame));
            road.world.Step(1, frame);
            Assert.False(ShapeContact.Test(road.car.GetComponent<Collider>().shape, road.thing.shape, 0f, out _, out _),
                "the test is only worth anything if no frame ends overlapping");
        }
    }

    /// <summary>
    /// Every drive, thing and car shape is combined with both frame lengths: 3 * 3 * 2 * 2 = 36
    /// cases.
    /// </summary>
    public static TheoryData<Drive, Thing, CarShape, float> Crossings()
    {
        var data = new TheoryData<Drive, Thing, CarShape, float>();
        foreach (var drive in Enum.GetValues<Drive>())
        {
            foreach (var thing in Enum.GetValues<Thing>())
            {
                foreach (var shape in Enum.GetValues<CarShape>())
                {
                    data.Add(drive, thing, shape, PhysicsScene.Frame);
                    data.Add(drive, thing, shape, GameTime.MaxFrameTime);
                }
            }
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Crossings))]
    public void A_trigger_crossed_between_two_frames_is_entered_once_and_left_once(
        Drive drive, Thing thing, CarShape shape, float frame)
    {
        var road = Build(drive, thing, shape, solid: false, frame);
        // The crossing falls in the second frame; the four after it leave room for the exit and
        // would show a repeated call.
        DriveOn(road, drive, frame, 6);

        Assert.Equal(new[] { "trigger enter Car", "trigger exit Car" }, road.thingLog.calls);
        Assert.Equal(new[] { "trigger enter Thing", "trigger exit Thing" }, road.carLog.calls);
    }

    [Theory]
    [InlineData(Drive.Velocity)]
    [InlineData(Drive.Transform)]
    [InlineData(Drive.MovePosition)]
    public void A_thin_solid_obstacle_passed_between_two_frames_still_reports_the_hit_once(Drive drive)
    {
        var road = Build(drive, Thing.ThinBox, CarShape.Box, solid: true, GameTime.MaxFrameTime);
        DriveOn(road, drive, GameTime.MaxFrameTime, 6);

        Assert.Equal(new[] { "collision enter Car", "collision exit Car" }, road.thingLog.calls);
        // The obstacle has no body and counts as still, so the car is told 0 - 400 along z, its
        // full speed on meeting it.
        Assert.Equal(-Speed, road.carLog.collisions[0].relativeVelocity.Z, 1f);
    }

    [Fact]
    public void A_body_passing_beside_a_trigger_at_speed_does_not_touch_it()
    {
        var road = Build(Drive.Transform, Thing.SmallSphere, CarShape.Ball, solid: false, GameTime.MaxFrameTime);
        // The radii add up to 0.6, so a sideways offset of 0.7 leaves a gap of 0.1. The shift
        // comes before the first step, whose path ends short of the thing, so the shift itself
        // cannot bring the two together.
        road.car.transform.position += new Vector3(0.7f, 0f, 0f);
        road.world.Step(6, GameTime.MaxFrameTime);

        Assert.Empty(road.thingLog.calls);
    }

    [Fact]
    public void A_body_placed_through_its_position_jumps_without_touching_what_lies_between()
    {
        var road = Build(Drive.Transform, Thing.ThinBox, CarShape.Ball, solid: false, PhysicsScene.Frame);
        road.car.GetComponent<Mover>().velocity = Vector3.Zero;
        road.world.Step(2);

        // The gate at z = 10 lies between the start and 40, and again between 40 and -20, so a
        // sweep on either jump would log a touch.
        road.car.position = new Vector3(0f, 1f, 40f);
        road.world.Step(2);
        road.car.position = new Vector3(0f, 1f, -20f);
        road.world.Step(2);
        Assert.Empty(road.thingLog.calls);
        Assert.Equal(Vector3.Zero, road.car.velocity);

        // The same crossing made through the transform counts as motion, so this time the gate is
        // entered and left.
        road.car.transform.position = new Vector3(0f, 1f, 40f);
        road.world.Step(2);
        Assert.Equal(new[] { "trigger enter Car", "trigger exit Car" }, road.thingLog.calls);
    }

    [Fact]
    public void A_body_switched_off_and_moved_comes_back_where_it_is_without_sweeping_from_where_it_was()
    {
        var road = Build(Drive.Transform, Thing.ThinBox, CarShape.Ball, solid: false, PhysicsScene.Frame);
        road.car.GetComponent<Mover>().velocity = Vector3.Zero;
        road.world.Step(2);

        // Steps separate switching off, moving and switching on, so the move happens while the
        // body is out of the simulation. If it still held its old place on return, it would sweep
        // from there through the gate at z = 10.
        road.car.enabled = false;
        road.world.Step(2);
        road.car.transform.position = new Vector3(0f, 1f, 40f);
        road.world.Step(2);
        road.car.enabled = true;
        road.world.Step(2);

        Assert.Empty(road.thingLog.calls);
        Assert.Equal(Vector3.Zero, road.car.velocity);
    }

    [Fact]
    public void A_trigger_switched_off_by_its_enter_call_is_left_once_even_when_crossed_in_one_frame()
    {
        var road = Build(Drive.Transform, Thing.ThinBox, CarShape.Ball, solid: false, GameTime.MaxFrameTime);
        road.thing.sceneObject.AddComponent<SwitchOffOnEnter>();
        road.world.Step(6, GameTime.MaxFrameTime);

        // The collider is already off when the contact ends, yet the car must still get its exit,
        // and just one.
        Assert.Equal(new[] { "trigger enter Thing", "trigger exit Thing" }, road.carLog.calls);
    }

    /// <summary>Disables its collider on the first touch, as a zombie or an obstacle does once hit.</summary>
    private sealed class SwitchOffOnEnter : Component
    {
        protected internal override void OnTriggerEnter(Collider other) => GetComponent<Collider>().enabled = false;
    }
}
