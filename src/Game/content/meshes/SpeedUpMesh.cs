using Platform.Rendering;

namespace GAME.Content;

/// <summary>
/// The speed-up: the HUD's lightning bolt as a thick solid, with a larger bolt of light just
/// behind it, so a bright rim shows round its edge from the chase camera. Sub-meshes: the bolt,
/// and its rim.
/// </summary>
public static class SpeedUpMesh
{
    public const int BoltSlot = 0;
    public const int RimSlot = 1;

    public const float Size = 1.9f;

    private const float Depth = 22f;
    private const float RimDepth = 6f;

    // The icon's bolt, cut at the step into two convex halves that share the edge between them.
    private static readonly float[] Upper = [54, 6, 20, 56, 46, 56, 57, 38, 74, 6];
    private static readonly float[] Lower = [46, 56, 36, 94, 82, 38, 57, 38];

    // The same halves grown by a few units about the bolt's middle.
    private static readonly float[] UpperRim = [53, 1, 13, 60, 44, 60, 57, 43, 81, 1];
    private static readonly float[] LowerRim = [48, 53, 32, 100, 90, 34, 55, 34];

    public static Mesh Build() => new IconSolid("speed-up", Size)
        .Slab(BoltSlot, Upper, Depth)
        .Slab(BoltSlot, Lower, Depth)
        .Slab(RimSlot, UpperRim, RimDepth, Depth * 0.5f)
        .Slab(RimSlot, LowerRim, RimDepth, Depth * 0.5f)
        .Build();
}
