using Platform.Scenes;

namespace CORE.Main;

/// <summary>Game-wide state of one scene: the load stage, the day, the counters and the play timers.</summary>
public sealed class MainData
{
    public LoadState loadState;
    public GameState gameState;
    public Transform root;
    public bool initialized;
    public bool saveDataIsLoaded;
    public bool isTutorial;

    /// <summary>Play time over all launches, in seconds.</summary>
    public float timer;

    /// <summary>Play time since this scene's main logic initialised, in seconds.</summary>
    public float levelTimer;

    public int currentLevel;
    public int levelCount;
    public int levelLoop;
    public bool isTutorialFirstKick;
    public int realLevel;

    /// <summary>A loop was won and the home screen has not yet said what that reset; saved.</summary>
    public bool isWinNotice;
}
