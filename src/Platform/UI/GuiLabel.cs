using Platform.Rendering;

namespace Platform.UI;

/// <summary>The screen corner a label's rectangle is measured from, in pixels.</summary>
public enum GuiOrigin
{
    /// <summary>The engine's own screen space: x right, y up from the bottom-left corner.</summary>
    BottomLeft,

    /// <summary>As desktop overlays are laid out: x right, y down from the top-left corner.</summary>
    TopLeft,
}

/// <summary>A text drawn for one frame over everything else, in a screen rectangle measured from its origin's corner.</summary>
public readonly record struct GuiLabel(Rect screenRect, GuiOrigin origin, string text, float size, Color color, TextAnchor alignment)
{
    /// <summary>The rectangle in the engine's screen space (origin bottom-left, y up) on a screen that tall.</summary>
    public Rect RectFromBottomLeft(float screenHeight) =>
        origin == GuiOrigin.TopLeft
            ? new Rect(screenRect.x, screenHeight - screenRect.y - screenRect.height, screenRect.width, screenRect.height)
            : screenRect;
}
