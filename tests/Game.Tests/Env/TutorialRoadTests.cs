/*
 * Plays the first day on a fresh store and inspects the road, which is laid whole when play is
 * pressed. FirstDay sets the repeat counts before the scene is built and then calls onPlay, after
 * which ServiceLocator.env.data.blocks holds the blocks in driving order. The tests rely on that
 * order when they pick lessons by index.
 */
using CORE;
using GAME.Enemies.Code.Refs;
using GAME.Env.Code.Refs;
using GAME.Env.Code.Settings;
using GAME.Content;
using Game.Tests.Fixtures;

namespace Game.Tests.Env;

/// <summary>The first day's fixed road, laid in full on play.</summary>
public class TutorialRoadTests
{
    private static GameRun FirstDay(int count5 = 0)
    {
        var run = GameRun.Start(tune: r =>
        {
            var env = SettingsFiles.Get<EnvSettings>(r);
            // Zeroing every count leaves a known minimum road, so only count5 can add repeats.
            env.count0 = env.count1 = env.count2 = env.count3 = env.count4 = 0;
            env.count5 = count5;
        }).Frames(3);
        ServiceLocator.viewHome.callbacks.onPlay();
        return run;
    }

    private static List<string> Road => ServiceLocator.env.data.blocks.Select(b => b.name).ToList();

    [Fact]
    public void With_every_count_zero_the_road_is_one_lesson_a_block_then_the_boss_and_the_run_out()
    {
        FirstDay();

        // One opening block, five lessons, 20 plain blocks, the boss and 50 more plain blocks make
        // 77.
        var expected = new List<string> { "Tutorial Road", "Zombie Lesson", "Fuel Lesson", "Speed-up Lesson", "Obstacle Lesson", "Fist Lesson" };
        expected.AddRange(Enumerable.Repeat("Tutorial Road", 20));
        expected.Add("Boss Fight");
        expected.AddRange(Enumerable.Repeat("Tutorial Road", 50));
        Assert.Equal(expected, Road);
        Assert.Equal("level 0 Variant", ServiceLocator.env.reference.name);
        Assert.Equal(ServiceLocator.env.reference.startBlock.connectPoint.position, ServiceLocator.env.data.blocks[0].transform.position);
        // The whole road is already down, so no further blocks may be generated while driving.
        Assert.False(ServiceLocator.env.data.canGenerateBlocks);
    }

    [Fact]
    public void Only_the_first_obstacles_block_shows_its_pointers_and_sign()
    {
        FirstDay(count5: 2);
        var blocks = ServiceLocator.env.data.blocks.Where(b => b.name == "Obstacle Lesson").ToList();

        // count5 adds to the lesson that is there anyway: 2 gives three blocks, of which only the
        // first teaches.
        Assert.Equal(3, blocks.Count);
        Assert.True(blocks[0].msg.activeSelf);
        Assert.All(blocks[0].GetComponentsInChildren<DestructableObstacleRef>(), o => Assert.True(o.arrow.activeSelf));
        foreach (var repeat in blocks.Skip(1))
        {
            Assert.False(repeat.msg.activeSelf);
            Assert.All(repeat.GetComponentsInChildren<DestructableObstacleRef>(), o => Assert.False(o.arrow.activeSelf));
        }
    }

    [Fact]
    public void The_zombie_and_fuel_lessons_point_and_the_speed_up_and_fist_keep_their_templates_pointers()
    {
        FirstDay();
        var blocks = ServiceLocator.env.data.blocks;

        // Indexes follow the road: 1 zombies, 2 fuel, 3 speed-up and 5 fist, with the obstacle
        // lesson at 4.
        Assert.All(blocks[1].GetComponentsInChildren<EnemyRef>(), z => Assert.True(z.arrow.activeSelf));
        Assert.All(blocks[2].GetComponentsInChildren<PowerUpRef>(), p => Assert.True(p.arrow.activeSelf));
        Assert.All(blocks[3].GetComponentsInChildren<PowerUpRef>(), p => Assert.False(p.arrow.activeSelf));
        Assert.All(blocks[5].GetComponentsInChildren<PowerUpRef>(), p => Assert.False(p.arrow.activeSelf));
    }

    [Fact]
    public void The_second_boss_steps_in_a_moment_after_the_road_is_laid()
    {
        var run = FirstDay();
        var boss = ServiceLocator.env.data.blocks.First(b => b.name == "Boss Fight");
        // Inactive bosses must be included, or the waiting second one would be missing from the
        // list.
        var bosses = boss.GetComponentsInChildren<BossRef>(includeInactive: true);

        Assert.False(bosses[1].sceneObject.activeSelf);
        Assert.True(bosses[0].sceneObject.activeSelf);
        // Nine frames are 0.15 seconds, by which time the second boss must be active.
        run.Frames(9);
        Assert.True(bosses[1].sceneObject.activeSelf);
    }
}
