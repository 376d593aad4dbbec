using ENGINE;
using GAME.Env.Code.Refs;
using Platform.Tweening;

namespace GAME.Env.Code.Logic;

/// <summary>Now and then a power-up on the newest block, bobbing so it catches the eye.</summary>
public static class PowerUpSpawn
{
    /// <summary>Rolls of 0 to this (out of a hundred) place a power-up.</summary>
    private const int HighestWinningRoll = 6;

    private const float BobTop = 1.5f;
    private const float BobBottom = 0.5f;
    private const float BobSeconds = 1f;

    public static void Attempt(EnvFeature env)
    {
        var random = GameEngine.random;
        if (random.Range(0, 100) > HighestWinningRoll) return;
        var template = WeightedPick.Pick(env.settings.powerUps, static p => p.weight);
        if (template == null) return;
        var spots = env.data.blocks[env.data.blocks.Count - 1].powerUpsPositions;
        if (spots.Length == 0) return;
        var powerUp = BlockChain.Place(env, template, spots[random.Range(0, spots.Length)].position);
        Bob(powerUp);
    }

    /// <summary>The power-up's first child rises and sinks for as long as the power-up lasts.</summary>
    public static void Bob(PowerUpRef powerUp)
    {
        if (powerUp.transform.childCount == 0) return;
        var shown = powerUp.transform.GetChild(0);
        GameEngine.current.tweens.Sequence()
            .Append(shown.DOLocalMoveY(BobTop, BobSeconds))
            .Append(shown.DOLocalMoveY(BobBottom, BobSeconds))
            .SetLoops(-1)
            .SetLink(powerUp.sceneObject);
    }
}
