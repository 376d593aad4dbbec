/*
 * Checks that shapes painted into a texture cover the right pixels with the right softness.
 * Painted fills a 100 x 100 texture with a shape in white, and the tests then read alpha, either
 * summed over the texture and compared with an area from a formula, or at chosen pixels. Further
 * tests cover erasing and the arguments that constructors refuse. Row 0 is the top of the picture,
 * so y runs down.
 */
using System.Numerics;
using Platform.Rendering;
using Platform.UI;
using Platform.UI.Painting;

namespace Platform.Tests.UI;

public class ShapeCoverageTests
{
    private const int Side = 100;

    /// <summary>
    /// Static fields are initialised in the order they are written. Around and the star outlines
    /// read this value, and Shapes reads the outlines, so moving one above what it uses would give
    /// it a zero or null.
    /// </summary>
    private static readonly Vector2 Middle = new(50f, 50f);

    /// <summary>
    /// Pixels are stored row by row with four bytes each, and alpha is the last of the four.
    /// </summary>
    private static byte Alpha(Texture t, int x, int y) => t.pixels[(y * t.width + x) * 4 + 3];

    private static Texture Painted(IShape shape)
    {
        var texture = new Texture("t", Side, Side);
        SpritePainter.Fill(texture, shape, Color.White);
        return texture;
    }

    private static double PaintedArea(Texture t)
    {
        // Each pixel counts by its share of full alpha, so one that is half covered adds about
        // 0.5.
        double sum = 0;
        for (int i = 3; i < t.pixels.Length; i += 4) sum += t.pixels[i] / 255.0;
        return sum;
    }

    /// <summary>
    /// A stride above 1 skips corners: five points with stride 2 lie at 0, 144, 288, 432 and 576
    /// degrees, which draws a star in one line.
    /// </summary>
    private static Vector2[] Around(int count, float radius, float startDegrees = 0f, int stride = 1) =>
        [.. Enumerable.Range(0, count).Select(i => AnnularSector.PointAt(Middle, startDegrees + i * stride * 360f / count, radius))];

    /// <summary>
    /// Holds only for outlines that do not cross themselves. On Pentagram it would count the core
    /// twice, which is why StarOutline exists.
    /// </summary>
    private static double ShoelaceArea(Vector2[] points)
    {
        double twice = 0;
        for (int i = 0; i < points.Length; i++)
        {
            var a = points[i];
            // The remainder joins the last point back to the first and closes the outline.
            var b = points[(i + 1) % points.Length];
            twice += (double)a.X * b.Y - (double)b.X * a.Y;
        }
        return Math.Abs(twice) * 0.5;
    }

    /// <summary>
    /// An 80 x 80 square with a notch 20 wide and 60 deep: 6400 - 1200 = 5200.
    /// </summary>
    private static readonly Vector2[] Notched = [new(10, 10), new(90, 10), new(90, 90), new(60, 90), new(60, 30), new(40, 30), new(40, 90), new(10, 90)];

    /// <summary>A five-pointed star drawn in one crossing stroke: solid by non-zero, hollow-cored by even-odd.</summary>
    private static readonly Vector2[] Pentagram = Around(5, 40f, stride: 2);

    /// <summary>
    /// The outer edge of the same star without crossings. Tips and inner corners alternate every 36
    /// degrees; the inner radius, where the strokes cross, is 40 * cos 72° / cos 36°, about 15.3.
    /// </summary>
    private static readonly Vector2[] StarOutline = [.. Enumerable.Range(0, 10).Select(i => AnnularSector.PointAt(Middle, i * 36f, i % 2 == 0 ? 40f : 40f * MathF.Cos(MathF.PI * 0.4f) / MathF.Cos(MathF.PI * 0.2f)))];

