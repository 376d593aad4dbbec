using Platform.Rendering;

namespace Platform.UI;

/// <summary>A text drawn for one frame over everything else; its rectangle is in screen pixels, origin bottom-left.</summary>
public readonly record struct GuiLabel(Rect screenRect, string text, float size, Color color, TextAnchor alignment);
