using GAME.Enemies.Code.Refs;
using Platform.Core;
using Platform.Rendering;

namespace Dustline.Window.Benchmarks;

/// <summary>The frame worth recording: the day well under way, with a crowd of zombies on the stretch of road just ahead of the camera.</summary>
internal static class ZombiesAhead
{
    private const float Near = 8f;
    private const float Far = 45f;
    private const int Crowd = 6;

    public static bool InView(Engine engine)
    {
        var camera = Camera.Main(engine.scene);
        if (camera == null || engine.time.time < BenchSettings.DriveSeconds) return false;
        float eye = camera.transform.position.Z;
        int ahead = 0;
        foreach (var component in engine.scene.ComponentsOfType<EnemyRef>())
        {
            var zombie = (EnemyRef)component;
            float distance = zombie.transform.position.Z - eye;
            if (zombie.isActiveAndEnabled && zombie.model.sceneObject.activeInHierarchy && distance > Near && distance < Far) ahead++;
        }
        return ahead >= Crowd;
    }
}
