using System.Numerics;
using CORE;
using GAME.Env.Code.Data;
using GAME.Env.Code.Refs;
using Game.Tests.Fixtures;

namespace Game.Tests.Env;

/// <summary>
/// One block laid ahead during an ordinary day, on rolls the test chooses: the list it comes
/// from, the zombies it brings and how they are dressed, the power-ups it may carry. Each rule's
/// rolls land just either side of its threshold, so a threshold moved by one is caught.
/// </summary>
public class GeneratedBlockTests
{
    private const string Empty = "empty", Obstacles = "obstacles", Zombies = "zombies";

    /// <summary>The day's road with its first stretch laid and the car not yet past the third block.</summary>
    private sealed class RoadAhead
    {
        private readonly ScriptedRolls _rolls = new();

        private RoadAhead(string onlyGroup)
        {
            day = DrivingCar.Start();
            ServiceLocator.viewHome.callbacks.onPlay();
            day.run.Frames(1);
            if (onlyGroup != null) stage.groups = [stage.groups.Single(g => g.name == onlyGroup)];
            day.run.engine.random.DrawFrom(_rolls);
        }

        public DrivingCar day { get; }
        public Stage stage => ServiceLocator.env.reference.stages[0];
        public List<BlockRef> blocks => ServiceLocator.env.data.blocks;
        public int rollsLeft => _rolls.left;

        /// <param name="onlyGroup">The one zombie group the road may draw, so a test knows how many big zombies it has.</param>
        public static RoadAhead Open(string onlyGroup = null) => new(onlyGroup);

        /// <summary>The car just past the third block: the generator lays one block, drawing these rolls first.</summary>
        public BlockRef Lay(params int[] rolls) => LayWithCarAt(blocks[2].transform.position.Z + 1f, rolls);

        public BlockRef LayWithCarAt(float z, params int[] rolls)
        {
            int before = blocks.Count;
            var oldLast = blocks[^1];
            _rolls.Then(rolls);
            day.DriveTo(z);
            Assert.Equal(before, blocks.Count);
            Assert.NotSame(oldLast, blocks[^1]);
            return blocks[^1];
        }

        public string ListOf(BlockRef block)
        {
            bool In(BlockRef[] list) => list.Any(t => t.name == block.name);
            return In(stage.blocksEmpty) ? Empty : In(stage.blocksObstacles) ? Obstacles : In(stage.blocksZombied) ? Zombies : block.name;
        }

        /// <summary>The zombie groups laid on the road itself, not the zombies built into blocks.</summary>
        public List<EnemyGroupRef> groups => OnTheRoad<EnemyGroupRef>();

        public List<PowerUpRef> powerUps => OnTheRoad<PowerUpRef>();

        private static List<T> OnTheRoad<T>() where T : Platform.Scenes.Component
        {
            var root = ServiceLocator.env.reference.rootBlocks;
            var found = new List<T>();
            for (int i = 0; i < root.childCount; i++)
            {
                var thing = root.GetChild(i).sceneObject.GetComponent<T>();
                if (thing != null) found.Add(thing);
            }
            return found;
        }
    }

    private static void AssertAtOneOf(Platform.Scenes.Transform[] spots, Vector3 position) =>
        Assert.Contains(spots, spot => Vector3.Distance(spot.position, position) < 1e-4f);

    [Theory]
    [InlineData(new[] { 0, 0 }, Obstacles)]
    [InlineData(new[] { 69, 24 }, Obstacles)]
    [InlineData(new[] { 69, 25 }, Empty)]
    [InlineData(new[] { 0, 99 }, Empty)]
    [InlineData(new[] { 70 }, Zombies)]
    [InlineData(new[] { 99 }, Zombies)]
    public void A_block_carries_zombies_on_a_roll_of_70_or_more_and_otherwise_obstacles_on_a_second_roll_below_25(int[] rolls, string list)
    {
        var road = RoadAhead.Open();

        var block = road.Lay(rolls);

        Assert.Equal(list, road.ListOf(block));
        Assert.Equal(list == Zombies ? 1 : 0, road.groups.Count);
    }

    [Theory]
    // Without zombies: two attempts, after the two rolls that chose the block.
    [InlineData(new[] { 0, 50, 6, 7 }, 1)]
    [InlineData(new[] { 0, 50, 7, 6 }, 1)]
    [InlineData(new[] { 0, 50, 6, 6 }, 2)]
    [InlineData(new[] { 0, 50, 7, 7 }, 0)]
    [InlineData(new[] { 0, 0, 0, 99 }, 1)]
    [InlineData(new[] { 69, 0, 99, 0 }, 1)]
    // With zombies: one attempt, after the big zombie's roll; a roll left over is never drawn.
    [InlineData(new[] { 70, 99, 6 }, 1)]
    [InlineData(new[] { 70, 99, 7, 6 }, 0)]
    [InlineData(new[] { 99, 0, 0, 0 }, 1)]
    public void A_power_up_lands_on_a_roll_of_6_or_less_with_two_attempts_on_a_block_without_zombies_and_one_with(int[] rolls, int placed)
    {
        var road = RoadAhead.Open(onlyGroup: "A Few");

        var block = road.Lay(rolls);

        Assert.Equal(placed, road.powerUps.Count);
        Assert.All(road.powerUps, p => AssertAtOneOf(block.powerUpsPositions, p.transform.position));
        // Without zombies: two rolls for the block and two attempts; with them: one for the block, the big zombie's, one attempt.
        int drawn = road.ListOf(block) == Zombies ? 3 : 4;
        Assert.Equal(rolls.Length - drawn, road.rollsLeft);
    }

    [Theory]
    [InlineData("A Few", 49, new[] { true })]
    [InlineData("A Few", 50, new[] { false })]
    [InlineData("Big Pair", 49, new[] { true, true })]
    [InlineData("Big Pair", 50, new[] { true, false })]
    [InlineData("Big Pair", 99, new[] { true, false })]
    public void A_big_zombie_comes_on_a_roll_below_50_and_a_group_of_two_always_brings_the_first(string group, int roll, bool[] shown)
    {
        var road = RoadAhead.Open(onlyGroup: group);

        var block = road.Lay(70, roll, 99);

        var laid = Assert.Single(road.groups);
        Assert.Equal(group, laid.name);
        AssertAtOneOf(block.spawnPositions, laid.transform.position);
        Assert.Equal(shown, laid.big.Select(b => b.activeSelf));
        Assert.Equal(0, road.rollsLeft);
    }

    [Theory]
    [InlineData(350f)]
    [InlineData(1750f)]
    [InlineData(3500f)]
    public void A_group_is_tinted_and_sized_by_how_far_along_the_day_the_car_is_not_where_its_block_lies(float carZ)
    {
        var road = RoadAhead.Open();
        var looks = ServiceLocator.enemies.settings;
        float progress = carZ / ServiceLocator.env.settings.maxDistance;

        road.LayWithCarAt(carZ, 70, 99, 99);

        var group = Assert.Single(road.groups);
        Assert.True(MathF.Abs(group.transform.position.Z - carZ) > 100f, "the group stands far enough from the car for its own place to give another look");
        var clothes = looks.gradient.Evaluate(progress);
        Assert.All(group.renderers, body => Assert.Equal(clothes, body.materials[1].color));
        float size = looks.enemiesScale.Evaluate(progress);
        Assert.All(group.enemies, zombie => Assert.Equal(new Vector3(size), zombie.localScale));
    }
}
