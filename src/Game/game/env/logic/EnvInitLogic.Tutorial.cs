/*
 * Builds the first day's road in one pass, as a fixed sequence rather than a weighted draw. Each
 * block is placed at the connection point of the last one in the shared block list and then joins
 * that list, so the order of calls is the order along the road. Filler counts between lessons come
 * from the settings, those around the boss from constants.
 */
using Core.Extentions;
using GAME.Enemies.Code.Refs;
using GAME.Env.Code.Refs;
using Platform.Scenes;

namespace GAME.Env.Code.Logic;

/// <summary>The first day's fixed road: one lesson at a time with filler road between, then the boss and a long run-out.</summary>
public sealed partial class EnvInitLogic
{
    public const string TutorialLevelPath = "Levels/level 0 Variant";

    private const int FillersBeforeBoss = 20;
    private const int FillersAfterBoss = 50;

    /// <summary>The second boss steps in a moment after the road is laid, so the pair does not arrive as one.</summary>
    private const float SecondBossDelay = 0.13f;

    public void GenerateTutorialBlocks()
    {
        var template = engine.resources.Load<LevelRef>(TutorialLevelPath);
        if (template == null)
        {
            engine.log.LogError($"No level template at \"{TutorialLevelPath}\": the first day has no road");
            return;
        }
        // Must come before any block is laid, because placed blocks are parented under this
        // level's rootBlocks.
        _env.reference = engine.Instantiate(template, _main.data.root);
        var s = _env.settings;

        // Hangs on the level's start block, because Lay needs a last block to attach to; with an
        // empty list NextAnchor would index -1.
        BlockChain.Append(_env, s.tutorialEmptyBlock, _env.reference.startBlock.connectPoint);
        Fillers(s.count0);
        PointAt<EnemyRef>(Lay(s.tutorialZombieBlock), static zombie => zombie.arrow, on: true);
        Fillers(s.count1);
        PointAt<PowerUpRef>(Lay(s.tutorialFuelBlock), static fuel => fuel.arrow, on: true);
        Fillers(s.count2);
        Lay(s.tutorialSpeedUpBlock);
        Fillers(s.count3);
        PointAt<DestructableObstacleRef>(Lay(s.tutorialObstaclesBlock), static obstacle => obstacle.arrow, on: true);
        Fillers(s.count4);
        Lay(s.tutorialFistBlock);
        for (int i = 0; i < s.count5; i++)
        {
            // The lesson was the first obstacles block; its repeats are just road.
            var repeat = Lay(s.tutorialObstaclesBlock);
            repeat.msg.Off();
            PointAt<DestructableObstacleRef>(repeat, static obstacle => obstacle.arrow, on: false);
        }
        Fillers(FillersBeforeBoss);
        StaggerBosses(Lay(s.tutorialBossBlock));
        Fillers(FillersAfterBoss);
    }

    private BlockRef Lay(BlockRef template) => BlockChain.Append(_env, template, BlockChain.NextAnchor(_env));

    private void Fillers(int count)
    {
        // A count of zero lays nothing, so the blocks on either side join directly.
        for (int i = 0; i < count; i++) Lay(_env.settings.tutorialEmptyBlock);
    }

    private static void PointAt<T>(BlockRef block, Func<T, SceneObject> arrowOf, bool on) where T : Component
    {
        foreach (var item in block.GetComponentsInChildren<T>())
        {
            var arrow = arrowOf(item);
            if (arrow != null) arrow.SetActive(on);
        }
    }

    private void StaggerBosses(BlockRef block)
    {
        var bosses = block.GetComponentsInChildren<BossRef>();
        // A lone boss stays on from the start; with two or more, the second goes off here and
        // comes back 0.13 seconds later.
        if (bosses.Count < 2) return;
        var second = bosses[1].sceneObject;
        second.Off();
        engine.tweens.DelayedCall(SecondBossDelay, second.On);
    }
}
