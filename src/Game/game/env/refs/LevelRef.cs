using Platform.Scenes;

namespace GAME.Env.Code.Refs;

/// <summary>The level template's parts; one instance per day.</summary>
public sealed class LevelRef : Component
{
    public Transform heroSpawnPosition;

    /// <summary>Parent of everything placed on the road during the day.</summary>
    public Transform rootBlocks;

    /// <summary>The first block of the road; the first generated block attaches to it.</summary>
    public BlockRef startBlock;

    /// <summary>The initial stretch in road order; the endless generator reads only the first.</summary>
    public Stage[] stages;
}
