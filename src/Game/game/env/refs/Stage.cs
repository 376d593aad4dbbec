using Platform.Scenes;

namespace GAME.Env.Code.Refs;

/// <summary>One stretch of the initial road and the block lists it draws from.</summary>
[CopiedByValue]
public sealed class Stage
{
    /// <summary>Blocks this stage adds; the first stage's count is also the running chain's length.</summary>
    public int count;

    public BlockRef[] blocksEmpty;
    public BlockRef[] blocksZombied;
    public BlockRef[] blocksObstacles;
    public EnemyGroupRef[] groups;
}
