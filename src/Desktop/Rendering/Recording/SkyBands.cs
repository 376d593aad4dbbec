using Raylib_cs;

namespace Desktop.Rendering.Recording;

/// <summary>
/// The sky of one frame as two screen rectangles: the fade from the top colour down to the
/// horizon row, and the flat horizon colour below it. The default draws nothing (a scene
/// without a sky fade keeps its cleared background).
/// </summary>
public readonly record struct SkyBands(int width, int height, Color top, Color horizon, float horizonRow)
{
    /// <summary>Draws over the whole screen; call it right after clearing, before the scene.</summary>
    public void Draw()
    {
        if (width <= 0 || height <= 0) return;
        if (horizonRow > 0f)
        {
            Raylib.DrawRectangleGradientV(0, 0, width, (int)MathF.Ceiling(horizonRow), top, horizon);
        }
        if (horizonRow < height)
        {
            int from = Math.Max(0, (int)horizonRow);
            Raylib.DrawRectangle(0, from, width, height - from, horizon);
        }
    }
}
