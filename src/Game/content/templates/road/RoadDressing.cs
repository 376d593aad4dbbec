using System.Numerics;
using Platform.Authoring;
using Platform.Rendering;
using static Platform.Authoring.Scenery;

namespace GAME.Content;

/// <summary>Small pieces the road's things share: the blob under them, the tutorial pointer, roadside posts and signs.</summary>
public static class RoadDressing
{
    /// <summary>A soft dark blob just above the sand, diameter across, so what stands or moves is set down on the ground.</summary>
    public static Node Blob(Palette palette, float diameter) => Blob(palette, diameter, diameter);

    /// <summary>A blob stretched to a footprint, width across x and length along z; it fades out toward its rim.</summary>
    public static Node Blob(Palette palette, float width, float length) =>
        Shape("Blob", palette.shadowCard, palette.shadow).At(0f, 0.03f, 0f).Sized(width, 1f, length);

    /// <summary>A glowing arrow hovering at the height, pointing down; starts hidden, the first day's road shows it.</summary>
    public static Node Pointer(Palette palette, float height) =>
        Empty("Pointer").At(0f, height, 0f).Inactive().Children(
            Shape("Tip", Primitives.cone, palette.pointer).Turned(180f, 0f).At(0f, 0.35f, 0f).Sized(0.9f, 0.7f, 0.9f),
            Shape("Shaft", Primitives.cube, palette.pointer).At(0f, 1.1f, 0f).Sized(0.32f, 0.9f, 0.32f));

    /// <summary>A weathered telegraph pole with its cross-arm.</summary>
    public static Node Pole(Palette palette, float height) =>
        Empty("Pole").Children(
            Shape("Mast", Primitives.cylinder, palette.post).At(0f, height * 0.5f, 0f).Sized(0.28f, height * 0.5f, 0.28f),
            Shape("Arm", Primitives.cube, palette.post).At(0f, height - 0.5f, 0f).Sized(1.8f, 0.16f, 0.16f),
            Blob(palette, 0.9f));

    /// <summary>A yellow warning board on two legs, turned to face the car.</summary>
    public static Node Sign(Palette palette, float turn) =>
        Empty("Sign").Turned(0f, turn).Children(
            Shape("Leg", Primitives.cube, palette.post).At(-0.7f, 1f, 0f).Sized(0.14f, 2f, 0.14f),
            Shape("Leg", Primitives.cube, palette.post).At(0.7f, 1f, 0f).Sized(0.14f, 2f, 0.14f),
            Shape("Board", Primitives.cube, palette.signBoard).At(0f, 2.1f, -0.05f).Sized(2f, 1.1f, 0.08f),
            Shape("Band", Primitives.cube, palette.checkerDark).At(0f, 2.1f, -0.1f).Sized(1.6f, 0.22f, 0.02f));

    /// <summary>A cow skull bleaching on the sand.</summary>
    public static Node Skull(Palette palette) =>
        Empty("Skull").Children(
            Shape("Cranium", Primitives.sphere, palette.bone).At(0f, 0.22f, 0f).Sized(0.55f, 0.4f, 0.7f),
            Shape("Horn", Primitives.capsule, palette.bone).At(-0.42f, 0.35f, 0.1f).Turned(0f, 0f, 60f).Sized(0.12f, 0.3f, 0.12f),
            Shape("Horn", Primitives.capsule, palette.bone).At(0.42f, 0.35f, 0.1f).Turned(0f, 0f, -60f).Sized(0.12f, 0.3f, 0.12f));

    /// <summary>A tuft of dry brush.</summary>
    public static Node Brush(Palette palette, float size) =>
        Shape("Brush", Primitives.sphere, palette.brush).At(0f, size * 0.2f, 0f).Sized(size, size * 0.55f, size);

    /// <summary>A hint board beside the road with a pictured lesson; the first day's road decides when it shows.</summary>
    public static Node Hint(Palette palette, Material picture) =>
        Empty("Hint Sign").At(-6.6f, 0f, 16f).Children(
            Shape("Leg", Primitives.cube, palette.post).At(0f, 1.4f, 0f).Sized(0.2f, 2.8f, 0.2f),
            Shape("Board", Primitives.cube, palette.signBoard).At(0f, 3.2f, -0.1f).Sized(3.2f, 1.8f, 0.1f),
            Shape("Picture", Primitives.sphere, picture).At(0f, 3.2f, -0.2f).Sized(1f, 1f, 0.1f));

    public static Vector3 Flat(float x, float z) => new(x, 0f, z);
}
