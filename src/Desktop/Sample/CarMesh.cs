using System.Numerics;
using Platform.Maths;
using GAME.Content;
using Platform.Rendering;

namespace Desktop.Sample;

/// <summary>
/// A chunky little coupe built from boxes and wheels, facing +z with its wheels on y = 0. Each
/// kind of surface is its own sub-mesh, so the paint can change without touching glass or tyres.
/// </summary>
public static class CarMesh
{
    public const int PaintSlot = 0;
    public const int GlassSlot = 1;
    public const int RubberSlot = 2;
    public const int HeadlightSlot = 3;
    public const int TailLightSlot = 4;

    private const float WheelRadius = 0.36f;
    private const float WheelWidth = 0.30f;

    public static Mesh Build()
    {
        var b = new MeshBuilder("sample car");

        b.subMesh = PaintSlot;
        b.AddBox(new Vector3(0f, 0.62f, 0f), new Vector3(1.80f, 0.56f, 3.90f));
        b.AddBox(new Vector3(0f, 0.98f, 1.30f), new Vector3(1.70f, 0.16f, 1.20f));
        b.AddBox(new Vector3(0f, 1.47f, -0.30f), new Vector3(1.50f, 0.10f, 1.70f));

        b.subMesh = GlassSlot;
        b.AddBox(new Vector3(0f, 1.16f, -0.30f), new Vector3(1.44f, 0.52f, 1.84f));

        b.subMesh = RubberSlot;
        b.AddBox(new Vector3(0f, 0.40f, 1.98f), new Vector3(1.84f, 0.16f, 0.12f));
        b.AddBox(new Vector3(0f, 0.40f, -1.98f), new Vector3(1.84f, 0.16f, 0.12f));
        // A dark band behind the tail lights, so they read on a red car too.
        b.AddBox(new Vector3(0f, 0.74f, -1.96f), new Vector3(1.64f, 0.22f, 0.04f));
        AddWheel(b, new Vector3(0.80f, WheelRadius, 1.22f));
        AddWheel(b, new Vector3(-0.80f, WheelRadius, 1.22f));
        AddWheel(b, new Vector3(0.80f, WheelRadius, -1.22f));
        AddWheel(b, new Vector3(-0.80f, WheelRadius, -1.22f));

        b.subMesh = HeadlightSlot;
        b.ResetTransform();
        b.AddBox(new Vector3(0.58f, 0.72f, 1.96f), new Vector3(0.40f, 0.16f, 0.04f));
        b.AddBox(new Vector3(-0.58f, 0.72f, 1.96f), new Vector3(0.40f, 0.16f, 0.04f));

        b.subMesh = TailLightSlot;
        b.AddBox(new Vector3(0.58f, 0.74f, -1.99f), new Vector3(0.40f, 0.14f, 0.04f));
        b.AddBox(new Vector3(-0.58f, 0.74f, -1.99f), new Vector3(0.40f, 0.14f, 0.04f));

        return b.Build();
    }

    /// <summary>The unit cylinder stands along y; laid on its side it becomes a wheel turning about x.</summary>
    private static void AddWheel(MeshBuilder b, Vector3 hub)
    {
        b.SetTransform(hub, Rotations.Euler(0f, 0f, 90f), new Vector3(WheelRadius * 2f, WheelWidth * 0.5f, WheelRadius * 2f));
        b.AddMesh(Primitives.cylinder);
        b.ResetTransform();
    }

    /// <summary>The paint is the car's own; glass, tyres and lamps come from the shared palette.</summary>
    public static Material[] Materials(Palette palette, Color paint) =>
    [
        new Material(paint, "car paint"),
        palette.glass,
        palette.rubber,
        palette.headlight,
        palette.tailLight,
    ];
}
