namespace GAME.Env.Code.Refs;

/// <summary>The first day's lessons that the road itself cues, each of which holds the game still.</summary>
public enum TutorialLesson
{
    Zombie,
    Obstacles,
    Fist,
}
