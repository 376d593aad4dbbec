using GAME.Enemies.Code.Refs;

namespace GAME.Enemies.Code.Data;

public sealed class EnemiesData
{
    /// <summary>The enemies' step of the load chain is done.</summary>
    public bool initialized;

    /// <summary>Kept for tools that list the zombies; the zombies themselves never join it.</summary>
    public List<EnemyRef> enemies = new();
}
