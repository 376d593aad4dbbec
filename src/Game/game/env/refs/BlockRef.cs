using Platform.Scenes;

namespace GAME.Env.Code.Refs;

/// <summary>One road block: where the next block attaches and where hazards may be placed on it.</summary>
public sealed class BlockRef : Component
{
    public Transform connectPoint;

    /// <summary>Candidate positions for a zombie group.</summary>
    public Transform[] spawnPositions;

    /// <summary>Candidate positions for a power-up.</summary>
    public Transform[] powerUpsPositions;

    /// <summary>A hint sign used by the tutorial road.</summary>
    public SceneObject msg;

    /// <summary>Selection weight within its list.</summary>
    public int weight;
}
