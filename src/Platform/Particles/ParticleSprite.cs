using Platform.Rendering;

namespace Platform.Particles;

/// <summary>
/// The picture every particle is drawn with: white, opaque in the middle and fading softly to
/// nothing well inside its square, so no particle ever shows an edge or a corner. The
/// particle's colour tints it.
/// </summary>
public static class ParticleSprite
{
    /// <summary>Pixels a side; a particle is small on screen and the fade is smooth, so a few suffice.</summary>
    public const int PictureSize = 64;

    /// <summary>How quickly the fade falls from the middle; higher keeps a smaller bright core.</summary>
    private const float Falloff = 3.2f;

    public static Texture Picture()
    {
        var pixels = new byte[PictureSize * PictureSize * 4];
        float half = PictureSize * 0.5f;
        for (int y = 0; y < PictureSize; y++)
        {
            for (int x = 0; x < PictureSize; x++)
            {
                float dx = (x + 0.5f - half) / half, dy = (y + 0.5f - half) / half;
                int at = (y * PictureSize + x) * 4;
                pixels[at] = pixels[at + 1] = pixels[at + 2] = 255;
                pixels[at + 3] = (byte)MathF.Round(Opacity(MathF.Sqrt(dx * dx + dy * dy)) * 255f);
            }
        }
        return new Texture("particle sprite", PictureSize, PictureSize, pixels);
    }

    /// <summary>Opacity at a distance from the middle, in half-widths: 1 in the middle, 0 at the rim and beyond.</summary>
    public static float Opacity(float radius)
    {
        if (radius >= 1f) return 0f;
        float rim = 1f - radius * radius;
        return MathF.Exp(-Falloff * radius * radius) * rim * rim;
    }
}