    /// <summary>
    /// Each expected area comes from geometry and not from the painter. The even-odd star subtracts
    /// the core pentagon, whose corners are the inner ones starting at 36 degrees. The round-ended
    /// arc is a third of a ring plus two half discs of radius 7, half the band's width of 14.
    /// Growing the square adds four side strips and four quarter discs.
    /// </summary>
    private static readonly Dictionary<string, (IShape shape, double area)> Shapes = new()
    {
        ["tilted triangle"] = (new Polygon([new(12.3f, 80.7f), new(47.9f, 9.2f), new(88.4f, 71.1f)]), ShoelaceArea([new(12.3f, 80.7f), new(47.9f, 9.2f), new(88.4f, 71.1f)])),
        ["turned hexagon"] = (new Polygon(Around(6, 37.5f, 13f)), ShoelaceArea(Around(6, 37.5f, 13f))),
        ["notched outline"] = (new Polygon(Notched), ShoelaceArea(Notched)),
        ["pentagram non-zero"] = (new Polygon(Pentagram, FillRule.NonZero), ShoelaceArea(StarOutline)),
        ["pentagram even-odd"] = (new Polygon(Pentagram, FillRule.EvenOdd), ShoelaceArea(StarOutline) - ShoelaceArea(Around(5, 40f * MathF.Cos(MathF.PI * 0.4f) / MathF.Cos(MathF.PI * 0.2f), 36f))),
        ["capsule"] = (new Capsule(new(20.5f, 30f), new(75f, 66f), 9f), Math.PI * 81 + 18 * Vector2.Distance(new(20.5f, 30f), new(75f, 66f))),
        // Two legs 110 long, 12 wide, with round caps; the right-angled joint adds a quarter disc outside and counts a square twice inside.
        ["bent stroke"] = (new Stroke([new(20f, 30f), new(20f, 80f), new(80f, 80f)], 12f), 12 * 110 + Math.PI * 36 + 36 * (Math.PI / 4 - 1)),
        ["ring"] = (new Ring(Middle, 40f, 10f), Math.PI * (40 * 40 - 30 * 30)),
        ["dial sector"] = (new AnnularSector(Middle, 30f, 45f, -135f, 135f), 0.75 * Math.PI * (45 * 45 - 30 * 30)),
        ["round-ended arc"] = (new AnnularSector(Middle, 30f, 44f, -60f, 60f, roundEnds: true), Math.PI * (44 * 44 - 30 * 30) / 3 + Math.PI * 49),
        ["rounded box"] = (new RoundedBox(new Rect(10.25f, 20.5f, 70f, 45f), 12f), 70 * 45 - (4 - Math.PI) * 144),
        ["grown flat outline"] = (new Grown<Polygon>(new Polygon([new(20, 50), new(80, 50), new(50, 50)]), 8f), 16 * 60 + Math.PI * 64),
        ["grown square"] = (new Grown<Polygon>(new Polygon([new(30, 30), new(70, 30), new(70, 70), new(30, 70)]), 6f), 40 * 40 + 4 * 40 * 6 + Math.PI * 36),
    };

    /// <summary>
    /// The cases carry only names, and the test looks the shape up again in Shapes.
    /// </summary>
    public static TheoryData<string> ShapeNames => [.. Shapes.Keys];

    [Theory]
    [MemberData(nameof(ShapeNames))]
    public void A_shape_covers_its_geometric_area(string name)
    {
        var (shape, area) = Shapes[name];

        double painted = PaintedArea(Painted(shape));

        // Smoothing moves coverage across the edge but keeps its sum; sharp corners lose a sliver.
        Assert.InRange(painted, area - 2.0, area + 2.0);
    }

    [Fact]
    public void An_edge_through_the_pixels_paints_them_in_part()
    {
        var texture = Painted(new Polygon([new(20.5f, 10f), new(80f, 10f), new(80f, 90f), new(20.5f, 90f)]));

        // The edge at x = 20.5 halves pixel 20, so its alpha is near 127. The neighbours must be
        // fully empty and fully solid, which keeps the soft edge within one pixel.
        Assert.InRange(Alpha(texture, 20, 50), 120, 135);
        Assert.Equal(0, Alpha(texture, 19, 50));
        Assert.Equal(255, Alpha(texture, 21, 50));
    }

