using BRIDGE;
using Platform.Rendering;
using Platform.Tweening;

namespace GAME.Env.Code.Logic;

/// <summary>The jolt of a hit that costs the car speed.</summary>
public static class HitFeel
{
    public static void ShakeCamera() =>
        Camera.Main(GameEngine.scene)?.transform.DOShakeRotation(0.2f, 1f, 10, 90f, fadeOut: true);
}
