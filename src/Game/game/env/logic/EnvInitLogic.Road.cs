using System.Numerics;
using ENGINE;
using Core.Extentions;
using GAME.Env.Code.Refs;
using Platform.Scenes;

namespace GAME.Env.Code.Logic;

/// <summary>An ordinary day's road: the level and its first stretch, blocks drawn by weight stage by stage.</summary>
public sealed partial class EnvInitLogic
{
    public const string LevelsFolder = "Levels";

    /// <summary>The first blocks of every stage carry zombies, so a day opens with something to hit.</summary>
    private const int OpeningZombieBlocks = 4;

    /// <summary>Share (in a hundred) of the later blocks of the stretch that are empty road.</summary>
    private const int EmptyShare = 30;

    public void GenerateBlocks()
    {
        _env.data.canGenerateBlocks = true;

        var levels = engine.resources.LoadAll<LevelRef>(LevelsFolder);
        if (levels.Count < 2) _main.data.realLevel = 0;
        if (levels.Count == 0)
        {
            engine.log.LogError($"No level template under \"{LevelsFolder}\": the day has no road");
            return;
        }

        DestroyLevel();
        _env.reference = engine.Instantiate(levels[0], _main.data.root);
        var blocks = _env.data.blocks;
        blocks.Clear();

        foreach (var stage in _env.reference.stages)
        {
            for (int j = 0; j < stage.count; j++)
            {
                var anchor = j == 0 ? _env.reference.startBlock.connectPoint : blocks.GetLast().connectPoint;
                var list = j < OpeningZombieBlocks || GameEngine.random.Range(0, 100) >= EmptyShare ? stage.blocksZombied : stage.blocksEmpty;
                CreateBlock(list, anchor);
            }
        }

        int best = _hero.data.bestDistance;
        if (best != 0) engine.Instantiate(_env.settings.record, new Vector3(0f, 0f, best), Quaternion.Identity);
    }

    public BlockRef CreateBlock(BlockRef[] blocks, Transform point) => BlockChain.CreateBlock(_env, blocks, point);
}
