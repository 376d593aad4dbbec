using System.Numerics;
using Raylib_cs;

namespace Desktop.CanvasRendering;

/// <summary>
/// A TrueType face rasterised once at a large size and drawn glyph by glyph through any 2D
/// mapping, so turned, scaled and mirrored labels look the same as upright ones. Layout is done
/// here in managed code: no text is handed to the native side, so drawing allocates nothing.
/// </summary>
internal sealed unsafe class UiFont : IDisposable
{
    /// <summary>Large enough that the biggest titles are still sharp; mipmaps keep small text smooth.</summary>
    public const int RasterSize = 96;

    private const int Fallback = '?';

    private readonly Font _font;
    private readonly Dictionary<int, int> _glyphIndex = new();
    private readonly int _fallbackIndex;

    /// <summary>Takes the atlas over and uploads it: call on the window's thread, once the window is open.</summary>
    public UiFont(GlyphAtlas atlas)
    {
        _font = atlas.TakeFont(RasterSize);
        if (_font.GlyphCount == 0 || _font.Texture.Id == 0)
        {
            Raylib.UnloadFont(_font);
            throw new InvalidDataException("The interface font's atlas could not be uploaded.");
        }
        Raylib.SetTextureFilter(_font.Texture, TextureFilter.Trilinear);
        // Glyphs reach the atlas's edges; a repeating texture would filter the far edge's glyphs into them.
        Raylib.SetTextureWrap(_font.Texture, TextureWrap.Clamp);
        for (int i = 0; i < _font.GlyphCount; i++) _glyphIndex[_font.Glyphs[i].Value] = i;
        _fallbackIndex = _glyphIndex.GetValueOrDefault(Fallback);
    }

    public Texture2D texture => _font.Texture;
    public Vector2 atlasSize => new(_font.Texture.Width, _font.Texture.Height);

    /// <summary>Width of one line (text from start up to, not including, end) at a size.</summary>
    public float MeasureLine(string text, int start, int end, float size)
    {
        float scale = size / _font.BaseSize;
        float width = 0f;
        for (int i = start; i < end; i++)
        {
            int index = GlyphAt(text, ref i);
            width += Advance(index) * scale;
        }
        return width;
    }

    /// <summary>Where a glyph's quad lies relative to the pen (y down from the line's top) and where it is in the atlas.</summary>
    public GlyphQuad Quad(string text, ref int i, float size)
    {
        int index = GlyphAt(text, ref i);
        float scale = size / _font.BaseSize;
        var rec = _font.Recs[index];
        var glyph = _font.Glyphs[index];
        float pad = _font.GlyphPadding;
        return new GlyphQuad(
            new Vector2((glyph.OffsetX - pad) * scale, (glyph.OffsetY - pad) * scale),
            new Vector2((rec.Width + 2f * pad) * scale, (rec.Height + 2f * pad) * scale),
            new Vector2(rec.X - pad, rec.Y - pad),
            new Vector2(rec.Width + 2f * pad, rec.Height + 2f * pad),
            Advance(index) * scale,
            rec.Width > 0f && rec.Height > 0f);
    }

    public void Dispose() => Raylib.UnloadFont(_font);

    private float Advance(int index)
    {
        int advance = _font.Glyphs[index].AdvanceX;
        return advance != 0 ? advance : _font.Recs[index].Width;
    }

    /// <summary>The glyph for the character at i; steps i over the second half of a surrogate pair.</summary>
    private int GlyphAt(string text, ref int i)
    {
        int codepoint = text[i];
        if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
        {
            codepoint = char.ConvertToUtf32(text[i], text[i + 1]);
            i++;
        }
        return _glyphIndex.TryGetValue(codepoint, out int index) ? index : _fallbackIndex;
    }

    /// <summary>Latin-1 and the punctuation a game's texts reach for (dashes, quotes, ellipsis, euro).</summary>
    public static int[] Codepoints()
    {
        var list = new List<int>();
        for (int c = 32; c < 127; c++) list.Add(c);
        for (int c = 160; c < 256; c++) list.Add(c);
        list.AddRange([0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC]);
        return list.ToArray();
    }
}

/// <summary>One glyph ready to draw: its box from the pen position and its source in the atlas, in pixels.</summary>
internal readonly record struct GlyphQuad(Vector2 offset, Vector2 size, Vector2 source, Vector2 sourceSize, float advance, bool visible);
