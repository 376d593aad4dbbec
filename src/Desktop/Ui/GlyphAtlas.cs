using Raylib_cs;

namespace Desktop.Ui;

/// <summary>
/// A TrueType face rasterised into one atlas image in main memory, with its mipmaps: the slow
/// half of loading a font, which needs no window, so it runs on a worker while the window opens. A
/// <see cref="UiFont"/> takes it over and uploads it; one never taken is freed by Dispose.
/// </summary>
internal sealed unsafe class GlyphAtlas : IDisposable
{
    /// <summary>Room around each glyph in the atlas, so filtering does not bleed neighbours in.</summary>
    private const int Padding = 4;

    private GlyphInfo* _glyphs;
    private Rectangle* _recs;
    private Image _image;

    private GlyphAtlas(GlyphInfo* glyphs, Rectangle* recs, int count, Image image)
    {
        _glyphs = glyphs;
        _recs = recs;
        glyphCount = count;
        _image = image;
    }

    public int glyphCount { get; }

    /// <exception cref="FileNotFoundException">The font file is not there.</exception>
    /// <exception cref="InvalidDataException">It holds no face that can be read.</exception>
    public static GlyphAtlas Rasterise(string path, int size, int[] codepoints)
    {
        if (!File.Exists(path)) throw new FileNotFoundException($"The interface font is missing: {path}", path);
        byte[] data = File.ReadAllBytes(path);
        GlyphInfo* glyphs;
        fixed (byte* file = data)
        fixed (int* points = codepoints)
        {
            glyphs = Raylib.LoadFontData(file, data.Length, size, points, codepoints.Length, FontType.Default);
        }
        if (glyphs == null) throw new InvalidDataException($"The interface font could not be read: {path}");
        Rectangle* recs;
        var image = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, size, Padding, 0);
        if (image.Data == null)
        {
            Raylib.UnloadFontData(glyphs, codepoints.Length);
            throw new InvalidDataException($"The interface font could not be laid out: {path}");
        }
        CropToGlyphs(&image, recs, codepoints.Length);
        // Made here rather than on the GPU: software GL takes tens of milliseconds over the first
        // mipmap chain, on the window's thread, while this runs beside the window opening.
        Raylib.ImageMipmaps(&image);
        return new GlyphAtlas(glyphs, recs, codepoints.Length, image);
    }

    /// <summary>
    /// Raylib sizes the atlas from an estimate and fills it row by row from the top, leaving about
    /// half of it empty at the bottom; software GL's upload time grows with the bytes, so the
    /// empty rows go.
    /// </summary>
    private static void CropToGlyphs(Image* image, Rectangle* recs, int count)
    {
        float bottom = 0f;
        for (int i = 0; i < count; i++) bottom = MathF.Max(bottom, recs[i].Y + recs[i].Height);
        int height = Math.Clamp((int)MathF.Ceiling(bottom) + Padding, 1, image->Height);
        if (height < image->Height) Raylib.ImageCrop(image, new Rectangle(0f, 0f, image->Width, height));
    }

    /// <summary>Uploads the atlas as the font's texture (on the window's thread) and hands the glyph tables over to the font.</summary>
    public Font TakeFont(int size)
    {
        if (_glyphs == null) throw new ObjectDisposedException(nameof(GlyphAtlas), "The atlas was already taken.");
        var font = new Font
        {
            BaseSize = size,
            GlyphCount = glyphCount,
            GlyphPadding = Padding,
            Texture = Raylib.LoadTextureFromImage(_image),
            Recs = _recs,
            Glyphs = _glyphs,
        };
        Raylib.UnloadImage(_image);
        _glyphs = null;
        _recs = null;
        return font;
    }

    public void Dispose()
    {
        if (_glyphs == null) return;
        Raylib.UnloadImage(_image);
        Raylib.MemFree(_recs);
        Raylib.UnloadFontData(_glyphs, glyphCount);
        _glyphs = null;
        _recs = null;
    }
}
