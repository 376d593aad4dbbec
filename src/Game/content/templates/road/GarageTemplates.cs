using System.Numerics;
using Platform.Authoring;
using Platform.Rendering;
using static Platform.Authoring.Scenery;

namespace GAME.Content;

/// <summary>
/// The showroom between days: a turning podium in front of the home camera, inside a warm
/// workshop with lamps, tyres, drums and a tool chest, so the car is the brightest thing in view.
/// </summary>
public static class GarageTemplates
{
    /// <summary>The home camera sits at (0, 7, -12) pitched 18 degrees; a car here sits just below the middle of its view.</summary>
    public static readonly Vector3 PodiumTop = new(0f, 0.45f, 3.5f);

    private const float Radius = 3.4f;

    /// <summary>The podium's origin is its top face: the car placed on it stands there and turns with it.</summary>
    public static Node Podium(Palette palette) =>
        Empty("Podium").At(PodiumTop).Children(
            Shape("Plinth", Primitives.cylinder, palette.podium).At(0f, -0.25f, 0f).Sized(Radius * 2f, 0.2f, Radius * 2f),
            Shape("Ring", Primitives.cylinder, palette.podiumRing).At(0f, -0.04f, 0f).Sized(Radius * 2f + 0.1f, 0.02f, Radius * 2f + 0.1f),
            Shape("Top", Primitives.cylinder, palette.concrete).At(0f, -0.02f, 0f).Sized(Radius * 2f - 0.3f, 0.02f, Radius * 2f - 0.3f),
            Shape("Step", Primitives.cylinder, palette.podium).At(0f, -0.4f, 0f).Sized(Radius * 2f + 0.8f, 0.06f, Radius * 2f + 0.8f));

    public static Node Showroom(Palette palette, Mesh crateMesh) =>
        Empty("Garage").Children(
            Shape("Floor", Primitives.plane, palette.concrete).At(0f, 0.005f, 4f).Sized(3.2f, 1f, 3.2f),
            Shape("Back Wall", Primitives.cube, palette.garageWall).At(0f, 12f, 18f).Sized(32f, 24f, 0.5f),
            Shape("Wall", Primitives.cube, palette.garageWall).At(-14f, 12f, 4f).Sized(0.5f, 24f, 30f),
            Shape("Wall", Primitives.cube, palette.garageWall).At(14f, 12f, 4f).Sized(0.5f, 24f, 30f),
            Shape("Trim", Primitives.cube, palette.garageTrim).At(0f, 2.4f, 17.7f).Sized(32f, 0.3f, 0.1f),
            // The door stands open on the road ahead, in the look the next day drives through.
            Shape("Door Sky", Primitives.cube, palette.doorSky).At(0f, 5.2f, 17.6f).Sized(12f, 5.6f, 0.1f),
            Shape("Door Haze", Primitives.cube, palette.doorHaze).At(0f, 2.1f, 17.6f).Sized(12f, 0.6f, 0.1f),
            Shape("Door Sand", Primitives.cube, palette.doorSand).At(0f, 0.9f, 17.6f).Sized(12f, 1.8f, 0.1f),
            Shape("Door Stripe", Primitives.cube, palette.garageTrim).At(0f, 7.6f, 17.5f).Sized(12f, 0.4f, 0.05f),
            Lamp(palette, -7f, 9f), Lamp(palette, 0f, 11f), Lamp(palette, 7f, 9f),
            Tyres(palette).At(-9.5f, 0f, 10f),
            Tyres(palette).At(-11f, 0f, 13f),
            Drum(palette).At(10f, 0f, 12f),
            Drum(palette).At(11.2f, 0f, 13.3f),
            ToolChest(palette).At(9.5f, 0f, 15.5f).Turned(0f, 180f),
            DesertProps.Crate(palette, crateMesh, 1.4f).At(-11f, 0f, 16f).Turned(0f, 15f),
            DesertProps.Crate(palette, crateMesh, 1f).At(-10.9f, 1.4f, 16f).Turned(0f, 40f));

    /// <summary>A hanging strip light and the bright pool it throws on the floor.</summary>
    private static Node Lamp(Palette palette, float x, float z) =>
        Empty("Lamp").At(x, 0f, z).Children(
            Shape("Tube", Primitives.cube, palette.lamp).At(0f, 12f, 0f).Sized(4f, 0.2f, 0.6f),
            Shape("Cable", Primitives.cube, palette.checkerDark).At(0f, 13f, 0f).Sized(0.05f, 2f, 0.05f),
            Shape("Pool", Primitives.cylinder, palette.lampPool)
                .At(0f, 0.02f, 0f).Sized(7f, 0.005f, 4f));

    private static Node Tyres(Palette palette)
    {
        var stack = Empty("Tyres");
        for (int i = 0; i < 4; i++)
        {
            stack.Child(Shape("Tyre", Primitives.cylinder, palette.rubber).At(0.06f * (i & 1), 0.2f + i * 0.4f, 0f).Sized(1.3f, 0.19f, 1.3f));
        }
        return stack.Child(RoadDressing.Blob(palette, 1.8f));
    }

    private static Node Drum(Palette palette) =>
        Empty("Drum").Children(
            Shape("Drum", Primitives.cylinder, palette.barrel).At(0f, 0.7f, 0f).Sized(1f, 0.7f, 1f),
            Shape("Hoop", Primitives.cylinder, palette.checkerDark).At(0f, 1f, 0f).Sized(1.04f, 0.04f, 1.04f),
            RoadDressing.Blob(palette, 1.4f));

    private static Node ToolChest(Palette palette) =>
        Empty("Tool Chest").Children(
            Shape("Chest", Primitives.cube, palette.toolRed).At(0f, 1f, 0f).Sized(2.4f, 2f, 1f),
            Shape("Drawer", Primitives.cube, palette.chrome).At(0f, 1.5f, 0.51f).Sized(2.2f, 0.06f, 0.02f),
            Shape("Drawer", Primitives.cube, palette.chrome).At(0f, 1f, 0.51f).Sized(2.2f, 0.06f, 0.02f),
            Shape("Drawer", Primitives.cube, palette.chrome).At(0f, 0.5f, 0.51f).Sized(2.2f, 0.06f, 0.02f));
}
