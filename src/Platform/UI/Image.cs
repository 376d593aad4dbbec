using Platform.Rendering;
using Platform.Scenes;

namespace Platform.UI;

/// <summary>A coloured or sprite-filled rectangle, optionally drawn only in part (fill amount).</summary>
public sealed class Image : Component
{
    public Color color = Color.White;

    /// <summary>How much of the image is drawn, 0 to 1.</summary>
    public float fillAmount = 1f;
}
