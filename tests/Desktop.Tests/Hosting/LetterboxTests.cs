/*
 * Maps two opposite corners of the reference canvas into window coordinates through UiGeometry,
 * and compares the resulting offset and size with figures worked out by hand.
 */
using System.Numerics;
using Platform.UI;

namespace Desktop.Tests.Hosting;

/// <summary>Where the portrait canvas lands in a window the player has resized or made full screen.</summary>
public class LetterboxTests
{
    /// <summary>
    /// For 800 by 600 the height is the limit: the width is 600 × 9 / 16 = 337.5, and half of the
    /// spare 462.5 gives 231.25.
    /// </summary>
    [Theory]
    [InlineData(540f, 960f, 0f, 0f, 540f, 960f)]
    [InlineData(800f, 600f, 231.25f, 0f, 337.5f, 600f)]
    [InlineData(1920f, 1080f, 656.25f, 0f, 607.5f, 1080f)]
    [InlineData(1280f, 1024f, 352f, 0f, 576f, 1024f)]
    [InlineData(1080f, 2400f, 0f, 240f, 1080f, 1920f)]
    [InlineData(300f, 300f, 65.625f, 0f, 168.75f, 300f)]
    public void The_whole_canvas_shows_centred_with_bars_on_the_spare_side(float w, float h, float left, float bottom, float width, float height)
    {
        var window = new Vector2(w, h);

        var corner = UiGeometry.ReferenceToScreen(Vector2.Zero, window);
        var far = UiGeometry.ReferenceToScreen(UiGeometry.ReferenceSize, window);

        Assert.Equal(left, corner.X, 3);
        Assert.Equal(bottom, corner.Y, 3);
        Assert.Equal(width, far.X - corner.X, 3);
        Assert.Equal(height, far.Y - corner.Y, 3);
    }
}
