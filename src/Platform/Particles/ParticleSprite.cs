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

    public static Texture Picture() => RadialFade.Paint("particle sprite", PictureSize, Opacity);

    /// <summary>Opacity at a distance from the middle, in half-widths: 1 in the middle, 0 at the rim and beyond.</summary>
    public static float Opacity(float radius)
    {
        if (radius >= 1f) return 0f;
        float rim = 1f - radius * radius;
        return MathF.Exp(-Falloff * radius * radius) * rim * rim;
    }
}
