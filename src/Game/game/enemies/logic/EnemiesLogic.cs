using CORE;
using CORE.Main;
using GAME.Env.Code;
using Platform.Scenes;

namespace GAME.Enemies.Code.Logic;

/// <summary>What every enemies logic component reads: the main, level and enemies features, taken from the locator at start.</summary>
public abstract class EnemiesLogic : Component
{
    protected MainFeature _main;
    protected EnvFeature _env;
    protected EnemiesFeature _enemies;

    protected override void Start()
    {
        _main = ServiceLocator.main;
        _env = ServiceLocator.env;
        _enemies = ServiceLocator.enemies;
    }
}
