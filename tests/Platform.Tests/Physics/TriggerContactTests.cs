/*
 * Checks when trigger contacts begin and end, and which components hear of it. Most tests call
 * Build for a car and a gate, step until they overlap, change something and compare the logs. A
 * ContactLog records each call as text naming the other object, so comparing the lists checks
 * order and count together. The last two tests build their own scenes, one without bodies and one
 * with a collider on a child object.
 */
using System.Numerics;
using Platform.Physics;
using Platform.Scenes;

namespace Platform.Tests.Physics;

/// <summary>A kinematic car with a ball collider and a static trigger gate across the road at z = 10.</summary>
public class TriggerContactTests
{
    /// <summary>
    /// Holds the parts that tests change or read after the scene is built; Build fills the fields
    /// inside the scene callback.
    /// </summary>
    private sealed class Road
    {
        public PhysicsScene world;
        public SceneObject car;
        public SceneObject gate;
        public ContactLog carLog;
        public ContactLog gateLog;
        public Mover mover;
        public SphereCollider carCollider;
        public BoxCollider gateCollider;
    }

    /// <summary>
    /// A carZ of 10 with no speed starts the car inside the gate, so the overlap exists from the
    /// first frame. A start at 0 lies well outside it.
    /// </summary>
    private static Road Build(float carZ, float speed)
    {
        var road = new Road();
        road.world = new PhysicsScene(scene =>
        {
            road.carCollider = PhysicsScene.Add<SphereCollider>(scene, "Car", new Vector3(0f, 1f, carZ));
            road.car = road.carCollider.sceneObject;
            PhysicsScene.Body(road.carCollider, kinematic: true);
            road.carLog = road.car.AddComponent<ContactLog>();
            road.mover = road.car.AddComponent<Mover>();
            road.mover.velocity = new Vector3(0f, 0f, speed);

            road.gateCollider = PhysicsScene.Add<BoxCollider>(scene, "Gate", new Vector3(0f, 1f, 10f), c =>
            {
                c.isTrigger = true;
                c.size = new Vector3(4f, 2f, 2f);
            });
            road.gate = road.gateCollider.sceneObject;
            road.gateLog = road.gate.AddComponent<ContactLog>();
        });
        return road;
    }

    [Fact]
    public void Driving_through_a_trigger_enters_once_and_exits_once_after_leaving()
    {
        var road = Build(carZ: 0f, speed: 6f);
        road.world.StepUntil(() => road.gateLog.calls.Count == 1);
        // The ball's front (z + 0.5) has reached the gate's near face at 9; the car has driven one more frame since.
        Assert.InRange(road.car.transform.position.Z, 8.5f, 8.7f);

        road.world.StepUntil(() => road.gateLog.calls.Count == 2);
        // The ball's back has passed the far face at 11.
        Assert.InRange(road.car.transform.position.Z, 11.6f, 11.8f);

        // Two more seconds carry the car a further 12 units, so a repeated enter or exit would
        // show up in the logs.
        road.world.Step(120);
        Assert.Equal(new[] { "trigger enter Car", "trigger exit Car" }, road.gateLog.calls);
        Assert.Equal(new[] { "trigger enter Gate", "trigger exit Gate" }, road.carLog.calls);
    }

    [Fact]
    public void A_long_overlap_enters_once_and_a_second_pass_enters_again()
    {
        var road = Build(carZ: 10f, speed: 0f);
        // Ten seconds of standing still must not repeat the enter call.
        road.world.Step(600);
        Assert.Equal(new[] { "trigger enter Car" }, road.gateLog.calls);

        road.mover.velocity = new Vector3(0f, 0f, 6f);
        // One second at 6 units/s takes the car to z = 16, clear of the gate's far face at 11; the
        // next second brings it back to 10.
        road.world.Step(60);
        road.mover.velocity = new Vector3(0f, 0f, -6f);
        road.world.Step(60);
        Assert.Equal(new[] { "trigger enter Car", "trigger exit Car", "trigger enter Car" }, road.gateLog.calls);
    }

    /// <summary>
    /// The first and last leave the object and its ContactLog alive, so both sides should hear the
    /// exit. The other two take the log away with the object, so only the opposite side should.
    /// </summary>
    public enum Removal
    {
        DisableCollider,
        DeactivateObject,
        DestroyObject,
        DestroyCollider,
    }

