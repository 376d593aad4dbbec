using System.Numerics;
using Platform.Core;
using Platform.Diagnostics;
using Platform.Physics;
using Platform.Scenes;

namespace Platform.Tests.Physics;

/// <summary>A real engine around a scene built by the test, stepped at a fixed frame time.</summary>
internal sealed class PhysicsScene
{
    public const float Frame = 1f / 60f;

    public PhysicsScene(Action<Scene> build)
    {
        engine = new Engine(new EngineServices
        {
            store = new MemoryPreferenceStore(),
            log = new DebugLog(),
            haptics = new SilentHaptics(),
            analytics = new SilentAnalytics(),
        }, build);
    }

    public Engine engine { get; }
    public Scene scene => engine.scene;
    public PhysicsWorld physics => engine.physics;

    public void Step(int frames = 1, float seconds = Frame)
    {
        for (int i = 0; i < frames; i++) engine.Step(seconds);
    }

    /// <summary>Steps until the condition holds, failing after maxFrames.</summary>
    public int StepUntil(Func<bool> condition, int maxFrames = 600)
    {
        for (int i = 1; i <= maxFrames; i++)
        {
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
        setup?.Invoke(collider);
        return collider;
    }

    public static Rigidbody Body(Collider collider, bool kinematic = false, bool gravity = true)
    {
        var body = collider.sceneObject.AddComponent<Rigidbody>();
        body.isKinematic = kinematic;
        body.useGravity = gravity;
        return body;
    }
}
