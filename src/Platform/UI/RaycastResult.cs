using Platform.Scenes;

namespace Platform.UI;

/// <summary>One interface element under a screen point.</summary>
public readonly record struct RaycastResult(SceneObject sceneObject, Graphic graphic, Canvas canvas);
