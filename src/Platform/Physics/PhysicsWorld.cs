using Platform.Scenes;

namespace Platform.Physics;

/// <summary>Steps bodies and reports contacts for the colliders of one scene.</summary>
public sealed class PhysicsWorld
{
    internal PhysicsWorld(Scene scene) => _scene = scene;

    private readonly Scene _scene;

    internal void Step(float deltaTime)
    {
        _ = _scene;
        _ = deltaTime;
    }
}
