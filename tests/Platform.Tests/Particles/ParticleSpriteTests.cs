/*
 * Checks the particle picture in two ways: through the alpha bytes of the finished pixels and
 * through the Opacity function of the distance from the middle, where 0 is the centre.
 */
using Platform.Particles;

namespace Platform.Tests.Particles;

/// <summary>The picture every particle is drawn with: round and soft, never a square.</summary>
public class ParticleSpriteTests
{
    /// <summary>
    /// Pixels lie row by row, four bytes each with alpha last: x 2, y 1 is read at (PictureSize +
    /// 2) * 4 + 3.
    /// </summary>
    private static int Alpha(byte[] pixels, int x, int y) => pixels[(y * ParticleSprite.PictureSize + x) * 4 + 3];

    [Fact]
    public void The_picture_is_opaque_in_the_middle_and_clear_along_every_edge_and_corner()
    {
        var pixels = ParticleSprite.Picture().pixels;
        int n = ParticleSprite.PictureSize, half = n / 2;
        Assert.True(Alpha(pixels, half, half) > 240);
        for (int i = 0; i < n; i++)
        {
            Assert.Equal(0, Alpha(pixels, i, 0));
            Assert.Equal(0, Alpha(pixels, i, n - 1));
            Assert.Equal(0, Alpha(pixels, 0, i));
            Assert.Equal(0, Alpha(pixels, n - 1, i));
        }
    }

    [Fact]
    public void The_fade_falls_smoothly_from_the_middle_and_is_the_same_every_way_round()
    {
        float last = ParticleSprite.Opacity(0f);
        Assert.Equal(1f, last, 4);
        // Adding 0.05 repeatedly gathers rounding error, so the limit is slightly above 1 to keep
        // the last step at the rim.
        for (float r = 0.05f; r <= 1.001f; r += 0.05f)
        {
            float o = ParticleSprite.Opacity(r);
            Assert.True(o < last, $"at {r}");
            // No step anywhere: the fade never drops by more than a fifth between neighbours.
            Assert.True(last - o < 0.2f, $"at {r}");
            last = o;
        }
        var pixels = ParticleSprite.Picture().pixels;
        int n = ParticleSprite.PictureSize;
        for (int i = 0; i < n; i++)
        {
            // Swapping x and y, then mirroring x, must leave alpha unchanged.
            Assert.Equal(Alpha(pixels, i, n / 3), Alpha(pixels, n / 3, i));
            Assert.Equal(Alpha(pixels, i, n / 3), Alpha(pixels, n - 1 - i, n / 3));
        }
    }
}
