namespace GAME.Enemies.Code.Logic;

/// <summary>The enemies' place in the scene's logic; each zombie walks by itself, so a frame asks nothing of it.</summary>
public sealed class EnemiesMoveLogic : EnemiesLogic
{
}
