using System.Numerics;
using GAME.Env.Code.Logic;
using Platform.Authoring;
using Platform.Rendering;
using Platform.Scenes;
using static Platform.Authoring.Scenery;

namespace GAME.Content;

/// <summary>
/// The world the road runs through: sand to the horizon under a clear sky, lit by a low
/// afternoon sun. The fog is the warm haze of the horizon, so the far sand melts into it and
/// the road laid ahead of the car appears out of the haze instead of popping in. The sun stands
/// high behind the car and to its right, so from the chase camera the roof, the sunny side and
/// the back in the shade each read apart.
/// </summary>
public static class DesertLook
{
    private static readonly Vector3 SunAngles = new(55f, -60f, 0f);

    /// <summary>Under full sun plus the sky's ambient, a roof must not wash out to white.</summary>
    private const float SunIntensity = 0.85f;

    /// <summary>The sky is its full blue this high above the horizon; the drive's view tops out near it.</summary>
    private const float SkyFadeDegrees = 14f;

    /// <summary>How far along the road the desert reaches: past the finish and the road laid after it.</summary>
    private const float DesertEnd = 4200f;
    private const float DesertStart = -300f;
    private const float DesertHalfWidth = 500f;

    /// <summary>The road ahead is laid about 360 units out; the haze is thick before that.</summary>
    private const float FogStart = 45f;
    private const float FogEnd = 330f;

    /// <summary>Mesas stand well off the road, one every so often on each side, so the horizon never runs empty.</summary>
    private const float MesaSpacing = 140f;

    /// <summary>Far hills: a low ridge this far ahead of the view, deep in the haze, wide enough to fill the horizon.</summary>
    private const float HillsAhead = 250f;
    private const int HillCount = 9;
    private const float HillSpread = 70f;

    /// <summary>Roadside shacks stand this far apart, on alternate sides, this far out from the middle of the road.</summary>
    private const float ShackSpacing = 110f;
    private const float ShackOffset = 15f;

    /// <summary>
    /// The world as the noon look has it; the look of the day's loop is put on it once the saved
    /// loop is known (<see cref="RoadLookLogic"/>). The ground's colours are this scene's own
    /// copies, so the look changes nothing shared with the title or the templates.
    /// </summary>
    public static void Build(Scene scene, Camera camera, Palette palette)
    {
        camera.backgroundColor = palette.skyTop;
        var ground = new Ground(new Material(palette.sand.color, "ground sand"), new Material(palette.sandFar.color, "ground sand far"),
            new Material(palette.farHills.color, "ground hills"), new Material(palette.windowDark, "roadside windows"));
        var lanterns = new List<Node>();
        var look = new RoadLookLogic
        {
            looks = palette.looks,
            view = camera,
            sand = ground.sand,
            sandFar = ground.sandFar,
            hills = ground.hills,
            doorSky = palette.doorSky,
            doorHaze = palette.doorHaze,
            doorSand = palette.doorSand,
            windows = ground.windows,
            windowsByDay = palette.windowDark,
            windowsLit = palette.windowLit,
        };
        scene.Add(
            Empty("RenderSettings").With(out look.settings, settings =>
            {
                settings.ambientColor = palette.ambient;
                settings.ambientGroundColor = palette.ambientGround;
                settings.skyFadeDegrees = SkyFadeDegrees;
                settings.skyHorizonColor = palette.horizon;
                settings.fogEnabled = true;
                settings.fogColor = palette.horizon;
                settings.fogStart = FogStart;
                settings.fogEnd = FogEnd;
            }),
            Empty("Sun").Turned(SunAngles.X, SunAngles.Y, SunAngles.Z).With(out look.sun, light =>
            {
                light.color = palette.sunLight;
                light.intensity = SunIntensity;
            }),
            Sand(ground),
            Horizon(palette, ground),
            Hills(ground),
            Roadside(palette, ground, lanterns));
        // The roadside above put up the lanterns.
        look.nightOnly = lanterns.Select(lantern => lantern.sceneObject).ToArray();
        scene.Add(Empty("Road Look").With(look));
    }

    /// <summary>The materials the day's look recolours.</summary>
    private sealed record Ground(Material sand, Material sandFar, Material hills, Material windows);

