using Platform.Scenes;

namespace CORE;

/// <summary>Keeps its scene object, and everything on it, through scene reloads.</summary>
public sealed class DontDestroy : Component
{
    protected override void Awake() => sceneObject.survivesReload = true;
}
