using CORE;
using CORE.Main;
using GAME.Env.Code;
using Platform.Scenes;

namespace GAME.Enemies.Code.Logic;

/// <summary>The enemies' place in the scene's logic; each zombie walks by itself, so a frame asks nothing of it.</summary>
public sealed class EnemiesMoveLogic : Component
{
    private MainFeature _main;
    private EnvFeature _env;
    private EnemiesFeature _enemies;

    protected override void Start()
    {
        _main = ServiceLocator.main;
        _env = ServiceLocator.env;
        _enemies = ServiceLocator.enemies;
    }
}
