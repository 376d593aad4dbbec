using Platform.UI;

namespace Core.Extentions;

/// <summary>Wiring buttons and switching canvases, images and labels.</summary>
public static partial class Extensions
{
    /// <summary>Makes action the button's only click handler, whatever was bound before.</summary>
    public static void Action(this Button button, Action action)
    {
        button.onClick.RemoveAllListeners();
        button.onClick.AddListener(action);
    }

    public static void Activate(this Button button) => button.interactable = true;

    public static void Deactivate(this Button button) => button.interactable = false;

    public static void On(this Canvas canvas) => canvas.enabled = true;

    public static void Off(this Canvas canvas) => canvas.enabled = false;

    public static void On(this Image image) => image.enabled = true;

    public static void Off(this Image image) => image.enabled = false;

    public static void On(this TextLabel text) => text.enabled = true;

    public static void Off(this TextLabel text) => text.enabled = false;
}
