/*
 * Checks that CollisionCatcher forwards physics contacts to the handlers added to it. Touching
 * sets up two overlapping objects, a test adds its handlers, and only then runs a frame, in which
 * the contact is reported.
 */
using System.Numerics;
using Core.Extentions;
using Game.Tests.Fixtures;
using Platform.Physics;

namespace Game.Tests.Core;

/// <summary>The catcher passes its object's contacts on to whoever listens.</summary>
public class CollisionCatcherTests
{
    /// <summary>
    /// The car sits where it is created and the wall half a unit along X, so their boxes overlap
    /// from the start. Gravity is off so the car does not fall away. The flag decides whether the
    /// contact is a trigger or a solid one.
    /// </summary>
    private static (GameRun run, CollisionCatcher catcher) Touching(bool trigger)
    {
        var run = GameRun.Start().Frames(1);
        var car = run.scene.CreateObject("car");
        car.AddComponent<BoxCollider>().isTrigger = trigger;
        var catcher = car.AddComponent<CollisionCatcher>();
        var body = car.AddComponent<Rigidbody>();
        body.useGravity = false;
        var wall = run.scene.CreateObject("wall");
        wall.transform.position = new Vector3(0.5f, 0f, 0f);
        wall.AddComponent<BoxCollider>();
        return (run, catcher);
    }

    [Fact]
    public void A_handler_added_twice_hears_a_trigger_twice_and_removing_takes_one_away()
    {
        var (run, catcher) = Touching(trigger: true);
        var heard = new List<string>();
        void Note(Collider other) => heard.Add(other.name);
        catcher.AddTriggerEnter(Note);
        catcher.AddTriggerEnter(Note);
        catcher.AddTriggerEnter(Note);
        // Three added less one removed leaves two calls for the single contact.
        catcher.RemoveTriggerEnter(Note);

        run.Frames(1);

        Assert.Equal(["wall", "wall"], heard);
    }

    [Fact]
    public void A_solid_contact_reaches_the_collision_handler_with_the_other_side()
    {
        var (run, catcher) = Touching(trigger: false);
        Collision heard = null;
        catcher.AddCollisionEnter(c => heard = c);

        run.Frames(1);

        Assert.Equal("wall", heard?.sceneObject.name);
    }

    [Fact]
    public void A_contact_without_handlers_does_nothing()
    {
        var (run, _) = Touching(trigger: true);

        run.Frames(2);

        // Nothing is subscribed here, so the catcher must cope with having no handlers.
        Assert.Equal(0, run.Errors);
    }
}
