using ENGINE;
using CORE;

namespace GAME.Env.Code.Hits;

/// <summary>How hard a hit lands: frames the game holds still on it and the kick of the camera's shake.</summary>
public readonly record struct HitWeight(int holdFrames, float shake)
{
    /// <summary>The same hit on something bigger or smaller: a big zombie lands harder than a small one.</summary>
    public HitWeight Scaled(float size) => new((int)MathF.Round(holdFrames * size), shake * size);
}

/// <summary>The moment a hit lands: the game holds still for a few frames and the camera shakes, both by what was hit.</summary>
public static class HitJolt
{
    public static readonly HitWeight Zombie = new(2, 0.5f);
    public static readonly HitWeight Breakable = new(3, 0.8f);
    public static readonly HitWeight Solid = new(4, 1.1f);
    public static readonly HitWeight Boss = new(10, 2.2f);

    /// <param name="shake">False where the camera keeps still, as it does for obstacles the fist smashes.</param>
    public static void Land(HitWeight hit, bool shake = true)
    {
        GameEngine.current.time.Hold(hit.holdFrames);
        if (shake) ServiceLocator.camera.reference?.Shake(hit.shake);
    }
}
