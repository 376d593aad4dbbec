using Platform.Scenes;

namespace Core.Extentions;

/// <summary>Switching scene objects on and off, and making sure one carries a component.</summary>
public static partial class Extensions
{
    public static void On(this SceneObject obj) => obj.SetActive(true);

    public static void Off(this SceneObject obj) => obj.SetActive(false);

    public static T GetOrAddComponent<T>(this SceneObject obj) where T : Component, new() =>
        obj.GetComponent<T>() ?? obj.AddComponent<T>();
}
