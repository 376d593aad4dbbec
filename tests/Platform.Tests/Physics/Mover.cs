using System.Numerics;
using Platform.Scenes;

namespace Platform.Tests.Physics;

/// <summary>Drives its object at a steady velocity in game time, as the car's own logic would.</summary>
internal sealed class Mover : Component
{
    public Vector3 velocity;

    protected internal override void Update() => transform.position += velocity * time.deltaTime;
}
