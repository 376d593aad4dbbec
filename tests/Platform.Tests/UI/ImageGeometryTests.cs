/*
 * Checks how ImageGeometry turns an image's fill settings into a polygon in the unit square, and
 * how it fits a sprite into a rectangle. Fill builds an image and returns the points that were
 * written; Bounds and Area then reduce them to numbers that can be compared without fixing the
 * full list of vertices. The unit square has y up, so Bottom is y = 0.
 */
using System.Numerics;
using Platform.Rendering;
using Platform.UI;

namespace Platform.Tests.UI;

public class ImageGeometryTests
{
    /// <summary>
    /// FillPolygon writes into a buffer of MaxFillPoints and returns how many it used, so the slice
    /// drops the unused tail; a count of 0 gives an empty array.
    /// </summary>
    private static Vector2[] Fill(FillMethod method, int origin, float amount, bool clockwise = true)
    {
        var image = new Image { fillMethod = method, fillOrigin = origin, fillAmount = amount, fillClockwise = clockwise };
        var points = new Vector2[ImageGeometry.MaxFillPoints];
        int n = ImageGeometry.FillPolygon(image, points);
        return points[..n];
    }

    /// <summary>Area of the triangle fan around the first point.</summary>
    private static float Area(Vector2[] fan)
    {
        // Fewer than three points skip the loop and give 0. The absolute value is taken per
        // triangle, so either winding gives the same sum.
        float area = 0f;
        for (int i = 1; i + 1 < fan.Length; i++)
        {
            var a = fan[i] - fan[0];
            var b = fan[i + 1] - fan[0];
            area += MathF.Abs(a.X * b.Y - a.Y * b.X) * 0.5f;
        }
        return area;
    }

    private static (Vector2 min, Vector2 max) Bounds(Vector2[] points)
    {
        // The extremes start inverted so that the first point replaces both; an empty array would
        // return them unchanged.
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var p in points)
        {
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        return (min, max);
    }

    // method, origin, amount -> bounds of the drawn part in the unit square
    [Theory]
    [InlineData(FillMethod.Horizontal, (int)OriginHorizontal.Left, 0.3f, 0f, 0f, 0.3f, 1f)]
    [InlineData(FillMethod.Horizontal, (int)OriginHorizontal.Right, 0.3f, 0.7f, 0f, 1f, 1f)]
    [InlineData(FillMethod.Vertical, (int)OriginVertical.Bottom, 0.25f, 0f, 0f, 1f, 0.25f)]
    [InlineData(FillMethod.Vertical, (int)OriginVertical.Top, 0.25f, 0f, 0.75f, 1f, 1f)]
    [InlineData(FillMethod.Radial360, (int)Origin360.Top, 0.25f, 0.5f, 0.5f, 1f, 1f)]
    [InlineData(FillMethod.Radial360, (int)Origin360.Bottom, 0.25f, 0f, 0f, 0.5f, 0.5f)]
    [InlineData(FillMethod.Radial360, (int)Origin360.Right, 0.5f, 0f, 0f, 1f, 0.5f)]
    [InlineData(FillMethod.Horizontal, 0, 1.7f, 0f, 0f, 1f, 1f)]
    public void The_fill_covers_the_expected_part_of_the_image(FillMethod method, int origin, float amount, float x0, float y0, float x1, float y1)
    {
        // Clockwise from Bottom leads to the left, so a quarter turn fills x 0 to 0.5 and y 0 to
        // 0.5. An amount of 1.7 must give the same bounds as a full image.
        var (min, max) = Bounds(Fill(method, origin, amount));

        Assert.Equal(x0, min.X, 5);
        Assert.Equal(y0, min.Y, 5);
        Assert.Equal(x1, max.X, 5);
        Assert.Equal(y1, max.Y, 5);
    }

    // At the corners the share of the turn and the share of the square agree.
    [Theory]
    [InlineData(0.125f)]
    [InlineData(0.375f)]
    [InlineData(0.5f)]
    [InlineData(0.625f)]
    [InlineData(0.875f)]
    public void A_radial_fill_covers_its_share_of_the_image(float amount)
    {
        var fan = Fill(FillMethod.Radial360, (int)Origin360.Bottom, amount);

        Assert.Equal(amount, Area(fan), 4);
        // The sweep starts at the middle of the bottom edge, directly after the point the fan is
        // built around.
        Assert.Equal(new Vector2(0.5f, 0f), fan[1]);
    }

    [Fact]
    public void A_radial_fill_turns_the_way_it_is_told()
    {
        var clockwise = Fill(FillMethod.Radial360, (int)Origin360.Top, 0.1f, clockwise: true);
        var anticlockwise = Fill(FillMethod.Radial360, (int)Origin360.Top, 0.1f, clockwise: false);

        // The last point is where the sweep ends. A tenth of a turn is 36 degrees, so it lies
        // about 0.36 to one side of the top middle.
        Assert.True(clockwise[^1].X > 0.5f);
        Assert.True(anticlockwise[^1].X < 0.5f);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    public void Nothing_is_drawn_for_an_empty_fill(float amount)
    {
        // NaN fails every ordered comparison, so a plain "amount <= 0" test would let it through.
        Assert.Empty(Fill(FillMethod.Radial360, 0, amount));
        Assert.Empty(Fill(FillMethod.Horizontal, 0, amount));
    }

    [Fact]
    public void Preserve_aspect_fits_the_sprite_and_leans_the_way_of_the_pivot()
    {
        var wide = new Sprite(new Texture("wide", 200, 100));
        var image = new Image { sprite = wide, preserveAspect = true };

        // The 2:1 sprite takes the full width of 400 and a height of 200, leaving 200 spare. The
        // pivot is the rectangle's zero point: here it is halfway up, so half the spare goes below
        // and y is -200 + 100 = -100. In the next case it is at the bottom edge, so y stays 0.
        Assert.Equal(new Rect(-200f, -100f, 400f, 200f), ImageGeometry.DrawRect(image, new Rect(-200f, -200f, 400f, 400f)));
        Assert.Equal(new Rect(0f, 0f, 400f, 200f), ImageGeometry.DrawRect(image, new Rect(0f, 0f, 400f, 400f)));
        image.preserveAspect = false;
        Assert.Equal(new Rect(0f, 0f, 400f, 400f), ImageGeometry.DrawRect(image, new Rect(0f, 0f, 400f, 400f)));
    }
}
