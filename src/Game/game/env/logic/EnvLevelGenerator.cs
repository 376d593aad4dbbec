using System.Numerics;
using ENGINE;
using CORE;
using CORE.Main;
using GAME.Env.Code.Refs;
using GAME.Hero.Code;
using Platform.Scenes;

namespace GAME.Env.Code.Logic;

/// <summary>
/// Keeps the road ahead of the car: once the car passes the third block it lays one more at
/// the far end and removes the oldest, so the chain keeps its length all day.
/// </summary>
public sealed class EnvLevelGenerator : Component
{
    /// <summary>Share of new blocks (in a hundred) that come from the hazard-free and obstacle lists; the rest carry zombies.</summary>
    private const int RoadWithoutZombies = 70;

    /// <summary>Share (in a hundred) of those that carry obstacles.</summary>
    private const int ObstacleShare = 25;

    private const int BigZombieChance = 50;

    private MainFeature _main;
    private EnvFeature _env;
    private HeroFeature _hero;

    protected override void Start()
    {
        _main = ServiceLocator.main;
        _env = ServiceLocator.env;
        _hero = ServiceLocator.hero;
    }

    protected override void Update() => Generate();

    private void Generate()
    {
        if (_main.data.gameState != GameState.InProgress || _hero.reference == null) return;
        var blocks = _env.data.blocks;
        if (blocks.Count < 3 || _hero.reference.transform.position.Z <= blocks[2].transform.position.Z) return;

        if (_env.data.canGenerateBlocks) GenerateBlock();
        if (blocks.Count > _env.reference.stages[0].count)
        {
            engine.Destroy(blocks[0].sceneObject);
            blocks.RemoveAt(0);
        }
    }

    private void GenerateBlock()
    {
        var stage = _env.reference.stages[0];
        var anchor = BlockChain.NextAnchor(_env);
        var random = GameEngine.random;
        if (random.Range(0, 100) < RoadWithoutZombies)
        {
            CreateBlock(random.Range(0, 100) < ObstacleShare ? stage.blocksObstacles : stage.blocksEmpty, anchor);
            SpawnPowerUp();
        }
        else
        {
            var block = CreateBlock(stage.blocksZombied, anchor);
            if (block != null) SpawnGroup(stage.groups, block);
        }
        SpawnPowerUp();
    }

    public BlockRef CreateBlock(BlockRef[] blocks, Transform point) => BlockChain.CreateBlock(_env, blocks, point);

    private void SpawnGroup(EnemyGroupRef[] groups, BlockRef block)
    {
        var template = WeightedPick.Pick(groups, static group => group.weight);
        if (template == null || block.spawnPositions.Length == 0) return;
        var spot = block.spawnPositions[GameEngine.random.Range(0, block.spawnPositions.Length)];
        var group = BlockChain.Place(_env, template, spot.position);

        // The car's progress, not the block's, so the road ahead turns meaner as the car gets on.
        float progress = _hero.reference.transform.position.Z / _env.settings.maxDistance;
        Dress(group, progress);
    }

    private void Dress(EnemyGroupRef group, float progress)
    {
        var looks = ServiceLocator.enemies.settings;
        var clothes = looks.gradient.Evaluate(progress);
        foreach (var body in group.renderers) body.materials[1].color = clothes;
        float scale = looks.enemiesScale.Evaluate(progress);
        foreach (var zombie in group.enemies) zombie.localScale = new Vector3(scale);

        var random = GameEngine.random;
        if (group.big.Length == 1)
        {
            if (random.Range(0, 100) < BigZombieChance) group.big[0].SetActive(true);
        }
        else if (group.big.Length >= 2)
        {
            group.big[0].SetActive(true);
            if (random.Range(0, 100) < BigZombieChance) group.big[1].SetActive(true);
        }
    }

    private void SpawnPowerUp() => PowerUpSpawn.Attempt(_env);
}
