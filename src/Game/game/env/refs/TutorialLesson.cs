namespace GAME.Env.Code.Refs;

/// <summary>The first day's lessons that the road itself cues; all but the fuel lesson hold the game still.</summary>
public enum TutorialLesson
{
    Zombie,
    Obstacles,
    Fist,
    Fuel,
}
