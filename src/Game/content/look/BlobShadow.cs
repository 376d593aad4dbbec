using System.Numerics;
using Platform.Rendering;

namespace GAME.Content;

/// <summary>
/// The soft dark blob under what stands or moves: a flat card one unit across whose picture
/// fades from a dark middle to nothing at the rim, so a thing sits on the sand instead of on a
/// hard-edged disc. The picture carries only the fade; the shadow material gives the tint.
/// </summary>
public static class BlobShadow
{
    /// <summary>Pixels a side; the fade is smooth and the card is small on screen, so a few suffice.</summary>
    public const int PictureSize = 64;

    /// <summary>Up to this fraction of the radius the blob is at its darkest.</summary>
    private const float CoreRadius = 0.25f;

    /// <summary>A card in xz facing up, 1 x 1, centred on the origin, its picture across all of it.</summary>
    public static Mesh Card()
    {
        var b = new MeshBuilder("Blob Shadow");
        // Seen from above, +z is up: far left, far right, near right, near left.
        b.AddQuad(new Vector3(-0.5f, 0f, 0.5f), new Vector3(0.5f, 0f, 0.5f), new Vector3(0.5f, 0f, -0.5f), new Vector3(-0.5f, 0f, -0.5f));
        return b.Build();
    }

    /// <summary>White pixels whose alpha falls from 1 in the core to 0 at the rim along a smooth step.</summary>
    public static Texture Picture() => RadialFade.Paint("blob shadow", PictureSize, Opacity);

    /// <summary>How dark the blob is at a distance from its middle, in radii: 1 in the core, 0 from the rim out.</summary>
    public static float Opacity(float radius)
    {
        float t = Math.Clamp((radius - CoreRadius) / (1f - CoreRadius), 0f, 1f);
        return 1f - t * t * (3f - 2f * t);
    }
}
