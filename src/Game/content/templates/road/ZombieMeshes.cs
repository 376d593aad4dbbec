using System.Numerics;
using Platform.Maths;
using Platform.Rendering;

namespace GAME.Content;

/// <summary>
/// A zombie's body and legs. Bare skin is sub-mesh 0 and clothes sub-mesh 1, so a group's
/// clothes can be tinted while the skin stays green; the body's eyes are sub-mesh 2.
/// </summary>
public sealed class ZombieMeshes
{
    public const int SkinSlot = 0;
    public const int ClothesSlot = 1;
    public const int EyeSlot = 2;

    /// <summary>
    /// The body's levels, each drawn from where the head or the eyes alone would step down
    /// (the sphere's distances at the head's height and the eyes' size): the head with fewer
    /// steps around, the eyes as coarse as they may be there, and none where they are under a pixel.
    /// </summary>
    private static readonly BodyLevel[] Levels =
    [
        new(0f, headSteps: 0, eyeSteps: 1),
        new(Primitives.FarDistance * HeadHeight, headSteps: 1, eyeSteps: 2),
        new(Primitives.FartherDistance * HeadHeight, headSteps: 2, eyeSteps: 3),
        new(Primitives.HiddenDistance * EyeSize, headSteps: 2, eyeSteps: NoEyes),
        new(Primitives.FarthestDistance * HeadHeight, headSteps: 3, eyeSteps: NoEyes),
    ];

    private const float HeadHeight = 0.38f;
    private const float EyeSize = 0.07f;
    private const int NoEyes = -1;

    private readonly record struct BodyLevel(float from, int headSteps, int eyeSteps);

    /// <summary>
    /// The torso, the head and its eyes, which never move apart while the zombie walks: one mesh
    /// in the zombie's own space, so a crowd draws a body with one renderer instead of four.
    /// </summary>
    public readonly Mesh body = Body();

    public readonly Mesh leg = Leg();

    private static Mesh Body()
    {
        Mesh first = null, coarser = null;
        foreach (var level in Levels)
        {
            var mesh = BodyAt(level);
            if (first == null) first = mesh;
            else
            {
                coarser.lowDetail = mesh;
                coarser.lowDetailDistance = level.from;
            }
            coarser = mesh;
        }
        return first;
    }

    /// <summary>A shirt, the neck showing above it, leaning forward; the head tilted on it, its dark eyes to the front.</summary>
    private static Mesh BodyAt(BodyLevel level)
    {
        var b = new MeshBuilder(level.from == 0f ? "zombie body" : $"zombie body from {level.from:0} m");
        b.SetTransform(new Vector3(0f, 1.15f, 0f), Rotations.Euler(8f, 0f, 0f), Vector3.One);
        b.subMesh = SkinSlot;
        b.AddBox(new Vector3(0f, 0.34f, 0f), new Vector3(0.22f, 0.16f, 0.2f));
        b.subMesh = ClothesSlot;
        b.AddBox(new Vector3(0f, 0.02f, 0f), new Vector3(0.62f, 0.6f, 0.34f));

        b.SetTransform(new Vector3(0f, 1.62f, 0.08f), Rotations.Euler(14f, 0f, 10f), new Vector3(0.34f, HeadHeight, 0.34f));
        b.subMesh = SkinSlot;
        b.AddMesh(Primitives.sphere.Coarser(level.headSteps));

        b.subMesh = EyeSlot;
        if (level.eyeSteps != NoEyes)
        {
            foreach (float x in (ReadOnlySpan<float>)[-0.08f, 0.08f])
            {
                b.SetTransform(new Vector3(x, 1.66f, 0.24f), Quaternion.Identity, new Vector3(EyeSize));
                b.AddMesh(Primitives.sphere.Coarser(level.eyeSteps));
            }
        }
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
