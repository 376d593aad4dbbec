using System.Numerics;
using Platform.Authoring;
using Platform.Rendering;
using static Platform.Authoring.Scenery;

namespace GAME.Content;

/// <summary>
/// What stands beside the road: cacti, rocks, crates and the mesas on the horizon. Each is
/// built at its own size, so a stretch of desert can vary them; the templates register one of each.
/// </summary>
public static class DesertProps
{
    /// <summary>A trunk with two arms; side (+1 or -1) picks which arm is the tall one.</summary>
    public static Node Cactus(Palette palette, float height, int side) =>
        Empty("Cactus").Children(
            Shape("Trunk", Primitives.capsule, palette.cactus).At(0f, height * 0.5f, 0f).Sized(0.6f, height * 0.5f, 0.6f),
            CactusArm(palette, new Vector3(side * 0.55f, height * 0.45f, 0f), side, height * 0.32f),
            CactusArm(palette, new Vector3(-side * 0.5f, height * 0.62f, 0f), -side, height * 0.2f));

    /// <summary>A sideways stub from the trunk and the upright tip that rises from its end.</summary>
    private static Node CactusArm(Palette palette, Vector3 elbow, int side, float rise) =>
        Empty("Arm").At(elbow).Children(
            Shape("Stub", Primitives.capsule, palette.cactus).Turned(0f, 0f, 90f).Sized(0.36f, 0.4f, 0.36f),
            Shape("Tip", Primitives.capsule, palette.cactus).At(side * 0.3f, rise * 0.5f, 0f).Sized(0.38f, rise * 0.5f + 0.2f, 0.38f));

    /// <summary>A squashed boulder, its foot at the origin and half of it sunk in the sand.</summary>
    public static Node Rock(Palette palette, Vector3 size) => Shape("Rock", Primitives.sphere, palette.rock).Sized(size);

    /// <summary>A wooden crate standing on the origin, edge length size.</summary>
    public static Node Crate(Palette palette, Mesh crateMesh, float size = 1f) =>
        Empty("Crate").Child(Shape("Boards", crateMesh, palette.crate, palette.crateBand).At(0f, size * 0.5f, 0f).Sized(size));

    /// <summary>A flat-topped butte for the horizon: two stacked blocks, the upper one narrower.</summary>
    public static Node Mesa(Palette palette, Vector3 size) =>
        Empty("Mesa").Children(
            Shape("Base", Primitives.cube, palette.mesa).At(0f, size.Y * 0.35f, 0f).Sized(size.X, size.Y * 0.7f, size.Z),
            Shape("Top", Primitives.cube, palette.mesa).At(size.X * 0.05f, size.Y * 0.85f, 0f).Sized(size.X * 0.7f, size.Y * 0.3f, size.Z * 0.8f));
}
