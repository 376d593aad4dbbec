using Desktop.Gpu;
using Raylib_cs;

namespace Desktop.CanvasRendering;

/// <summary>
/// A TrueType face rasterised into one atlas of coverage in main memory, with its mipmaps: the slow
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

    /// <summary>The coverage at full size; its mipmaps follow it in the same memory.</summary>
    public Image image => _image;

    /// <summary>Where each glyph lies in the image, in the order of the code points it was made from.</summary>
    public Rectangle GlyphBox(int index) => _recs[index];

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
        var coverage = CoverageOf(image);
        Raylib.UnloadImage(image);
        // Made here rather than on the GPU: software GL takes tens of milliseconds over the first
        // mipmap chain, on the window's thread, while this runs beside the window opening.
        Raylib.ImageMipmaps(&coverage);
        return new GlyphAtlas(glyphs, recs, codepoints.Length, coverage);
    }

    /// <summary>
    /// Raylib lays the glyphs out white, with their coverage in alpha: only the coverage is kept,
    /// which halves what the upload copies. The texture shows it as alpha again.
    /// </summary>
    private static Image CoverageOf(Image whiteWithAlpha)
    {
        int pixels = whiteWithAlpha.Width * whiteWithAlpha.Height;
        var source = (byte*)whiteWithAlpha.Data;
        var coverage = (byte*)Raylib.MemAlloc((uint)pixels);
        for (int i = 0; i < pixels; i++) coverage[i] = source[2 * i + 1];
        return new Image
        {
            Data = coverage,
            Width = whiteWithAlpha.Width,
            Height = whiteWithAlpha.Height,
            Mipmaps = 1,
            Format = PixelFormat.UncompressedGrayscale,
        };
    }

    /// <summary>
    /// The coverage as a texture that samples white with that coverage as alpha, as text is drawn.
    /// Where the GL's texture swizzle cannot be reached, the coverage is widened back to white and
    /// alpha first: slower to make, the same to draw.
    /// </summary>
    private static Texture2D Upload(Image coverage)
    {
        var texture = Raylib.LoadTextureFromImage(coverage);
        if (texture.Id == 0 || TextureSwizzle.TryShowRedAsAlpha(texture.Id)) return texture;
        Raylib.UnloadTexture(texture);
        var widened = WhiteWithAlpha(coverage);
        Raylib.ImageMipmaps(&widened);
        texture = Raylib.LoadTextureFromImage(widened);
        Raylib.UnloadImage(widened);
        return texture;
    }

    private static Image WhiteWithAlpha(Image coverage)
    {
        int pixels = coverage.Width * coverage.Height;
        var source = (byte*)coverage.Data;
        var pairs = (byte*)Raylib.MemAlloc((uint)(2 * pixels));
        for (int i = 0; i < pixels; i++)
        {
            pairs[2 * i] = 255;
            pairs[2 * i + 1] = source[i];
        }
        return new Image { Data = pairs, Width = coverage.Width, Height = coverage.Height, Mipmaps = 1, Format = PixelFormat.UncompressedGrayAlpha };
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
            Texture = Upload(_image),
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
