using System.Numerics;
using Platform.Rendering;

namespace Platform.UI.Painting;

/// <summary>
/// Draws the game's interface pictures in code: any <see cref="IShape"/> painted over what a
/// texture already holds, with edges smoothed by how much of each pixel the shape covers. Paint
/// shapes white and colour them with the image's color, so one sprite serves many buttons.
/// Coordinates are texture pixels with the origin at the top-left, as the texture stores its rows.
/// </summary>
public static class SpritePainter
{
    public static Sprite RoundedRectangle(string name, int width, int height, float radius, Color color) =>
        new(PaintedTexture(name, width, height, color, t => FillRoundedRectangle(t, new Rect(0f, 0f, width, height), radius, color)), name);

    public static Sprite Circle(string name, int diameter, Color color) =>
        new(PaintedTexture(name, diameter, diameter, color, t => FillCircle(t, new Vector2(diameter * 0.5f), diameter * 0.5f, color)), name);

    public static Sprite Ring(string name, int diameter, float thickness, Color color) =>
        new(PaintedTexture(name, diameter, diameter, color, t => DrawRing(t, new Vector2(diameter * 0.5f), diameter * 0.5f, thickness, color)), name);

    public static void FillRoundedRectangle(Texture texture, Rect area, float radius, Color color) =>
        Fill(texture, new RoundedBox(area, radius), color);

    /// <summary>A rounded rectangle shaded from top to bottom, the usual face of a raised button.</summary>
    public static void FillRoundedRectangle(Texture texture, Rect area, float radius, Color top, Color bottom) =>
        Fill(texture, new RoundedBox(area, radius), top, bottom);

    public static void FillCircle(Texture texture, Vector2 centre, float radius, Color color) =>
        Fill(texture, new Disc(centre, radius), color);

    /// <summary>A ring whose outer edge is at radius, thickness pixels wide.</summary>
    public static void DrawRing(Texture texture, Vector2 centre, float radius, float thickness, Color color) =>
        Fill(texture, new Painting.Ring(centre, radius, thickness), color);

    /// <summary>
    /// A fully transparent texture whose clear pixels already carry the colour the edges will be
    /// painted in, so filtering at the edge blends toward transparent paint instead of toward black;
    /// paint draws its picture the first time its pixels are read: the screens are built whole at
    /// start, but most are not on show yet.
    /// </summary>
    public static Texture PaintedTexture(string name, int width, int height, Color edgeColor, Action<Texture> paint)
    {
        ArgumentNullException.ThrowIfNull(paint);
        return Texture.Painted(name, width, height, texture =>
        {
            ClearTo(texture, edgeColor);
            paint(texture);
        });
    }

    private static void ClearTo(Texture texture, Color edgeColor)
    {
        var pixels = texture.pixels;
        byte r = ToByte(edgeColor.r), g = ToByte(edgeColor.g), b = ToByte(edgeColor.b);
        for (int i = 0; i < pixels.Length; i += 4)
        {
            pixels[i] = r;
            pixels[i + 1] = g;
            pixels[i + 2] = b;
        }
    }

    public static void Fill<TShape>(Texture texture, in TShape shape, Color color) where TShape : IShape =>
        Fill(texture, shape, color, color);

    /// <summary>The shape shaded from top to bottom across its own bounds.</summary>
    public static void Fill<TShape>(Texture texture, in TShape shape, Color top, Color bottom) where TShape : IShape
    {
        ArgumentNullException.ThrowIfNull(texture);
        var bounds = shape.bounds;
        var (x0, y0, x1, y1) = PixelSpan(texture, bounds);
        var pixels = texture.pixels;
        for (int y = y0; y < y1; y++)
        {
            float shade = bounds.height > 0f ? Math.Clamp((y + 0.5f - bounds.yMin) / bounds.height, 0f, 1f) : 0f;
            var color = Color.Lerp(top, bottom, shade);
            for (int x = x0; x < x1; x++)
            {
                float coverage = Coverage(shape, x, y);
                if (coverage > 0f) BlendOver(pixels, (y * texture.width + x) * 4, color, coverage);
            }
        }
        texture.MarkChanged();
    }

    /// <summary>Cuts the shape out of what is painted, as smoothly as it would have been painted: holes, gaps between fingers.</summary>
    public static void Erase<TShape>(Texture texture, in TShape shape) where TShape : IShape
    {
        ArgumentNullException.ThrowIfNull(texture);
        var (x0, y0, x1, y1) = PixelSpan(texture, shape.bounds);
        var pixels = texture.pixels;
        for (int y = y0; y < y1; y++)
        {
            for (int x = x0; x < x1; x++)
            {
                float coverage = Coverage(shape, x, y);
                int alpha = (y * texture.width + x) * 4 + 3;
                if (coverage > 0f) pixels[alpha] = ToByte(pixels[alpha] / 255f * (1f - coverage));
            }
        }
        texture.MarkChanged();
    }

    /// <summary>
    /// Each pixel is covered by as much of the shape as lies within half a pixel of its centre,
    /// which gives edges without jaggies.
    /// </summary>
    private static float Coverage<TShape>(in TShape shape, int x, int y) where TShape : IShape =>
        Math.Clamp(0.5f - shape.Distance(new Vector2(x + 0.5f, y + 0.5f)), 0f, 1f);

    /// <summary>The pixels the bounds touch, a pixel wider each way for the soft edge, inside the texture.</summary>
    private static (int x0, int y0, int x1, int y1) PixelSpan(Texture texture, Rect bounds) => (
        Math.Max(0, (int)MathF.Floor(bounds.xMin) - 1),
        Math.Max(0, (int)MathF.Floor(bounds.yMin) - 1),
        Math.Min(texture.width, (int)MathF.Ceiling(bounds.xMax) + 1),
        Math.Min(texture.height, (int)MathF.Ceiling(bounds.yMax) + 1));

    /// <summary>The colour goes over the old pixel (straight alpha).</summary>
    private static void BlendOver(byte[] pixels, int i, Color color, float coverage)
    {
        float srcA = Math.Clamp(color.a, 0f, 1f) * coverage;
        float dstA = pixels[i + 3] / 255f;
        float outA = srcA + dstA * (1f - srcA);
        if (outA <= 0f) return;
        float keep = dstA * (1f - srcA);
        pixels[i] = ToByte((color.r * srcA + pixels[i] / 255f * keep) / outA);
        pixels[i + 1] = ToByte((color.g * srcA + pixels[i + 1] / 255f * keep) / outA);
        pixels[i + 2] = ToByte((color.b * srcA + pixels[i + 2] / 255f * keep) / outA);
        pixels[i + 3] = ToByte(outA);
    }

    private static byte ToByte(float channel) => (byte)MathF.Round(Math.Clamp(channel, 0f, 1f) * 255f);
}
