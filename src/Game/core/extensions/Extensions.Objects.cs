using Platform.Scenes;
using Platform.UI;

namespace Core.Extentions;

/// <summary>Switching scene objects and widgets on and off.</summary>
public static partial class Extensions
{
    public static void On(this SceneObject obj) => obj.SetActive(true);

    public static void Off(this SceneObject obj) => obj.SetActive(false);

    public static void On(this Image image) => image.enabled = true;

    public static void Off(this Image image) => image.enabled = false;

    public static void On(this TextLabel text) => text.enabled = true;

    public static void Off(this TextLabel text) => text.enabled = false;

    public static T GetOrAddComponent<T>(this SceneObject obj) where T : Component, new() =>
        obj.GetComponent<T>() ?? obj.AddComponent<T>();
}
