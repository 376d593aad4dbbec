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
/// in: a camera looking at a cube, enough to see the host open a window and step frames.
/// </summary>
public static class SampleScene
{
    public const string Name = "engine sample";

    public static SceneDefinition Definition() => new(Name, null, Build, DumpState);

    private static void Build(Scene scene)
    {
        var camera = scene.CreateObject("Main Camera");
        camera.tag = "MainCamera";
        camera.transform.position = new Vector3(0f, 2f, -5f);
        camera.transform.rotation = Rotations.Euler(new Vector3(15f, 0f, 0f));
        camera.AddComponent<Camera>();

        var cube = scene.CreateObject("Cube");
        cube.transform.position = new Vector3(0f, 0.5f, 0f);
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
