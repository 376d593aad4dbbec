using System.Numerics;
using Platform.Rendering;

namespace Platform.UI;

/// <summary>
/// Texts that components ask for anew every frame (the frame-rate overlay), drawn by the window
/// above the canvases. The engine forgets them at the start of each frame. Sizes are pixels.
/// </summary>
public sealed class ImmediateGui
{
    private readonly List<GuiLabel> _labels = new();

    public IReadOnlyList<GuiLabel> labels => _labels;

    /// <summary>A text whose top-left corner is at the screen position.</summary>
    public void Label(Vector2 screenPosition, string text, float size, Color color) =>
        Label(new Rect(screenPosition.X, screenPosition.Y - size, 0f, size), text, size, color, TextAnchor.UpperLeft);

    /// <summary>A text placed inside a screen rectangle by the alignment.</summary>
    public void Label(Rect screenRect, string text, float size, Color color, TextAnchor alignment)
    {
        if (string.IsNullOrEmpty(text) || !(size > 0f)) return;
        _labels.Add(new GuiLabel(screenRect, text, size, color, alignment));
    }

    internal void Clear() => _labels.Clear();
}
