/*
 * Checks the desert road's content in two ways: by reading the block templates of its first stage,
 * and by running days and looking at what stands in the scene. The template tests need only loaded
 * resources, while the day tests go through ScreenRun or DrivingCar and step frames so that the
 * road gets built. Lane checks share one tolerance of 1.2 units around each entry of
 * RoadBlocks.Lanes.
 */
using System.Numerics;
using CORE;
using Core.Extentions;
using GAME.Enemies.Code.Refs;
using GAME.Env.Code.Refs;
using GAME.Env.Code.Settings;
using GAME.Content;
using Game.Tests.Fixtures;
using Game.Tests.UI;

namespace Game.Tests.Env;

/// <summary>What the ordinary day's road puts in front of the car: blocks that differ, a day that opens on something to hit, a crossing met on the road, the finish at the bar's end.</summary>
public class RoadContentTests
{
    private static Stage Stage(GameRun run) => run.resources.Load<LevelRef>(RoadTemplates.DesertRoadPath).stages[0];

    /// <summary>What a block puts on the road, as one line: its things by kind and place, its roadside left out.</summary>
    private static string OnTheRoad(BlockRef block)
    {
        // Positions are local to the block, so two blocks compare equal wherever they stand, and
        // sorting makes the order of children irrelevant. A direct child that is also an obstacle
        // is listed twice, which does not disturb the comparison.
        var things = block.GetComponentsInChildren<EnemyRef>().Select(z => $"zombie {z.transform.localPosition}")
            .Concat(block.GetComponentsInChildren<ObstacleRef>().Select(o => $"{o.sceneObject.name} {o.transform.localPosition}"))
            .Concat(block.GetComponentsInChildren<DestructableObstacleRef>().Select(o => $"{o.sceneObject.name} {o.transform.localPosition}"))
            .Concat(Enumerable.Range(0, block.transform.childCount).Select(block.transform.GetChild)
                .Where(c => c.sceneObject.name is not ("Road" or "Roadside" or "Points" or "Hint Sign"))
                .Select(c => $"{c.sceneObject.name} {c.localPosition}"))
            .OrderBy(t => t);
        return string.Join("; ", things);
    }

    [Fact]
    public void Every_block_puts_something_of_its_own_on_the_road_and_every_zombie_block_covers_every_lane_near_its_start()
    {
        var run = GameRun.Start();
        var stage = Stage(run);
        var all = stage.blocksEmpty.Concat(stage.blocksObstacles).Concat(stage.blocksZombied).ToList();

        Assert.True(all.Count >= 15, $"{all.Count} blocks");
        // Two blocks with the same line would collapse in Distinct and make the count fall short.
        Assert.Equal(all.Count, all.Select(OnTheRoad).Distinct().Count());
        Assert.True(stage.blocksObstacles.All(b => b.GetComponentsInChildren<ObstacleRef>().Count + b.GetComponentsInChildren<DestructableObstacleRef>().Count > 0));
        foreach (var block in stage.blocksZombied)
        {
            // Only zombies within the first 15 units of the block count, so a lane filled further
            // along still fails.
            var front = block.GetComponentsInChildren<EnemyRef>().Where(z => z.transform.localPosition.Z <= 15f).ToList();
            foreach (float lane in RoadBlocks.Lanes)
            {
                Assert.True(front.Any(z => MathF.Abs(z.transform.localPosition.X - lane) < 1.2f), $"{block.sceneObject.name} lane {lane}");
            }
        }
    }

    [Fact]
    public void An_ordinary_day_opens_with_zombies_in_every_lane_inside_its_first_300_units()
    {
        // The store past the first day keeps the tutorial road out, so the zombies found come from
        // an ordinary road.
        var screen = ScreenRun.Wrap(GameRun.Start(GameRun.StorePastTheFirstDay())).Frames(20).PlayDay().Frames(2);
        var zombies = screen.run.scene.ComponentsOfType<EnemyRef>().Cast<EnemyRef>().Where(z => z.transform.position.Z < 300f).ToList();
        foreach (float lane in RoadBlocks.Lanes)
        {
            Assert.Contains(zombies, z => MathF.Abs(z.transform.position.X - lane) < 1.2f);
        }
    }

    [Fact]
    public void A_crossing_file_stands_until_the_car_is_within_reach_then_walks_and_is_still_on_the_road_when_the_car_arrives()
    {
        // The car starts 300 units short of the group, far enough that three seconds of waiting
        // must not set the file walking.
        var day = DrivingCar.Start(z: -200f);
        var crossing = day.run.resources.Load<EnemyGroupRef>("Road/Groups/Crossing");
        var group = day.run.engine.Instantiate(crossing, new Vector3(0f, 0f, 100f), Quaternion.Identity);
        var file = group.GetComponentsInChildren<EnemyRef>().Where(z => z.sceneObject.activeSelf).ToList();
        day.run.Frames(1);
        // ToList copies the positions now; a lazy query would read the later ones and compare them
        // with themselves.
        var stood = file.Select(z => z.transform.position).ToList();

        day.Seconds(3f);
        Assert.Equal(stood, file.Select(z => z.transform.position));

        // A car at 40 units a second, from the edge of reach to the file.
        float reach = file[0].walkWithin;
        Assert.True(reach > 0f);
        // Starts five units outside reach and moves 40/60 of a unit per step. The car keeps to x
        // 20, beside the group placed at x 0.
        for (float z = 100f - reach - 5f; z < 100f; z += 40f / 60f) day.DriveTo(z, x: 20f);
        // The lists share one order, so IndexOf pairs each zombie with the place where it stood.
        Assert.All(file, z => Assert.NotEqual(stood[file.IndexOf(z)], z.transform.position));
        Assert.All(file, z => Assert.InRange(z.transform.position.X, -RoadBlocks.Width * 0.5f, RoadBlocks.Width * 0.5f));
    }

    [Theory]
    [InlineData(400)]
    [InlineData(455)]
    [InlineData(3500)]
    public void The_finish_line_stands_where_the_distance_bar_is_full(int maxDistance)
    {
        // The distance is set through tune because settings must change before the scene is built.
        var run = GameRun.Start(GameRun.StorePastTheFirstDay(), tune: r => SettingsFiles.Get<EnvSettings>(r).maxDistance = maxDistance);
        var screen = ScreenRun.Wrap(run).Frames(20).PlayDay().Seconds(0.7f);
        // With no speed of its own and plenty of fuel, the car goes where MoveCar puts it and the
        // day does not end early.
        screen.hero.maxSpeed = -1f;
        screen.hero.currentSpeed = 0f;
        screen.hero.fuelAmount = 1000f;
        FinishRef line = null;
        // The car moves on a block at a time, so the road keeps growing ahead of it.
        for (float z = 0f; z < maxDistance && line == null; z += 20f)
        {
            screen.MoveCar(z);
            screen.Frames(1);
            line = screen.run.scene.ComponentsOfType<FinishRef>().Cast<FinishRef>().FirstOrDefault();
        }

        Assert.NotNull(line);
        Assert.Equal(maxDistance, line.transform.position.Z, 3);
        Assert.Equal(1f, BarHelper.GetValue(line.transform.position.Z, maxDistance), 4);
        // The road runs on unbroken through the finish.
        var blocks = ServiceLocator.env.data.blocks;
        // Each block must begin where the previous one's connectPoint lies, including the blocks
        // around the finish.
        for (int i = 1; i < blocks.Count; i++) Assert.Equal(blocks[i - 1].connectPoint.position.Z, blocks[i].transform.position.Z, 3);
        Assert.Single(screen.run.scene.ComponentsOfType<FinishRef>());
    }
}
