/*
 * Wraps an engine and its scene so that physics tests can build objects, advance time and read
 * results. The constructor hands the test's callback to TestEngine, and the callback uses Add and
 * Body to place colliders and give them bodies. Tests then call Step or StepUntil, which both
 * drive the same engine.
 */
using System.Numerics;
using Platform.Core;
using Platform.Physics;
using Platform.Scenes;
using Platform.Tests.Fakes;

namespace Platform.Tests.Physics;

/// <summary>A real engine around a scene built by the test, stepped at a fixed frame time.</summary>
internal sealed class PhysicsScene
{
    public const float Frame = TestEngine.FrameSeconds;

    public PhysicsScene(Action<Scene> build) => engine = TestEngine.Create(build);

    public Engine engine { get; }
    public Scene scene => engine.scene;
    public PhysicsWorld physics => engine.physics;

    public void Step(int frames = 1, float seconds = Frame)
    {
        // The seconds are the length of each frame, not a total to be shared among the frames.
        for (int i = 0; i < frames; i++) engine.Step(seconds);
    }

    /// <summary>Steps until the condition holds, failing after maxFrames.</summary>
    public int StepUntil(Func<bool> condition, int maxFrames = 600)
    {
        for (int i = 1; i <= maxFrames; i++)
        {
            // A frame runs before the condition is looked at, so a condition that already holds
            // still costs one frame and returns 1.
            engine.Step(Frame);
            if (condition()) return i;
        }
        throw new Xunit.Sdk.XunitException($"Condition not met within {maxFrames} frames.");
    }

    public static T Add<T>(Scene scene, string name, Vector3 position, Action<T> setup = null) where T : Collider, new()
    {
        var obj = scene.CreateObject(name);
        obj.transform.position = position;
        var collider = obj.AddComponent<T>();
        // Setup runs once the collider is attached and its object placed, and before any frame is
        // stepped by the test.
        setup?.Invoke(collider);
        return collider;
    }

    public static Rigidbody Body(Collider collider, bool kinematic = false, bool gravity = true)
    {
        // The body goes on the collider's own object. For a collider below its body, the test must
        // build the objects itself.
        var body = collider.sceneObject.AddComponent<Rigidbody>();
        body.isKinematic = kinematic;
        body.useGravity = gravity;
        return body;
    }
}