    [Theory]
    [InlineData("gate", Removal.DisableCollider, 1, 1)]
    [InlineData("car", Removal.DisableCollider, 1, 1)]
    [InlineData("gate", Removal.DeactivateObject, 0, 1)]
    [InlineData("car", Removal.DeactivateObject, 1, 0)]
    [InlineData("gate", Removal.DestroyObject, 0, 1)]
    [InlineData("car", Removal.DestroyObject, 1, 0)]
    [InlineData("gate", Removal.DestroyCollider, 1, 1)]
    [InlineData("car", Removal.DestroyCollider, 1, 1)]
    public void Removing_one_side_mid_overlap_exits_once_and_only_to_live_components(
        string side, Removal removal, int gateExits, int carExits)
    {
        var road = Build(carZ: 10f, speed: 0f);
        // The enter must be logged before anything is removed, otherwise there would be no contact
        // to end.
        road.world.Step(5);
        var obj = side == "gate" ? road.gate : road.car;
        Collider collider = side == "gate" ? road.gateCollider : road.carCollider;
        switch (removal)
        {
            case Removal.DisableCollider: collider.enabled = false; break;
            case Removal.DeactivateObject: obj.SetActive(false); break;
            case Removal.DestroyObject: road.world.engine.Destroy(obj); break;
            case Removal.DestroyCollider: road.world.engine.Destroy(collider); break;
        }
        // A full second is run so that a late or repeated exit would be counted as well.
        road.world.Step(60);

        Assert.Equal(gateExits, road.gateLog.Count("trigger exit Car"));
        Assert.Equal(carExits, road.carLog.Count("trigger exit Gate"));
        Assert.Equal(1, road.gateLog.Count("trigger enter Car"));
        // Neither log may receive a call after it has been destroyed, even though the contact ends
        // because of that removal.
        Assert.Equal(0, road.gateLog.callsWhileDestroyed + road.carLog.callsWhileDestroyed);
    }

    [Fact]
    public void Enabling_a_collider_again_inside_the_trigger_enters_again()
    {
        var road = Build(carZ: 10f, speed: 0f);
        road.world.Step(5);
        road.gateCollider.enabled = false;
        // These frames let the exit be reported before the gate returns; the car has not moved, so
        // the second enter comes from enabling alone.
        road.world.Step(5);
        road.gateCollider.enabled = true;
        road.world.Step(5);
        Assert.Equal(new[] { "trigger enter Car", "trigger exit Car", "trigger enter Car" }, road.gateLog.calls);
    }

    [Fact]
    public void Turning_a_trigger_solid_mid_overlap_trades_the_trigger_contact_for_a_collision()
    {
        var road = Build(carZ: 10f, speed: 0f);
        road.world.Step(5);
        // The shapes still overlap, but the contact changes kind: the trigger exit must come
        // before the collision enter. The collision is reported although the car is kinematic and
        // the gate has no body.
        road.gateCollider.isTrigger = false;
        road.world.Step(5);
        Assert.Equal(new[] { "trigger enter Car", "trigger exit Car", "collision enter Car" }, road.gateLog.calls);
    }

    [Fact]
    public void A_frozen_clock_moves_nothing_and_calls_nothing()
    {
        var road = Build(carZ: 10f, speed: 0f);
        road.world.engine.time.timeScale = 0f;
        // The overlap is there from the start, yet with time stopped it is not reported; the first
        // running frame below delivers the enter.
        road.world.Step(30);
        Assert.Empty(road.gateLog.calls);

        road.world.engine.time.timeScale = 1f;
        road.world.Step();
        Assert.Equal(new[] { "trigger enter Car" }, road.gateLog.calls);

        road.world.engine.time.timeScale = 0f;
        // The gate is disabled while time stands still, so the exit must be held back and the log
        // keeps its single entry.
        road.gateCollider.enabled = false;
        road.world.Step(30);
        Assert.Single(road.gateLog.calls);
    }

    [Fact]
    public void Static_colliders_never_report_contacts_with_each_other()
    {
        ContactLog a = null, b = null;
        // The two colliders share the same centre and one is a trigger, so the lack of a body is
        // what keeps them silent.
        var world = new PhysicsScene(scene =>
        {
            a = PhysicsScene.Add<BoxCollider>(scene, "Wall", Vector3.Zero).sceneObject.AddComponent<ContactLog>();
            b = PhysicsScene.Add<SphereCollider>(scene, "Zone", Vector3.Zero, c => c.isTrigger = true)
                .sceneObject.AddComponent<ContactLog>();
        });
        world.Step(10);
        Assert.Empty(a.calls);
        Assert.Empty(b.calls);
    }

    [Fact]
    public void A_collider_below_its_body_reports_to_its_own_object_and_to_the_body_object()
    {
        ContactLog rootLog = null, wheelLog = null, gateLog = null;
        var world = new PhysicsScene(scene =>
        {
            var car = scene.CreateObject("Car");
            car.transform.position = new Vector3(0f, 1f, 10f);
            // The body sits on the car and the collider on the wheel below it, which makes the
            // wheel's collider part of the car's body.
            car.AddComponent<Rigidbody>().isKinematic = true;
            rootLog = car.AddComponent<ContactLog>();
            var wheel = car.AddChild("Wheel");
            wheel.AddComponent<SphereCollider>();
            wheelLog = wheel.AddComponent<ContactLog>();

            gateLog = PhysicsScene.Add<BoxCollider>(scene, "Gate", new Vector3(0f, 1f, 10f), c => c.isTrigger = true)
                .sceneObject.AddComponent<ContactLog>();
        });
        world.Step(3);
        Assert.Equal(new[] { "trigger enter Gate" }, rootLog.calls);
        Assert.Equal(new[] { "trigger enter Gate" }, wheelLog.calls);
        // The gate is told the name of the collider's object, Wheel, and not that of the object
        // holding the body. It hears of it once, although two logs on the other side are called.
        Assert.Equal(new[] { "trigger enter Wheel" }, gateLog.calls);
    }
}
