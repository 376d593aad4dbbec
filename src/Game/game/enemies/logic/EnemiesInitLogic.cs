using CORE;
using CORE.Main;
using GAME.Enemies.Code.Refs;

namespace GAME.Enemies.Code.Logic;

/// <summary>The last step of the load chain, and the zombies cleared when the day is torn down.</summary>
public sealed class EnemiesInitLogic : EnemiesLogic
{
    protected override void Start()
    {
        base.Start();
        ServiceLocator.viewGame.callbacks.onRestart += ClearZombies;
        ServiceLocator.viewEndLevel.callbacks.onContinue += ClearZombies;
    }

    protected override void Update()
    {
        if (_enemies.data.initialized || _main.data.loadState != LoadState.HeroLoaded) return;
        _enemies.data.initialized = true;
        _main.data.loadState = LoadState.EnemiesLoaded;
    }

    /// <summary>Hit zombies too: only their model is hidden, the rest of them is still in the scene.</summary>
    private void ClearZombies()
    {
        foreach (var zombie in engine.scene.FindObjectsByType<EnemyRef>()) engine.Destroy(zombie.sceneObject);
        _enemies.data.initialized = false;
    }
}
