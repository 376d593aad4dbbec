/*
 * Checks SpritePainter's shapes by sampling pixels that lie clearly inside, outside or on the edge
 * of each one. Circle, Ring and RoundedRectangle return a sprite with its own texture, while the
 * Fill and Draw methods paint onto a texture they are given. The last test covers PaintedTexture,
 * which puts its painting off until the pixels are read.
 */
using System.Numerics;
using Platform.Rendering;
using Platform.UI;
using Platform.UI.Painting;

namespace Platform.Tests.UI;

public class SpritePainterTests
{
    private static byte Alpha(Texture t, int x, int y) => t.pixels[(y * t.width + x) * 4 + 3];

    [Fact]
    public void A_circle_is_solid_inside_clear_outside_and_soft_at_its_edge()
    {
        var texture = SpritePainter.Circle("dot", 64, Color.White).texture;

        Assert.Equal(255, Alpha(texture, 32, 32));
        Assert.Equal(0, Alpha(texture, 1, 1));
        // Column 63 is the last one, where the circle meets the frame and covers its pixel only in
        // part.
        Assert.InRange(Alpha(texture, 63, 32), 1, 254);
        // Clear pixels keep the paint's colour so filtering never darkens the rim.
        Assert.Equal(255, texture.pixels[0]);
    }

    [Fact]
    public void A_ring_has_a_hole()
    {
        var texture = SpritePainter.Ring("ring", 64, 8f, Color.White).texture;

        Assert.Equal(0, Alpha(texture, 32, 32));
        // The band is 8 thick from the top edge inwards, so row 3 falls within it and row 12 is
        // already in the hole.
        Assert.Equal(255, Alpha(texture, 32, 3));
        Assert.Equal(0, Alpha(texture, 32, 12));
    }

    [Fact]
    public void A_rounded_rectangle_cuts_its_corners_only()
    {
        var texture = SpritePainter.RoundedRectangle("button", 120, 60, 20f, Color.White).texture;

        // The corner's arc has its centre at (20, 20) and a radius of 20. Pixel (1, 1) is about 26
        // away and clear, while (10, 10) is about 13 away and solid.
        Assert.Equal(0, Alpha(texture, 1, 1));
        Assert.Equal(0, Alpha(texture, 118, 58));
        Assert.Equal(255, Alpha(texture, 60, 0));
        Assert.Equal(255, Alpha(texture, 0, 30));
        Assert.Equal(255, Alpha(texture, 10, 10));
    }

    [Fact]
    public void Painting_goes_over_what_is_there_and_marks_the_texture_changed()
    {
        // The variable holds a sprite, hence texture.texture below.
        var texture = SpritePainter.RoundedRectangle("button", 100, 100, 0f, new Color(0f, 0f, 1f));
        int version = texture.texture.version;

        SpritePainter.FillCircle(texture.texture, new Vector2(50f, 50f), 10f, new Color(1f, 0f, 0f, 0.5f));

        var p = texture.texture.pixels;
        int centre = (50 * 100 + 50) * 4;
        // Half of red over opaque blue leaves 127.5 in both channels, rounded to 128, and alpha
        // stays at 255 because the ground was solid.
        Assert.Equal([128, 0, 128, 255], p[centre..(centre + 4)]);
        Assert.Equal([0, 0, 255, 255], p[0..4]);
        Assert.True(texture.texture.version > version);
    }

    [Fact]
    public void A_gradient_runs_from_top_to_bottom()
    {
        var texture = new Texture("face", 10, 100);
        SpritePainter.FillRoundedRectangle(texture, new Rect(0f, 0f, 10f, 100f), 0f, Color.White, Color.Black);

        // Row 2 is about 2.5% of the way down, near 249 on a straight run from 255 to 0; row 97 is
        // near 6.
        Assert.True(texture.pixels[(2 * 10 + 5) * 4] > 240);
        Assert.True(texture.pixels[(97 * 10 + 5) * 4] < 15);
    }

    [Fact]
    public void Shapes_without_size_are_refused()
    {
        var texture = new Texture("t", 8, 8);

        Assert.Throws<ArgumentOutOfRangeException>(() => SpritePainter.FillCircle(texture, Vector2.Zero, 0f, Color.White));
        // One zero measure is enough for a refusal: the ring has 4 beside its 0, and the rectangle
        // below is 0 wide but 4 high.
        Assert.Throws<ArgumentOutOfRangeException>(() => SpritePainter.DrawRing(texture, Vector2.Zero, 4f, 0f, Color.White));
        Assert.Throws<ArgumentOutOfRangeException>(() => SpritePainter.FillRoundedRectangle(texture, new Rect(0f, 0f, 0f, 4f), 1f, Color.White));
    }

    [Fact]
    public void A_painted_texture_is_painted_once_when_first_read_and_like_one_painted_at_once()
    {
        int paints = 0;
        var later = SpritePainter.PaintedTexture("later", 16, 16, Color.White, t =>
        {
            paints++;
            SpritePainter.FillCircle(t, new Vector2(8f), 6f, Color.White);
        });
        var atOnce = new Texture("at once", 16, 16);
        SpritePainter.FillCircle(atOnce, new Vector2(8f), 6f, Color.White);

        // Making the texture must not run the callback; the count may reach 1 only through the
        // reads below, and two reads of pixels must give the same array.
        Assert.Equal(0, paints);
        Assert.Equal((16, 16), (later.width, later.height));
        var pixels = later.pixels;
        Assert.Same(pixels, later.pixels);
        Assert.Equal(1, paints);
        // Starting at 3 in steps of 4 compares alpha alone. The colour under a clear pixel is
        // checked after the loop, at the corner the circle does not reach.
        for (int i = 3; i < pixels.Length; i += 4) Assert.Equal(atOnce.pixels[i], pixels[i]);
        Assert.Equal(255, pixels[0]);
    }
}
