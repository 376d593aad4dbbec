/*
 * Checks how the road is laid when play starts and how it moves on with the car. Blocks reads the
 * live list from ServiceLocator, so a block needed for comparison after a drive has to be kept in
 * a local first. Passing the third block is the trigger: the oldest block goes, and on an ordinary
 * day a new one joins the far end.
 */
using CORE;
using GAME.Env.Code.Refs;
using Platform.Scenes;

namespace Game.Tests.Env;

/// <summary>The ordinary day's road: its first stretch, and the chain kept ahead of the car.</summary>
public class BlockGenerationTests
{
    private static DrivingCar DayOnTheRoad()
    {
        var day = DrivingCar.Start();
        ServiceLocator.viewHome.callbacks.onPlay();
        day.run.Frames(1);
        return day;
    }

    private static List<BlockRef> Blocks => ServiceLocator.env.data.blocks;

    /// <summary>
    /// Laid blocks are copies, so they are matched to their templates by name, not by reference.
    /// </summary>
    private static HashSet<string> NamesOf(BlockRef[] templates) => templates.Select(t => t.name).ToHashSet();

    [Fact]
    public void Every_stage_opens_with_four_zombie_blocks_and_the_stretch_is_the_stage_long()
    {
        DayOnTheRoad();
        var stage = ServiceLocator.env.reference.stages[0];

        Assert.Equal(stage.count, Blocks.Count);
        Assert.All(Blocks.Take(4), block => Assert.Contains(block.name, NamesOf(stage.blocksZombied)));
        Assert.True(ServiceLocator.env.data.canGenerateBlocks);
    }

    [Fact]
    public void Blocks_follow_on_end_to_end_from_the_start_block()
    {
        DayOnTheRoad();
        var start = ServiceLocator.env.reference.startBlock;

        Assert.Equal(start.connectPoint.position, Blocks[0].transform.position);
        for (int i = 1; i < Blocks.Count; i++) Assert.Equal(Blocks[i - 1].connectPoint.position, Blocks[i].transform.position);
    }

    [Fact]
    public void Nothing_is_laid_or_removed_until_the_car_is_past_the_third_block()
    {
        var day = DayOnTheRoad();
        var first = Blocks[0];
        float third = Blocks[2].transform.position.Z;

        day.DriveTo(third);

        Assert.Same(first, Blocks[0]);
        Assert.False(first.sceneObject.isDestroyed);

        // The limit is exclusive: level with the third block nothing changes, 0.01 beyond it the
        // first block goes.
        day.DriveTo(third + 0.01f);

        Assert.NotSame(first, Blocks[0]);
        Assert.True(first.sceneObject.isDestroyed);
    }

    [Fact]
    public void Each_pass_adds_one_block_ahead_and_removes_the_oldest_so_the_chain_keeps_its_length()
    {
        var day = DayOnTheRoad();
        int length = ServiceLocator.env.reference.stages[0].count;

        for (int pass = 0; pass < 30; pass++)
        {
            // Kept before the drive, since the new block must start at the connect point of the
            // block that was last until then.
            var last = Blocks[^1];
            day.DriveTo(Blocks[2].transform.position.Z + 1f);

            Assert.Equal(length, Blocks.Count);
            Assert.Equal(last.connectPoint.position, Blocks[^1].transform.position);
        }
    }

    [Fact]
    public void On_the_first_day_the_long_fixed_road_is_only_trimmed_down_to_the_stage_length()
    {
        // A fresh store: the home screen starts the first day by itself, half a second in.
        var day = DrivingCar.Start(store: new Platform.Storage.InMemoryPreferenceStore());
        day.run.Frames(40);
        int laid = Blocks.Count;
        var farEnd = Blocks[^1];
        int length = ServiceLocator.env.reference.stages[0].count;

        // One pass for each block laid is more than the trimming needs, so a rule that went on
        // below the stage length would show. Math.Min keeps the index valid should fewer than
        // three blocks remain.
        for (int pass = 0; pass < laid; pass++) day.DriveTo(Blocks[Math.Min(2, Blocks.Count - 1)].transform.position.Z + 1f);

        Assert.Equal(length, Blocks.Count);
        Assert.Same(farEnd, Blocks[^1]);
        Assert.False(ServiceLocator.env.data.canGenerateBlocks);
    }

    [Fact]
    public void A_best_distance_is_marked_on_the_road()
    {
        var store = Game.Tests.Fixtures.GameRun.StoreWith(("user", """{"isTutorial":false,"isStatsTutorial":false,"bestDistance":1234}"""));
        var day = DrivingCar.Start(store: store);
        ServiceLocator.viewHome.callbacks.onPlay();
        day.run.Frames(1);

        var marker = day.run.scene.Find("Best Distance");
        Assert.NotNull(marker);
        Assert.Equal(1234f, marker.transform.position.Z);
        // Without a parent the marker cannot be removed along with a block.
        Assert.Null(marker.transform.parent);
    }
}
