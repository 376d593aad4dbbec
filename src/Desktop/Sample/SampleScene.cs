using System.Numerics;
using System.Text.Json.Nodes;
using Desktop.Hosting;
using Platform.Core;
using Platform.Maths;
using Platform.Rendering;
using Platform.Scenes;

namespace Desktop.Sample;

/// <summary>
/// The engine's sample scene, which the executable runs until the game's own scene is wired
/// in: a camera and a sunlit cube on sand, enough to see the host open a window and draw.
/// </summary>
public static class SampleScene
{
    public const string Name = "engine sample";

    private static readonly Color Sand = new(0.87f, 0.72f, 0.50f);
    private static readonly Color Rust = new(0.72f, 0.30f, 0.16f);

    public static SceneDefinition Definition() => new(Name, null, Build, DumpState);

    private static void Build(Scene scene)
    {
        var camera = scene.CreateObject("Main Camera");
        camera.tag = "MainCamera";
        camera.transform.position = new Vector3(0f, 2f, -5f);
        camera.transform.rotation = Rotations.Euler(new Vector3(15f, 0f, 0f));
        camera.AddComponent<Camera>();

        var sun = scene.CreateObject("Sun");
        sun.transform.rotation = Rotations.Euler(new Vector3(50f, -30f, 0f));
        sun.AddComponent<Light>();

        var ground = scene.CreateObject("Ground");
        ground.transform.localScale = new Vector3(4f, 1f, 4f);
        AddRenderer(ground, Primitives.plane, Sand);

        var cube = scene.CreateObject("Cube");
        cube.transform.position = new Vector3(0f, 0.5f, 0f);
        cube.transform.rotation = Rotations.Euler(new Vector3(0f, 30f, 0f));
        AddRenderer(cube, Primitives.cube, Rust);
    }

    private static void AddRenderer(SceneObject obj, Mesh mesh, Color color)
    {
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.mesh = mesh;
        renderer.sharedMaterial = new Material(color, obj.name);
    }

    /// <summary>The sample has no records of its own; the names of its root objects show what was built.</summary>
    private static JsonObject DumpState(Engine engine)
    {
        var names = new JsonArray();
        foreach (var o in engine.scene.objects)
        {
            if (o.transform.parent == null) names.Add(o.name);
        }
        return new JsonObject { ["objects"] = names };
    }
}
