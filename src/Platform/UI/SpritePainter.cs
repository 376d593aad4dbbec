using System.Numerics;
using Platform.Rendering;

namespace Platform.UI;

/// <summary>
/// Draws the game's interface pictures in code: smooth-edged rounded rectangles, discs and
/// rings, painted over what a texture already holds. Paint shapes white and colour them with
/// the image's color, so one sprite serves many buttons. Coordinates are texture pixels with
/// the origin at the top-left, as the texture stores its rows.
/// </summary>
public static class SpritePainter
{
    public static Sprite RoundedRectangle(string name, int width, int height, float radius, Color color)
    {
        var texture = Blank(name, width, height, color);
        FillRoundedRectangle(texture, new Rect(0f, 0f, width, height), radius, color);
        return new Sprite(texture, name);
    }

    public static Sprite Circle(string name, int diameter, Color color)
    {
        var texture = Blank(name, diameter, diameter, color);
        FillCircle(texture, new Vector2(diameter * 0.5f), diameter * 0.5f, color);
        return new Sprite(texture, name);
    }

    public static Sprite Ring(string name, int diameter, float thickness, Color color)
    {
        var texture = Blank(name, diameter, diameter, color);
        DrawRing(texture, new Vector2(diameter * 0.5f), diameter * 0.5f, thickness, color);
        return new Sprite(texture, name);
    }

    public static void FillRoundedRectangle(Texture texture, Rect area, float radius, Color color) =>
        FillRoundedRectangle(texture, area, radius, color, color);

    /// <summary>A rounded rectangle shaded from top to bottom, the usual face of a raised button.</summary>
    public static void FillRoundedRectangle(Texture texture, Rect area, float radius, Color top, Color bottom)
    {
        if (area.width <= 0f || area.height <= 0f) throw new ArgumentOutOfRangeException(nameof(area), "A rounded rectangle needs a positive size.");
        float r = Math.Clamp(radius, 0f, MathF.Min(area.width, area.height) * 0.5f);
        Paint(texture, new RoundedBox(area.center, area.size * 0.5f, r), area, top, bottom);
    }

    public static void FillCircle(Texture texture, Vector2 centre, float radius, Color color)
    {
        if (radius <= 0f) throw new ArgumentOutOfRangeException(nameof(radius), "A circle needs a positive radius.");
        Paint(texture, new Disc(centre, radius), Square(centre, radius), color, color);
    }

    /// <summary>A ring whose outer edge is at radius, thickness pixels wide.</summary>
    public static void DrawRing(Texture texture, Vector2 centre, float radius, float thickness, Color color)
    {
        if (radius <= 0f || thickness <= 0f) throw new ArgumentOutOfRangeException(nameof(thickness), "A ring needs a positive radius and thickness.");
        float t = MathF.Min(thickness, radius);
        Paint(texture, new Band(centre, radius - t * 0.5f, t * 0.5f), Square(centre, radius), color, color);
    }

    /// <summary>
    /// Clear pixels that already carry the shape's colour, so filtering at the edge blends
    /// toward transparent paint instead of toward black.
    /// </summary>
    private static Texture Blank(string name, int width, int height, Color color)
    {
        var texture = new Texture(name, width, height);
        var pixels = texture.pixels;
        byte r = ToByte(color.r), g = ToByte(color.g), b = ToByte(color.b);
        for (int i = 0; i < pixels.Length; i += 4)
        {
            pixels[i] = r;
            pixels[i + 1] = g;
            pixels[i + 2] = b;
        }
        return texture;
    }

    private static Rect Square(Vector2 centre, float radius) => new(centre.X - radius, centre.Y - radius, radius * 2f, radius * 2f);

    /// <summary>Distance from a point to the shape's edge, negative inside.</summary>
    private interface IShape
    {
        float Distance(Vector2 p);
    }

    private readonly record struct RoundedBox(Vector2 centre, Vector2 half, float radius) : IShape
    {
        public float Distance(Vector2 p)
        {
            var q = Vector2.Abs(p - centre) - half + new Vector2(radius);
            return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - radius;
        }
    }

    private readonly record struct Disc(Vector2 centre, float radius) : IShape
    {
        public float Distance(Vector2 p) => Vector2.Distance(p, centre) - radius;
    }

    private readonly record struct Band(Vector2 centre, float midRadius, float halfWidth) : IShape
    {
        public float Distance(Vector2 p) => MathF.Abs(Vector2.Distance(p, centre) - midRadius) - halfWidth;
    }

    /// <summary>
    /// Each pixel is covered by as much of the shape as lies within half a pixel of its centre,
    /// which gives edges without jaggies; the colour goes over the old pixel (straight alpha).
    /// </summary>
    private static void Paint<TShape>(Texture texture, TShape shape, Rect bounds, Color top, Color bottom) where TShape : struct, IShape
    {
        ArgumentNullException.ThrowIfNull(texture);
        int x0 = Math.Max(0, (int)MathF.Floor(bounds.xMin));
        int y0 = Math.Max(0, (int)MathF.Floor(bounds.yMin));
        int x1 = Math.Min(texture.width, (int)MathF.Ceiling(bounds.xMax));
        int y1 = Math.Min(texture.height, (int)MathF.Ceiling(bounds.yMax));
        var pixels = texture.pixels;
        for (int y = y0; y < y1; y++)
        {
            float shade = bounds.height > 0f ? Math.Clamp((y + 0.5f - bounds.yMin) / bounds.height, 0f, 1f) : 0f;
            var color = Color.Lerp(top, bottom, shade);
            for (int x = x0; x < x1; x++)
            {
                float coverage = Math.Clamp(0.5f - shape.Distance(new Vector2(x + 0.5f, y + 0.5f)), 0f, 1f);
                if (coverage > 0f) BlendOver(pixels, (y * texture.width + x) * 4, color, coverage);
            }
        }
        texture.MarkChanged();
    }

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