    private static Node Sand(Ground ground)
    {
        float length = DesertEnd - DesertStart;
        return Shape("Ground", Primitives.plane, ground.sand)
            .At(0f, 0f, (DesertStart + DesertEnd) * 0.5f)
            .Sized(DesertHalfWidth * 2f / 10f, 1f, length / 10f);
    }

    /// <summary>Mesas and far dunes down both sides the whole day long, placed by a fixed seed so every day's horizon is the same.</summary>
    private static Node Horizon(Palette palette, Ground ground)
    {
        var pick = new Random(3500);
        var horizon = Empty("Horizon");
        for (float z = DesertStart + 60f; z < DesertEnd; z += MesaSpacing)
        {
            for (int side = -1; side <= 1; side += 2)
            {
                float x = side * (70f + (float)pick.NextDouble() * 90f);
                float along = z + (float)pick.NextDouble() * MesaSpacing * 0.6f;
                var size = new Vector3(24f + (float)pick.NextDouble() * 22f, 10f + (float)pick.NextDouble() * 16f, 16f + (float)pick.NextDouble() * 14f);
                horizon.Child(DesertProps.Mesa(palette, size).At(x, 0f, along).Turned(0f, pick.Next(-25, 25)));
                horizon.Child(Shape("Dune", Primitives.sphere, ground.sandFar)
                    .At(x * 0.6f, -1.5f, along + MesaSpacing * 0.5f).Sized(30f + (float)pick.NextDouble() * 20f, 5f, 18f));
            }
        }
        return horizon;
    }

    /// <summary>Low, wide humps in a row across the view; the haze leaves only their silhouettes.</summary>
    private static Node Hills(Ground ground)
    {
        var pick = new Random(2711);
        var hills = Empty("Far Hills").With<HorizonFollow>(follow => follow.ahead = HillsAhead);
        for (int i = 0; i < HillCount; i++)
        {
            float x = (i - (HillCount - 1) * 0.5f) * HillSpread + ((float)pick.NextDouble() - 0.5f) * 30f;
            float z = ((float)pick.NextDouble() - 0.5f) * 40f;
            var size = new Vector3(90f + (float)pick.NextDouble() * 60f, 26f + (float)pick.NextDouble() * 22f, 40f);
            hills.Child(Shape("Hill", Primitives.sphere, ground.hills).At(x, 0f, z).Sized(size));
        }
        return hills;
    }

    /// <summary>
    /// Shacks off the road, on alternate sides, with a lantern on a post at each; the windows are
    /// dark by day and lit at night, when the lanterns come on too.
    /// </summary>
    private static Node Roadside(Palette palette, Ground ground, List<Node> lanterns)
    {
        var roadside = Empty("Roadside");
        int i = 0;
        for (float z = DesertStart + 120f; z < DesertEnd; z += ShackSpacing, i++)
        {
            float side = i % 2 == 0 ? 1f : -1f;
            var lantern = Empty("Lantern").At(-side * 3.2f, 0f, -2.5f).Inactive().Children(
                Shape("Lantern Glow", Primitives.cube, palette.lamp).At(0f, 3.1f, 0f).Sized(0.5f, 0.6f, 0.5f),
                Shape("Lantern Pool", Primitives.cylinder, palette.lampPool).At(0f, 0.03f, 0f).Sized(6f, 0.005f, 6f));
            lanterns.Add(lantern);
            roadside.Child(Empty("Shack").At(side * ShackOffset, 0f, z).Turned(0f, side * 90f).Children(
                Shape("Shack Walls", Primitives.cube, palette.shack).At(0f, 1.6f, 0f).Sized(6f, 3.2f, 4f),
                Shape("Shack Roof", Primitives.cube, palette.rust).At(0f, 3.35f, 0f).Sized(6.6f, 0.3f, 4.6f),
                Shape("Shack Window", Primitives.cube, ground.windows).At(-1.4f, 1.8f, -2.02f).Sized(1.2f, 1f, 0.05f),
                Shape("Shack Window", Primitives.cube, ground.windows).At(1.4f, 1.8f, -2.02f).Sized(1.2f, 1f, 0.05f),
                Shape("Lantern Post", Primitives.cube, palette.post).At(-side * 3.2f, 1.4f, -2.5f).Sized(0.15f, 2.8f, 0.15f),
                lantern));
        }
        return roadside;
    }
}
