using Desktop.CanvasRendering;
using Raylib_cs;

namespace Desktop.Tests.CanvasRendering;

/// <summary>The atlas is cut down to its glyphs and kept as coverage alone; no glyph may lose a row to the cut.</summary>
public class GlyphAtlasTests
{
    private static readonly string Fonts = Path.Combine(AppContext.BaseDirectory, "assets", "fonts");

    [Theory]
    [InlineData("Lato-Bold.ttf")]
    [InlineData("Lato-Black.ttf")]
    public unsafe void The_atlas_ends_below_its_lowest_glyph_and_holds_coverage(string face)
    {
        int[] codepoints = UiFont.Codepoints();
        using var atlas = GlyphAtlas.Rasterise(Path.Combine(Fonts, face), UiFont.RasterSize, codepoints);
        var image = atlas.image;

        Assert.Equal(PixelFormat.UncompressedGrayscale, image.Format);
        Assert.True(image.Mipmaps > 1, "the mipmaps are made with the atlas");
        float bottom = 0f;
        for (int i = 0; i < codepoints.Length; i++)
        {
            var box = atlas.GlyphBox(i);
            Assert.InRange(box.X + box.Width, 0f, image.Width);
            Assert.InRange(box.Y + box.Height, 0f, image.Height);
            bottom = MathF.Max(bottom, box.Y + box.Height);
        }
        Assert.InRange(image.Height - bottom, 0f, 8f);

        // The "W" is solid somewhere: its coverage reaches full, not the white of the laid-out picture.
        var w = atlas.GlyphBox(Array.IndexOf(codepoints, 'W'));
        var pixels = (byte*)image.Data;
        int darkest = 0;
        for (int y = (int)w.Y; y < (int)(w.Y + w.Height); y++)
        {
            for (int x = (int)w.X; x < (int)(w.X + w.Width); x++) darkest = Math.Max(darkest, pixels[y * image.Width + x]);
        }
        Assert.Equal(255, darkest);
        Assert.Equal(0, pixels[0]);
    }
}
