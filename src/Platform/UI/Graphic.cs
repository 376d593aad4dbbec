using Platform.Rendering;
using Platform.Scenes;

namespace Platform.UI;

/// <summary>An interface element that is drawn and, by default, caught by the ray cast.</summary>
public abstract class Graphic : Component
{
    public Color color = Color.White;

    /// <summary>
    /// Found by the ray cast while drawn. Turn it off on decorations that lie over controls or over
    /// the road (a full-screen dimmer, a caption), or they swallow the taps meant for what is behind.
    /// </summary>
    public bool raycastTarget = true;

    /// <summary>Multiplied into color while a button shows its pressed look; kept apart so tweens of color keep working.</summary>
    internal Color stateTint = Color.White;
}
