/*
 * Checks the palette that packs plain material colours into a texture one texel high. Slot hands
 * each material an index, Paint then creates the texture, and Uv gives the point to sample for an
 * index. Refresh runs after painting, rewrites changed colours and reports whether there were any.
 * Channel defines the byte conversion that the pixel checks rely on, so it has a test of its own.
 */
using Platform.Rendering;

namespace Platform.Tests.Rendering;

/// <summary>Plain colours as texels: each sampled at its centre gives back the bytes its material would have given the GPU.</summary>
public class ColourPaletteTests
{
    private static Material Plain(float r, float g, float b) => new(new Color(r, g, b), "plain");

    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(3, 4)]
    [InlineData(9, 16)]
    public void Every_colour_has_its_texel_and_its_centre_lies_on_it(int colours, int width)
    {
        var palette = new ColourPalette();
        // Steps of 1/16 make each material's colour different, so a texel read from a neighbouring
        // slot would fail the comparison.
        var materials = Enumerable.Range(0, colours).Select(i => Plain(i / 16f, 0.231f, 1f - i / 16f)).ToArray();
        foreach (var m in materials) palette.Slot(m);
        palette.Paint("palette");

        // The width is the colour count rounded up to a power of two: 3 gives 4, and 9 gives 16.
        Assert.Equal((width, 1), (palette.texture.width, palette.texture.height));
        for (int i = 0; i < colours; i++)
        {
            // Asking again for a known material returns its first index rather than adding a slot.
            Assert.Equal(i, palette.Slot(materials[i]));
            var uv = palette.Uv(i);
            Assert.Equal(i + 0.5f, uv.X * width);
            // Four bytes per texel. For i = 2 and width 4, uv.X is 0.625, giving 2.5, cut to texel
            // 2, which starts at byte 8.
            int at = (int)(uv.X * width) * 4;
            var c = materials[i].color;
            Assert.Equal([ColourPalette.Channel(c.r), ColourPalette.Channel(c.g), ColourPalette.Channel(c.b), 255], palette.texture.pixels[at..(at + 4)]);
        }
    }

    /// <summary>
    /// Fractions are cut, not rounded: 0.231 * 255 is 58.9 and gives 58. Values above 1 stop at
    /// 255.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(0.5f, 127)]
    [InlineData(0.231f, 58)]
    [InlineData(1f, 255)]
    [InlineData(1.2f, 255)]
    public void A_channel_is_cut_down_to_a_byte_as_the_host_cuts_a_material_s_colour(float value, byte expected)
    {
        Assert.Equal(expected, ColourPalette.Channel(value));
    }

    [Fact]
    public void Only_a_changed_colour_repaints_its_texel()
    {
        var sand = Plain(0.9f, 0.7f, 0.4f);
        var rock = Plain(0.4f, 0.3f, 0.2f);
        var palette = new ColourPalette();
        palette.Slot(sand);
        palette.Slot(rock);
        palette.Paint("palette");
        // The version is the sign that the texture changed, so it must stay put when Refresh finds
        // nothing to do.
        int version = palette.texture.version;

        Assert.False(palette.Refresh());
        Assert.Equal(version, palette.texture.version);
        rock.color = new Color(0.1f, 0.1f, 0.3f);
        Assert.True(palette.Refresh());
        Assert.True(palette.texture.version > version);
        Assert.Equal([ColourPalette.Channel(0.9f), ColourPalette.Channel(0.7f), ColourPalette.Channel(0.4f), 255,
            ColourPalette.Channel(0.1f), ColourPalette.Channel(0.1f), ColourPalette.Channel(0.3f), 255], palette.texture.pixels);
    }

    [Theory]
    [InlineData(1f, false, true)]
    [InlineData(0.55f, false, false)]
    [InlineData(1f, true, false)]
    public void Only_opaque_untextured_colours_go_in_a_palette(float alpha, bool textured, bool held)
    {
        // Alpha below 1 or a texture is each enough to keep a material out.
        var m = new Material(new Color(0.3f, 0.3f, 0.3f, alpha)) { texture = textured ? new Texture("t", 1, 1) : null };
        Assert.Equal(held, ColourPalette.Holds(m));
    }
}
