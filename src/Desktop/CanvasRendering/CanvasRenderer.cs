using System.Numerics;
using Desktop.Gpu;
using Desktop.Rendering.Recording;
using Platform.Core;
using Platform.UI;
using Raylib_cs;
using GameColor = Platform.Rendering.Color;
using Image = Platform.UI.Image;
using UiRect = Platform.UI.Rect;

namespace Desktop.CanvasRendering;

/// <summary>
/// Draws the canvases above the scene, then the immediate-mode labels on top. Everything goes
/// through rlgl as textured quads, so turned, scaled, mirrored and partly filled
/// elements need no special cases. The interface is laid out with y up; Raylib's screen has y
/// down, so every vertex is flipped here and nowhere else. Create it after the window opens.
/// </summary>
public sealed class CanvasRenderer : IDisposable
{
    /// <summary>Line pitch of multi-line text, in font sizes.</summary>
    private const float LineSpacing = 1.1f;

    private const int TextureSweepFrames = 300;
    private const int TextureIdleFrames = 600;

    private readonly CanvasLayout _layout = new();

    // Sprites are painted at reference size and mostly shown smaller; clamped so filtering
    // does not pull the top row's colour onto the bottom edge.
    private readonly TextureCache _textures = new(mipmaps: true, wrap: TextureWrap.Clamp);
    private readonly UiFont _regular;
    private readonly UiFont _bold;
    private int _frame;
    private float _screenHeight;
    private Texture2D _texture;
    private Raylib_cs.Color _color;

    /// <summary>Set for the one frame the window benchmark records; null on every other frame.</summary>
    public FrameRecorder recorder;

    public CanvasRenderer(UiFontFaces fonts)
    {
        _regular = fonts.TakeRegular();
        _bold = fonts.TakeBold();
    }

