using System.Numerics;
using GAME.Enemies.Code.Refs;
using Platform.Core;
using Platform.Rendering;

namespace Dustline.Window.Benchmarks;

/// <summary>
/// The zombies the camera sees, and the stress case's crowd: copies of the zombies on the road
/// stood on the stretch ahead until the view holds as many as asked, or the extras hidden.
/// </summary>
internal static class CrowdOnScreen
{
    /// <summary>What a game window says when it records its frame, before the count.</summary>
    public const string Said = "zombies on screen: ";

    private const float Nearest = 12f;
    private const float Depth = 60f;
    private const float HalfWidth = 4f;

    public static int Count(Engine engine)
    {
        var camera = Camera.Main(engine.scene);
        int seen = 0;
        foreach (var zombie in Zombies(engine))
        {
            if (camera.IsInView(new Bounds(zombie.transform.position + Vector3.UnitY, new Vector3(1f, 2f, 1f)))) seen++;
        }
        return seen;
    }

    /// <summary>
    /// Makes the view hold this many zombies: copies of those there are, at random spots over the
    /// road ahead (the same spots every time), or some hidden. What it changed can be undone.
    /// </summary>
    public static MadeCrowd Make(Engine engine, int wanted)
    {
        var made = new MadeCrowd();
        var zombies = Zombies(engine).ToList();
        var camera = Camera.Main(engine.scene);
        int seen = Count(engine);
        foreach (var zombie in zombies)
        {
            if (seen <= wanted) break;
            zombie.sceneObject.SetActive(false);
            made.hidden.Add(zombie.sceneObject);
            seen--;
        }
        float eye = camera.transform.position.Z;
        var random = new Random(BenchSettings.Seed);
        for (int i = 0; seen < wanted; i++)
        {
            var model = zombies[i % zombies.Count];
            var at = new Vector3(((float)random.NextDouble() * 2f - 1f) * HalfWidth, 0f, eye + Nearest + (float)random.NextDouble() * Depth);
            made.copies.Add(engine.Instantiate(model.sceneObject, at, model.transform.rotation, model.transform.parent));
            seen = Count(engine);
        }
        return made;
    }

    private static IEnumerable<EnemyRef> Zombies(Engine engine)
    {
        foreach (var component in engine.scene.ComponentsOfType<EnemyRef>())
        {
            var zombie = (EnemyRef)component;
            if (zombie.isActiveAndEnabled && zombie.model.sceneObject.activeInHierarchy) yield return zombie;
        }
    }
}