    [Fact]
    public void A_concave_outline_leaves_its_notch_empty()
    {
        var texture = Painted(new Polygon(Notched));

        // The notch spans x 40 to 60 from y = 30 to the open end at 90, so both points lie inside
        // it; the next three are in the two legs and the base.
        Assert.Equal(0, Alpha(texture, 50, 60));
        Assert.Equal(0, Alpha(texture, 50, 88));
        Assert.Equal(255, Alpha(texture, 25, 60));
        Assert.Equal(255, Alpha(texture, 75, 60));
        Assert.Equal(255, Alpha(texture, 50, 20));
    }

    [Fact]
    public void Even_odd_hollows_a_stars_core_where_non_zero_fills_it()
    {
        // The stroke winds twice around the centre: two is even, so even-odd leaves it empty, and
        // it is not zero, so non-zero fills it.
        Assert.Equal(0, Alpha(Painted(new Polygon(Pentagram, FillRule.EvenOdd)), 50, 50));
        Assert.Equal(255, Alpha(Painted(new Polygon(Pentagram, FillRule.NonZero)), 50, 50));
    }

    [Fact]
    public void A_dial_arc_is_open_at_the_bottom_and_its_round_ends_reach_past_its_square_ones()
    {
        var square = Painted(new AnnularSector(Middle, 30f, 44f, -135f, 135f));
        var round = Painted(new AnnularSector(Middle, 30f, 44f, -135f, 135f, roundEnds: true));
        // Lies 5 degrees past the end in the middle of the band, about 3 px away, which is within
        // the cap's radius of 7.
        var pastTheEnd = Vector2.Round(AnnularSector.PointAt(Middle, 140f, 37f));

        // Angle 0 points to the top of the picture, so the gap left by -135 to 135 is centred at
        // the bottom, around (50, 90).
        Assert.Equal(255, Alpha(square, 50, 10));
        Assert.Equal(255, Alpha(square, 90, 50));
        Assert.Equal(0, Alpha(square, 50, 90));
        Assert.Equal(0, Alpha(square, 50, 50));
        Assert.Equal(0, Alpha(square, (int)pastTheEnd.X, (int)pastTheEnd.Y));
        Assert.Equal(255, Alpha(round, (int)pastTheEnd.X, (int)pastTheEnd.Y));
    }

    [Fact]
    public void Erasing_cuts_a_soft_hole_and_keeps_the_paints_colour()
    {
        var texture = SpritePainter.RoundedRectangle("plate", Side, Side, 0f, new Color(1f, 0f, 0f)).texture;

        SpritePainter.Erase(texture, new Disc(Middle, 20f));

        Assert.Equal(0, Alpha(texture, 50, 50));
        Assert.Equal(255, Alpha(texture, 50, 25));
        // The pixel at the hole's rim, 50 - 20 = 30, must be neither untouched nor fully erased.
        Assert.InRange(Alpha(texture, 50, 30), 1, 254);
        int centre = (50 * Side + 50) * 4;
        // Even where alpha has dropped to 0 the red stays, so erasing may change only the alpha
        // byte.
        Assert.Equal([255, 0, 0], texture.pixels[centre..(centre + 3)]);
    }

    [Fact]
    public void Shapes_that_cannot_be_drawn_are_refused()
    {
        // Assert.Throws accepts the exact type only, so ArgumentOutOfRangeException would not pass
        // for the ArgumentException expected here, although it derives from it.
        Assert.Throws<ArgumentException>(() => new Polygon([new(0, 0), new(10, 10)]));
        Assert.Throws<ArgumentException>(() => new Polygon([new(0, 0), new(float.NaN, 10), new(10, 0)]));
        Assert.Throws<ArgumentException>(() => new Stroke([new(0, 0)], 4f));
        Assert.Throws<ArgumentOutOfRangeException>(() => new Stroke([new(0, 0), new(9, 9)], 0f));
        Assert.Throws<ArgumentOutOfRangeException>(() => new Capsule(Vector2.Zero, Vector2.One, -1f));
        Assert.Throws<ArgumentOutOfRangeException>(() => new AnnularSector(Middle, 10f, 20f, 90f, -90f));
        Assert.Throws<ArgumentOutOfRangeException>(() => new AnnularSector(Middle, 20f, 10f, -90f, 90f));
        Assert.Throws<ArgumentOutOfRangeException>(() => new Grown<Disc>(new Disc(Middle, 4f), float.PositiveInfinity));
    }
}
