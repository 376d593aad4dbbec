using System.Numerics;
using Platform.Maths;
using Platform.Rendering;
using Platform.Scenes;

namespace GAME.Content;

/// <summary>
/// The world the road runs through: sand to the horizon under a hazy sky, lit by a low
/// afternoon sun. The fog takes the sky's colour, so the ground's far edge melts into it.
/// </summary>
public static class DesertLook
{
    public static readonly Color Sky = new(0.64f, 0.78f, 0.88f);
    public static readonly Color Sand = new(0.85f, 0.71f, 0.49f);

    private static readonly Color SunLight = new(1f, 0.95f, 0.84f);
    private static readonly Color Ambient = new(0.47f, 0.45f, 0.44f);
    private static readonly Vector3 SunAngles = new(45f, -35f, 0f);

    // The road runs along +z, so the ground reaches far ahead and a little behind the start.
    private static readonly Vector3 GroundScale = new(80f, 1f, 160f);
    private static readonly Vector3 GroundCentre = new(0f, 0f, 500f);
    private const float FogStart = 60f;
    private const float FogEnd = 450f;

    public static void Build(Scene scene, Camera camera)
    {
        camera.backgroundColor = Sky;

        var look = scene.CreateObject("RenderSettings").AddComponent<RenderSettings>();
        look.ambientColor = Ambient;
        look.fogEnabled = true;
        look.fogColor = Sky;
        look.fogStart = FogStart;
        look.fogEnd = FogEnd;

        var sun = scene.CreateObject("Sun");
        sun.transform.rotation = Rotations.Euler(SunAngles);
        sun.AddComponent<Light>().color = SunLight;

        var ground = scene.CreateObject("Ground");
        ground.transform.position = GroundCentre;
        ground.transform.localScale = GroundScale;
        var renderer = ground.AddComponent<MeshRenderer>();
        renderer.mesh = Primitives.plane;
        renderer.sharedMaterial = new Material(Sand, "Sand");
    }
}
