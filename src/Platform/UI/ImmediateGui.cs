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

    /// <summary>A text whose top-left corner is at the screen position (origin bottom-left, y up).</summary>
    public void Label(Vector2 screenPosition, string text, float size, Color color) =>
        Label(new Rect(screenPosition.X, screenPosition.Y - size, 0f, size), text, size, color, TextAnchor.UpperLeft);

    /// <summary>A text placed by the alignment inside a screen rectangle whose origin is the bottom-left corner, y up.</summary>
    public void Label(Rect screenRect, string text, float size, Color color, TextAnchor alignment) =>
        Add(screenRect, GuiOrigin.BottomLeft, text, size, color, alignment);

    /// <summary>
    /// A text placed by the alignment inside a rectangle measured from the screen's top-left
    /// corner, x right and y down, so an overlay at the top needs no screen height to place it.
    /// </summary>
    public void LabelFromTopLeft(Rect rect, string text, float size, Color color, TextAnchor alignment = TextAnchor.UpperLeft) =>
        Add(rect, GuiOrigin.TopLeft, text, size, color, alignment);

    internal void Clear() => _labels.Clear();

    private void Add(Rect rect, GuiOrigin origin, string text, float size, Color color, TextAnchor alignment)
    {
        if (string.IsNullOrEmpty(text) || !(size > 0f)) return;
        _labels.Add(new GuiLabel(rect, origin, text, size, color, alignment));
    }
}
