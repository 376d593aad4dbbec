namespace GAME.Enemies.Code.Data;

public sealed class EnemiesData
{
    /// <summary>The enemies' step of the load chain is done.</summary>
    public bool initialized;
}
