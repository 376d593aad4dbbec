/*
 * Checks the pictures of SpriteCatalogue by reading the bytes of the textures they are painted on.
 * The Pictures table feeds NamesAndSizes, which hands each name with three sizes to the theory,
 * and the theory looks the draw function up again by that name. The facts after it probe single
 * pixels of the needle and the dial, and the refusal of a size that is too small.
 */
using System.Numerics;
using Platform.Rendering;
using Platform.UI;
using Platform.UI.Painting;

namespace Platform.Tests.UI;

public class SpriteCatalogueTests
{
    /// <summary>
    /// Pixels lie row after row, four bytes each with alpha last. In a texture 100 wide, (49, 15)
    /// is byte (15 * 100 + 49) * 4 + 3 = 6199.
    /// </summary>
    private static byte Alpha(Texture t, int x, int y) => t.pixels[(y * t.width + x) * 4 + 3];

    /// <summary>
    /// Each key must equal the name its sprite carries, as the theory compares the two. ownColours
    /// is false for a picture painted in pure white. A picture left out of this table is not run
    /// through the theory.
    /// </summary>
    private static readonly Dictionary<string, (Func<int, Sprite> draw, bool ownColours)> Pictures = new()
    {
        ["speed dial"] = (SpriteCatalogue.SpeedDial, false),
        ["speed needle"] = (SpriteCatalogue.SpeedNeedle, false),
        ["arrow up"] = (SpriteCatalogue.ArrowUp, false),
        ["arrow down"] = (SpriteCatalogue.ArrowDown, false),
        ["arrow left"] = (SpriteCatalogue.ArrowLeft, false),
        ["arrow right"] = (SpriteCatalogue.ArrowRight, false),
        ["pointer"] = (SpriteCatalogue.Pointer, false),
        ["check mark"] = (SpriteCatalogue.CheckMark, false),
        ["cross"] = (SpriteCatalogue.Cross, false),
        ["coin"] = (SpriteCatalogue.Coin, true),
        ["fuel can"] = (SpriteCatalogue.FuelCan, true),
        ["fist"] = (SpriteCatalogue.Fist, false),
        ["lightning bolt"] = (SpriteCatalogue.LightningBolt, false),
        ["hand"] = (SpriteCatalogue.Hand, true),
        ["gear"] = (SpriteCatalogue.Gear, false),
        ["flag"] = (SpriteCatalogue.Flag, false),
        ["car"] = (SpriteCatalogue.Car, false),
        ["weight"] = (SpriteCatalogue.Weight, false),
    };

    public static TheoryData<string, int> NamesAndSizes()
    {
        var cases = new TheoryData<string, int>();
        foreach (var name in Pictures.Keys)
        {
            // The car is half as tall as it is wide, so its smallest width is twice the smallest size.
            cases.Add(name, name == "car" ? SpriteCatalogue.MinimumSize * 2 : SpriteCatalogue.MinimumSize);
            cases.Add(name, 64);
            cases.Add(name, 160);
        }
        return cases;
    }

    [Theory]
    [MemberData(nameof(NamesAndSizes))]
    public void Every_picture_is_a_bold_shape_uncut_by_its_frame(string name, int size)
    {
        var (draw, ownColours) = Pictures[name];

        var sprite = draw(size);
        var t = sprite.texture;

        Assert.Equal(name, sprite.name);
        Assert.Equal(size, t.width);
        Assert.Equal(name == "car" ? size / 2 : size, t.height);
        // The mean alpha as a share of the whole texture, so a half-clear pixel counts as half. At
        // 64 by 64 the limits of 0.03 and 0.85 stand for about 123 and 3482 solid pixels.
        double covered = Enumerable.Range(0, t.width * t.height).Sum(i => t.pixels[i * 4 + 3] / 255.0) / (t.width * t.height);
        Assert.InRange(covered, 0.03, 0.85);
        // A soft edge may touch the frame, but a fully solid pixel in the outermost row means the
        // shape runs on past it.
        for (int x = 0; x < t.width; x++) Assert.True(Alpha(t, x, 0) < 255 && Alpha(t, x, t.height - 1) < 255, $"{name} is cut at its top or bottom.");
        for (int y = 0; y < t.height; y++) Assert.True(Alpha(t, 0, y) < 255 && Alpha(t, t.width - 1, y) < 255, $"{name} is cut at its side.");
        // Clear pixels count too, so a white picture must hold white even where its alpha is 0.
        bool allWhite = Enumerable.Range(0, t.width * t.height).All(i => t.pixels[i * 4] == 255 && t.pixels[i * 4 + 1] == 255 && t.pixels[i * 4 + 2] == 255);
        Assert.Equal(!ownColours, allWhite);
    }

    [Fact]
    public void The_needle_points_up_from_its_hub_at_the_sprites_pivot()
    {
        var needle = SpriteCatalogue.SpeedNeedle(100);
        var t = needle.texture;

        Assert.Equal(new Vector2(0.5f, 0.5f), needle.pivot);
        // Rows count downwards from the top, so 15 and 40 are above the hub at 50, and the clear
        // row 5 is beyond the tip.
        Assert.Equal(255, Alpha(t, 49, 15));
        Assert.Equal(255, Alpha(t, 49, 40));
        Assert.Equal(0, Alpha(t, 49, 5));
        // The hub rings the pivot on every side; below it nothing hangs that would turn the needle's balance.
        foreach (var (x, y) in new[] { (43, 49), (56, 49), (49, 43), (49, 56) }) Assert.Equal(255, Alpha(t, x, y));
        Assert.Equal(0, Alpha(t, 49, 66));
        for (int y = 0; y < t.height; y++)
        {
            // Column x is held against its mirror image, 0 with 99 and 49 with 50. The bytes
            // subtract as int, so the difference may be negative, and 2 steps of alpha are
            // allowed.
            for (int x = 0; x < t.width / 2; x++) Assert.InRange(Alpha(t, x, y) - Alpha(t, t.width - 1 - x, y), -2, 2);
        }
    }

    [Fact]
    public void The_speed_dial_spans_its_stated_angles_and_is_open_below()
    {
        var t = SpriteCatalogue.SpeedDial(200).texture;
        var centre = new Vector2(100f);

        // Samples the pixel 92 out from the centre at the given angle, 8 short of the frame; the
        // casts cut the point down to whole pixels.
        byte At(float degrees) => Alpha(t, (int)AnnularSector.PointAt(centre, degrees, 92f).X, (int)AnnularSector.PointAt(centre, degrees, 92f).Y);

        Assert.Equal(255, At(SpriteCatalogue.SpeedDialFrom + 5f));
        Assert.Equal(255, At(SpriteCatalogue.SpeedDialTo - 5f));
        Assert.Equal(0, At(SpriteCatalogue.SpeedDialFrom - 5f));
        Assert.Equal(0, At(180f));
        Assert.Equal(0, Alpha(t, 100, 100));
    }

    [Fact]
    public void A_picture_too_small_to_read_is_refused_by_name()
    {
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => SpriteCatalogue.Car(30));

        Assert.Contains("'car'", error.Message);
    }
}
