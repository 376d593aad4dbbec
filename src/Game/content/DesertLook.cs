using System.Numerics;
using Platform.Authoring;
using Platform.Rendering;
using Platform.Scenes;
using static Platform.Authoring.Scenery;

namespace GAME.Content;

/// <summary>
/// The world the road runs through: sand to the horizon under a clear sky, lit by a low
/// afternoon sun. The fog is the warm haze of the horizon, so the far sand melts into it.
/// </summary>
public static class DesertLook
{
    private static readonly Vector3 SunAngles = new(45f, -35f, 0f);

    // The road runs along +z, so the ground reaches far ahead and a little behind the start.
    private static readonly Vector3 GroundScale = new(80f, 1f, 160f);
    private static readonly Vector3 GroundCentre = new(0f, 0f, 500f);
    private const float FogStart = 60f;
    private const float FogEnd = 450f;

    public static void Build(Scene scene, Camera camera, Palette palette)
    {
        camera.backgroundColor = palette.skyTop;
        scene.Add(
            Empty("RenderSettings").With<RenderSettings>(look =>
            {
                look.ambientColor = palette.ambient;
                look.fogEnabled = true;
                look.fogColor = palette.horizon;
                look.fogStart = FogStart;
                look.fogEnd = FogEnd;
            }),
            Empty("Sun").Turned(SunAngles.X, SunAngles.Y, SunAngles.Z).With<Light>(sun => sun.color = palette.sunLight),
            Shape("Ground", Primitives.plane, palette.sand).At(GroundCentre).Sized(GroundScale));
    }
}
