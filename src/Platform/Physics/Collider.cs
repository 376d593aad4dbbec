using Platform.Scenes;

namespace Platform.Physics;

/// <summary>A collision shape on a scene object.</summary>
public abstract class Collider : Component
{
    public bool isTrigger;
}
