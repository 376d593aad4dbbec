namespace Platform.Rendering;

/// <summary>
/// White square pictures whose alpha hangs on the distance from the middle alone: the soft
/// blobs, glows and particles that a material or a particle's colour then tints.
/// </summary>
public static class RadialFade
{
    /// <summary>size x size white pixels; opacity gives the alpha (0 to 1) at a distance from the middle, in half-widths.</summary>
    public static Texture Paint(string name, int size, Func<float, float> opacity)
    {
        var pixels = new byte[size * size * 4];
        float half = size * 0.5f;
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                float dx = (x + 0.5f - half) / half, dy = (y + 0.5f - half) / half;
                int at = (y * size + x) * 4;
                pixels[at] = pixels[at + 1] = pixels[at + 2] = 255;
                pixels[at + 3] = (byte)MathF.Round(opacity(MathF.Sqrt(dx * dx + dy * dy)) * 255f);
            }
        }
        return new Texture(name, size, size, pixels);
    }
}
