/*
 * Builds the sample's fixed scenery as node trees and adds them to the scene it is given. Build is
 * the one entry point: it calls four helpers, for camera and lighting, ground, road and roadside
 * props, and each returns its nodes without touching the scene itself. They share nothing but the
 * palette and the road constants, which are in world units.
 */
using System.Numerics;
using GAME.Content;
using Platform.Authoring;
using Platform.Rendering;
using Platform.Scenes;
using static Platform.Authoring.Scenery;

namespace Desktop.Sample;

/// <summary>
/// The still part of the sample: camera, sun and fog, the sand, a road running off along +z
/// into the haze, and roadside crates, rocks, cacti and far mesas.
/// </summary>
internal static class DesertSet
{
    private const float RoadWidth = 6f;
    private const float RoadLength = 300f;
    private const float RoadStart = -10f;
    /// <summary>
    /// Centre of the strip along z, since a plane is placed by its middle: -10 + 300 / 2 = 140, so
    /// the road spans z -10 to 290.
    /// </summary>
    private const float RoadMiddle = RoadStart + RoadLength * 0.5f;

    public static void Build(Scene scene, Palette palette)
    {
        scene.Add(CameraAndLight(palette));
        scene.Add(Ground(palette));
        scene.Add(Road(palette));
        scene.Add(RoadsideProps(palette));
    }

    private static Node[] CameraAndLight(Palette palette) =>
    [
        Empty("Main Camera").Tagged(Camera.MainCameraTag).At(0f, 4.4f, -9.5f).Turned(11f, 0f)
            .With<Camera>(camera =>
            {
                camera.fieldOfView = 60f;
                camera.farClipPlane = 400f;
                // Must stay the same colour as fogColor below, or fully fogged ground would show
                // an edge against the sky.
                camera.backgroundColor = palette.horizon;
            }),
        Empty("Sun").Turned(48f, -35f).With<Light>(sun => sun.color = palette.sunLight),
        // The fog is the sky's own colour, so the road and the sand melt into the horizon.
        Empty("Look").With<RenderSettings>(look =>
        {
            look.ambientColor = palette.ambient;
            look.fogEnabled = true;
            look.fogColor = palette.horizon;
            // The fog is linear between these two distances from the camera: none up to 25, half
            // at 92.5, full from 160.
            look.fogStart = 25f;
            look.fogEnd = 160f;
        }),
    ];

    /// <summary>
    /// The plane is 10 units a side, so a scale of 40 covers 400 and matches the bed's box. The bed
    /// is 1 thick and centred at -0.5, which puts its top level with the sand at y = 0.
    /// </summary>
    private static Node[] Ground(Palette palette) =>
    [
        Shape("Ground", Primitives.plane, palette.sand).At(0f, 0f, 150f).Sized(40f, 1f, 40f),
        // A solid bed under the sand, so what lands on it gets collision calls as well as the ground's push.
        Empty("Ground Bed").At(0f, -0.5f, 150f).Box(new Vector3(400f, 1f, 400f)),
    ];

    private static Node Road(Palette palette)
    {
        // Sizes are divided by 10 for the 10-unit plane. Sand, asphalt and paint sit at y 0, 0.01
        // and 0.02, because coplanar surfaces would flicker.
        var road = Shape("Road", Primitives.plane, palette.asphalt).At(0f, 0.01f, RoadMiddle).Sized(RoadWidth / 10f, 1f, RoadLength / 10f);
        var paint = palette.roadPaint;
        var marks = Empty("Road Marks");
        for (int side = -1; side <= 1; side += 2)
        {
            // The line's centre is 0.25 in from the road's edge, at x = ±2.75, and it is 0.15
            // wide.
            marks.Child(Shape("Road Edge", Primitives.plane, paint)
                .At(side * (RoadWidth * 0.5f - 0.25f), 0.02f, RoadMiddle).Sized(0.015f, 1f, RoadLength / 10f));
        }
        // Dashes 2.8 long start every 7 units, leaving gaps of 4.2; centres run from z = -8 to
        // 125.
        for (float z = RoadStart + 2f; z < 130f; z += 7f)
        {
            marks.Child(Shape("Road Dash", Primitives.plane, paint).At(0f, 0.02f, z).Sized(0.018f, 1f, 0.28f));
        }
        return Empty("Road Strip").Children(road, marks);
    }

    private static Node[] RoadsideProps(Palette palette)
    {
        // Built once and shared by the four crates below.
        var crate = CrateMesh.Build();
        return
        [
            DesertProps.Crate(palette, crate, 1.2f).At(4.4f, 0f, 12f).Turned(0f, 20f),
            DesertProps.Crate(palette, crate).At(5.3f, 0f, 13.6f).Turned(0f, -10f),
            DesertProps.Crate(palette, crate, 0.9f).At(4.7f, 1.2f, 12.4f).Turned(0f, 40f),
            DesertProps.Crate(palette, crate).At(-4.3f, 0f, 24f).Turned(0f, 15f),

            DesertProps.Cactus(palette, 3.2f, 1).At(-5.2f, 0f, 9f),
            DesertProps.Cactus(palette, 4f, -1).At(7.5f, 0f, 20f),
            DesertProps.Cactus(palette, 3.6f, -1).At(-8f, 0f, 33f),
            DesertProps.Cactus(palette, 2.8f, 1).At(6.2f, 0f, 45f),
            DesertProps.Cactus(palette, 4.2f, 1).At(-6.5f, 0f, 60f),

            DesertProps.Rock(palette, new Vector3(1.1f, 0.6f, 0.9f)).At(-3.9f, 0f, 4f),
            DesertProps.Rock(palette, new Vector3(1.8f, 0.9f, 1.4f)).At(4.6f, 0f, 30f),
            DesertProps.Rock(palette, new Vector3(0.9f, 0.5f, 1.2f)).At(-4.8f, 0f, 40f),

            DesertProps.Mesa(palette, new Vector3(34f, 16f, 20f)).At(-42f, 0f, 120f),
            DesertProps.Mesa(palette, new Vector3(40f, 24f, 26f)).At(38f, 0f, 140f),
            DesertProps.Mesa(palette, new Vector3(30f, 12f, 18f)).At(-8f, 0f, 175f),
        ];
    }
}
