namespace CORE.Main;

/// <summary>Stages of the start-up chain; each stage has one owner that moves it on.</summary>
public enum LoadState
{
    None = 0,
    MainLoaded = 1,
    CameraLoaded = 2,
    EnvLoaded = 3,
    HeroLoaded = 4,
    EnemiesLoaded = 5,
}
