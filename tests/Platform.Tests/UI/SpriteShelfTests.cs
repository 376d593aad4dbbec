/*
 * Checks that SpriteShelf keys its sprites by both draw function and size, handing back the same
 * instance when the two match.
 */
using Platform.UI.Painting;

namespace Platform.Tests.UI;

public class SpriteShelfTests
{
    [Fact]
    public void A_picture_is_painted_once_per_size_and_handed_out_again_after()
    {
        var shelf = new SpriteShelf();

        var coin = shelf.Get(SpriteCatalogue.Coin, 64);
        var again = shelf.Get(SpriteCatalogue.Coin, 64);
        var bigger = shelf.Get(SpriteCatalogue.Coin, 128);
        var gear = shelf.Get(SpriteCatalogue.Gear, 64);

        Assert.Same(coin, again);
        Assert.NotSame(coin, bigger);
        Assert.Equal(128f, bigger.size.X);
        Assert.NotSame(coin, gear);
        // Four requests leave three sprites, since the second coin at 64 repeats the first.
        Assert.Equal(3, shelf.count);
    }
}
