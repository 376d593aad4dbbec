using Platform.Rendering;

namespace GAME.Content;

/// <summary>
/// The fuel pick-up: the HUD's red jerry can, standing as a solid with its handle on top, the
/// spout and cap at its shoulder and the pressed cross on both sides. Sub-meshes: the can's red,
/// the dark red of its spout and ribs, and a pale shine down its front edge.
/// </summary>
public static class FuelCanMesh
{
    public const int CanSlot = 0;
    public const int TrimSlot = 1;
    public const int ShineSlot = 2;

    /// <summary>World units across the icon, so the can stands about as tall as a zombie's chest.</summary>
    public const float Size = 1.6f;

    private const float Depth = 34f;
    private const float HandleDepth = 12f;

    private static readonly float[] Body = [16, 33, 61, 33, 84, 50, 84, 90, 80, 94, 20, 94, 16, 90];

    public static Mesh Build() => new IconSolid("fuel can", Size)
        .Slab(CanSlot, Body, Depth)
        .Box(CanSlot, 20, 14, 58, 20, HandleDepth)
        .Box(CanSlot, 20, 20, 27, 34, HandleDepth)
        .Box(CanSlot, 51, 20, 58, 34, HandleDepth)
        .Rod(TrimSlot, 70, 40, 80, 18, 6f)
        .Box(TrimSlot, 73, 8, 87, 18, 14f)
        .Bar(TrimSlot, 32, 52, 68, 82, 5f, Depth + 4f)
        .Bar(TrimSlot, 68, 52, 32, 82, 5f, Depth + 4f)
        .Box(ShineSlot, 18, 44, 23, 86, 2f, -Depth * 0.5f - 0.5f)
        .Build();
}
