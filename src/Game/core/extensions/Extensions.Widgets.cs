using CORE;
using Platform.UI;
using SERVICES.Sound;

namespace Core.Extentions;

/// <summary>Wiring buttons and switching canvases, images and labels.</summary>
public static partial class Extensions
{
    /// <summary>Makes action the button's only click handler, whatever was bound before; every press also clicks.</summary>
    public static void Action(this Button button, Action action)
    {
        button.onClick.RemoveAllListeners();
        button.onClick.AddListener(PressSound);
        button.onClick.AddListener(action);
    }

    // A button outside the game's scene has no sound feature to click through.
    private static void PressSound() => ServiceLocator.sound?.events.OnPlaySimpleSound(SoundType.Click);

    public static void Activate(this Button button) => button.interactable = true;

    public static void Deactivate(this Button button) => button.interactable = false;

    public static void On(this Canvas canvas) => canvas.enabled = true;

    public static void Off(this Canvas canvas) => canvas.enabled = false;

    public static void On(this Image image) => image.enabled = true;

    public static void Off(this Image image) => image.enabled = false;

    public static void On(this TextLabel text) => text.enabled = true;

    public static void Off(this TextLabel text) => text.enabled = false;
}
