using CORE;

namespace GAME.Env.Code.Logic;

/// <summary>The jolt of a hit that costs the car speed.</summary>
public static class HitFeel
{
    public static void ShakeCamera() => ServiceLocator.camera.reference.JoltOnHit();
}
