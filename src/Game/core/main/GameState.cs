namespace CORE.Main;

/// <summary>State of the day being played.</summary>
public enum GameState
{
    None = 0,
    InProgress = 1,
    Win = 2,
    Fail = 3,
}