    public void Draw(Engine engine)
    {
        _screenHeight = engine.screenSize.Y;
        if (++_frame % TextureSweepFrames == 0) _textures.ReleaseUnused(_frame, TextureIdleFrames);
        _layout.Build(engine.scene, engine.screenSize);

        // Mirrored elements and the y flip both reverse the winding; nothing here is one-sided.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();

        var elements = _layout.elements;
        for (int i = 0; i < elements.Count; i++)
        {
            var e = elements[i];
            if (e.color.a <= 0f) continue;
            switch (e.graphic)
            {
                case Image image:
                    DrawImage(image, e);
                    break;
                case TextLabel label when !string.IsNullOrEmpty(label.text):
                    DrawText(label.bold ? _bold : _regular, label.text, label.fontSize, label.alignment, e.rect, e.toScreen, e.color);
                    break;
            }
        }

        var labels = engine.gui.labels;
        for (int i = 0; i < labels.Count; i++)
        {
            var l = labels[i];
            DrawText(_regular, l.text, l.size, l.alignment, l.RectFromBottomLeft(_screenHeight), Matrix3x2.Identity, l.color);
        }

        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    public void Dispose()
    {
        _textures.Dispose();
        _regular.Dispose();
        _bold.Dispose();
    }

    private void DrawImage(Image image, in UiElement e)
    {
        Span<Vector2> fan = stackalloc Vector2[ImageGeometry.MaxFillPoints];
        int n = ImageGeometry.FillPolygon(image, fan);
        if (n < 3) return;
        var area = ImageGeometry.DrawRect(image, e.rect);
        SetTexture(image.sprite != null ? _textures.Get(image.sprite.texture, _frame) : DefaultTexture());

        // Every shape goes out as quads, the one mode in which rlgl keeps a texture bound across
        // draws; a fan triangle is a quad with its last corner doubled.
        Rlgl.CheckRenderBatchLimit((n - 2) * 4);
        Rlgl.Begin((int)DrawMode.Quads);
        SetColor(e.color);
        var first = ImageCorner(fan[0], area, e.toScreen);
        var previous = ImageCorner(fan[1], area, e.toScreen);
        for (int i = 2; i < n; i++)
        {
            var next = ImageCorner(fan[i], area, e.toScreen);
            Quad(first, previous, next, next);
            previous = next;
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>A point of the image's unit square: its place in the drawn area, and the texture row counted from the top.</summary>
    private CanvasCorner ImageCorner(Vector2 unit, UiRect area, Matrix3x2 toScreen) =>
        Corner(area.min + unit * area.size, new Vector2(unit.X, 1f - unit.Y), toScreen);

    /// <summary>
    /// Lays the lines out in the element's own space (y up), placed in the rect by the
    /// alignment; a line box is one font size tall, as the face was rasterised to fit.
    /// </summary>
    private void DrawText(UiFont font, string text, float size, TextAnchor alignment, UiRect rect, Matrix3x2 toScreen, GameColor color)
    {
        if (!(size > 0f)) return;
        int lines = 1;
        for (int i = 0; i < text.Length; i++)
        {
            if (text[i] == '\n') lines++;
        }
        float blockHeight = size + (lines - 1) * size * LineSpacing;
        float top = alignment switch
        {
            TextAnchor.UpperLeft or TextAnchor.UpperCenter or TextAnchor.UpperRight => rect.yMax,
            TextAnchor.LowerLeft or TextAnchor.LowerCenter or TextAnchor.LowerRight => rect.yMin + blockHeight,
            _ => rect.center.Y + blockHeight * 0.5f,
        };
        var atlas = font.atlasSize;
        SetTexture(font.texture);

        int start = 0;
        for (int line = 0; line < lines; line++)
        {
            int end = text.IndexOf('\n', start);
            if (end < 0) end = text.Length;
            float width = font.MeasureLine(text, start, end, size);
            float left = alignment switch
            {
                TextAnchor.UpperLeft or TextAnchor.MiddleLeft or TextAnchor.LowerLeft => rect.xMin,
                TextAnchor.UpperRight or TextAnchor.MiddleRight or TextAnchor.LowerRight => rect.xMax - width,
                _ => rect.center.X - width * 0.5f,
            };
            var pen = new Vector2(left, top - line * size * LineSpacing);
            for (int i = start; i < end; i++)
            {
                var glyph = font.Quad(text, ref i, size);
                if (glyph.visible) GlyphQuad(glyph, pen, atlas, toScreen, color);
                pen.X += glyph.advance;
            }
            start = end + 1;
        }
        Rlgl.SetTexture(0);
    }

    private void GlyphQuad(in GlyphQuad glyph, Vector2 pen, Vector2 atlas, Matrix3x2 toScreen, GameColor color)
    {
        // The glyph's offsets run down from the line's top; our space runs up.
        float x0 = pen.X + glyph.offset.X;
        float y0 = pen.Y - glyph.offset.Y;
        float x1 = x0 + glyph.size.X;
        float y1 = y0 - glyph.size.Y;
        float u0 = glyph.source.X / atlas.X;
        float v0 = glyph.source.Y / atlas.Y;
        float u1 = (glyph.source.X + glyph.sourceSize.X) / atlas.X;
        float v1 = (glyph.source.Y + glyph.sourceSize.Y) / atlas.Y;

        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.Begin((int)DrawMode.Quads);
        SetColor(color);
        Quad(
            Corner(new Vector2(x0, y0), new Vector2(u0, v0), toScreen),
            Corner(new Vector2(x0, y1), new Vector2(u0, v1), toScreen),
            Corner(new Vector2(x1, y1), new Vector2(u1, v1), toScreen),
            Corner(new Vector2(x1, y0), new Vector2(u1, v0), toScreen));
        Rlgl.End();
    }

    /// <summary>A point in an element's own space, on the screen with y flipped to Raylib's.</summary>
    private CanvasCorner Corner(Vector2 local, Vector2 uv, Matrix3x2 toScreen)
    {
        var screen = Vector2.Transform(local, toScreen);
        return new CanvasCorner(new Vector2(screen.X, _screenHeight - screen.Y), uv);
    }

    private void Quad(CanvasCorner a, CanvasCorner b, CanvasCorner c, CanvasCorner d)
    {
        Emit(a);
        Emit(b);
        Emit(c);
        Emit(d);
        recorder?.CanvasQuad(_texture, _color, a, b, c, d);
    }

    private static void Emit(CanvasCorner corner)
    {
        Rlgl.TexCoord2f(corner.uv.X, corner.uv.Y);
        Rlgl.Vertex2f(corner.position.X, corner.position.Y);
    }

    private void SetTexture(Texture2D texture)
    {
        _texture = texture;
        Rlgl.SetTexture(texture.Id);
    }

    private static Texture2D DefaultTexture() => new() { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1 };

    private void SetColor(GameColor c)
    {
        _color = new Raylib_cs.Color(ToByte(c.r), ToByte(c.g), ToByte(c.b), ToByte(c.a));
        Rlgl.Color4ub(_color.R, _color.G, _color.B, _color.A);
    }

    private static byte ToByte(float channel) => (byte)MathF.Round(Math.Clamp(channel, 0f, 1f) * 255f);
}
