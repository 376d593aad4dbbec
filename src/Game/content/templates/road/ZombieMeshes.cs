using System.Numerics;
using Platform.Rendering;

namespace GAME.Content;

/// <summary>
/// A zombie's torso and legs, each in two parts: bare skin in sub-mesh 0 and clothes in
/// sub-mesh 1, so a group's clothes can be tinted while the skin stays green.
/// </summary>
public sealed class ZombieMeshes
{
    public const int SkinSlot = 0;
    public const int ClothesSlot = 1;

    public readonly Mesh torso = Torso();
    public readonly Mesh leg = Leg();

    /// <summary>A shirt torn open at the belly, the neck showing above it; centred on the torso's middle.</summary>
    private static Mesh Torso()
    {
        var b = new MeshBuilder("zombie torso");
        b.subMesh = SkinSlot;
        b.AddBox(new Vector3(0f, 0.34f, 0f), new Vector3(0.22f, 0.16f, 0.2f));
        b.AddBox(new Vector3(0.06f, -0.2f, 0.12f), new Vector3(0.3f, 0.18f, 0.06f));
        b.subMesh = ClothesSlot;
        b.AddBox(new Vector3(0f, 0.02f, 0f), new Vector3(0.62f, 0.6f, 0.34f));
        return b.Build();
    }

    /// <summary>A trouser leg hanging from its hip joint at the origin, a bare foot at the bottom.</summary>
    private static Mesh Leg()
    {
        var b = new MeshBuilder("zombie leg");
        b.subMesh = SkinSlot;
        b.AddBox(new Vector3(0f, -0.78f, 0.06f), new Vector3(0.17f, 0.08f, 0.3f));
        b.subMesh = ClothesSlot;
        b.AddBox(new Vector3(0f, -0.37f, 0f), new Vector3(0.2f, 0.74f, 0.22f));
        return b.Build();
    }
}
