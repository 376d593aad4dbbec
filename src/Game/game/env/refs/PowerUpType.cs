/*
 * Selects a pick-up's effect on touch; SpeedUp alone isn't destroyed then.
 */
namespace GAME.Env.Code.Refs;

public enum PowerUpType
{
    Fuel = 0,
    Power = 1,
    SpeedUp = 2,
}
