using System.Numerics;
using CORE;
using Core.Extentions;
using GAME.Env.Code.Refs;
using Platform.Physics;
using Platform.Scenes;

namespace Game.Tests.Env;

/// <summary>A crate the car bursts: what the hit costs and pays, in and out of the power effect and after the day.</summary>
public class DestructableObstacleTests
{
    /// <summary>
    /// Holds the parts of the placed copy, not of the template it came from. They are looked up
    /// before the hit, because afterwards a board is no longer found under pieces.
    /// </summary>
    private sealed class Crate
    {
        public DestructableObstacleRef obstacle;
        public SceneObject intact;
        public SceneObject pieces;
        public Transform board;
        public SceneObject arrow;
    }

    /// <summary>A crate of one intact box and two flying boards, costing 3 speed per unit of weight and paying 10.</summary>
    private static Crate Place(DrivingCar day, float z)
    {
        var template = new SceneObject("crate");
        var obstacle = template.AddComponent<DestructableObstacleRef>();
        var trigger = template.AddComponent<BoxCollider>();
        trigger.isTrigger = true;
        trigger.size = new Vector3(1.5f, 1.5f, 1.5f);
        obstacle.trigger = trigger;
        obstacle.rb = template.AddComponent<Rigidbody>();
        obstacle.rb.useGravity = false;
        var intact = template.AddChild("intact");
        var pieces = template.AddChild("pieces");
        // The boards start hidden, so finding pieces active later shows that the crate has burst.
        pieces.SetActive(false);
        for (int i = 0; i < 2; i++)
        {
            var board = pieces.AddChild("board " + i, new Vector3(0f, 1f + i, 0f));
            board.AddComponent<BoxCollider>();
            board.AddComponent<Rigidbody>();
        }
        obstacle.modelStatic = [intact];
        obstacle.modelDynamic = [pieces];
        obstacle.arrow = template.AddChild("arrow");
        obstacle.speedDecrease = 3f;
        obstacle.reward = 10;

        var copy = day.run.engine.Instantiate(template, new Vector3(0f, 0f, z), Quaternion.Identity).GetComponent<DestructableObstacleRef>();
        return new Crate
        {
            obstacle = copy,
            intact = copy.transform.Find("intact").sceneObject,
            pieces = copy.transform.Find("pieces").sceneObject,
            board = copy.transform.Find("pieces").Find("board 0"),
            arrow = copy.arrow,
        };
    }

    private static DrivingCar Day(float weight, float income)
    {
        var day = DrivingCar.Start();
        day.hero.currentSpeed = 100f;
        day.hero.weight = weight;
        day.hero.income = income;
        return day;
    }

    [Fact]
    public void A_hit_bursts_the_crate_once_slows_the_car_and_pays()
    {
        var day = Day(weight: 2f, income: 1f);
        var crate = Place(day, 50f);

        // Touches the crate, draws back and touches it again. The car's box is 4 long, so at 40 it
        // ends at 42, clear of the trigger that begins at 49.25. The speed must still fall just
        // once: 100 - 3 * 2 = 94.
        day.DriveTo(50f).DriveTo(40f).DriveTo(50f);

        Assert.Equal(94f, day.hero.currentSpeed);
        Assert.Equal(1, day.hero.obstacles);
        Assert.Equal(10, ServiceLocator.wallet.data.currentSessionMoney);
        Assert.False(crate.intact.activeSelf);
        Assert.True(crate.pieces.activeSelf);
        Assert.True(crate.obstacle.rb.isKinematic);
        Assert.False(crate.obstacle.trigger.enabled);
        // Nothing is left pointing at what is gone; passed on the road, the pointer would fill the view.
        Assert.False(crate.arrow.activeSelf);
        // A piece flies free of the crate, up and ahead, and shrinks away.
        Assert.Null(crate.board.parent);
        var piece = crate.board.sceneObject.GetComponent<Rigidbody>();
        Assert.True(piece.velocity.Y > 0f && piece.velocity.Z > 0f);
        day.Seconds(5.1f);
        Assert.True(crate.board.sceneObject.isDestroyed);
    }

    [Fact]
    public void During_the_power_effect_a_hit_pays_and_counts_but_costs_no_speed()
    {
        var day = Day(weight: 2f, income: 1f);
        // Without this the speed would drop to 94, as in the plain hit with the same weight.
        day.hero.invulnerability = true;
        Place(day, 50f);

        day.DriveTo(50f);

        Assert.Equal(100f, day.hero.currentSpeed);
        Assert.Equal(1, day.hero.obstacles);
        Assert.Equal(10, ServiceLocator.wallet.data.currentSessionMoney);
    }

    [Fact]
    public void After_the_day_a_hit_still_bursts_the_crate_but_neither_pays_counts_nor_slows()
    {
        var day = Day(weight: 2f, income: 1f);
        // Set before the contact, because the hit is judged by the state of the day when it lands.
        day.hero.isEndGame = true;
        var crate = Place(day, 50f);

        day.DriveTo(50f);

        Assert.True(crate.pieces.activeSelf);
        Assert.Equal(100f, day.hero.currentSpeed);
        Assert.Equal(0, day.hero.obstacles);
        Assert.Equal(0, ServiceLocator.wallet.data.currentSessionMoney);
    }

    /// <summary>
    /// Income 0.25 gives 2.5 and pays 2; 0.39 gives 3.9 and pays 3. The second case tells
    /// truncation from rounding, which would pay 4. Weight 0 keeps the speed cost out of it.
    /// </summary>
    [Theory]
    [InlineData(0.2f, 2)]
    [InlineData(0.25f, 2)]
    [InlineData(0.39f, 3)]
    [InlineData(1f, 10)]
    public void The_reward_is_income_times_reward_truncated(float income, int paid)
    {
        var day = Day(weight: 0f, income: income);
        Place(day, 50f);

        day.DriveTo(50f);

        Assert.Equal(paid, ServiceLocator.wallet.data.currentSessionMoney);
    }

    [Fact]
    public void Only_a_collider_with_the_contact_catcher_breaks_it()
    {
        var day = Day(weight: 2f, income: 1f);
        var crate = Place(day, 50f);
        // Takes away just the catcher: the bumper keeps its box, body and player tag, so the car
        // still reaches the crate's trigger. The frame lets the removal take effect before the
        // drive.
        day.run.scene.Destroy(day.car.catcher);
        day.run.Frames(1);

        day.DriveTo(50f);

        Assert.True(crate.intact.activeSelf);
        Assert.Null(day.car.GetComponentInChildren<CollisionCatcher>());
    }
}
