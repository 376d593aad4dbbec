/*
 * Puts a body in the path of a cruising car and checks what the collision does to that body, the
 * session money, the hit count and the car's speed. PlaceObstacle builds the obstacle in code, and
 * QuarterIncome goes in as the day's tuning, so the payout is fixed before the set-up derives the
 * income. Every case allows 20 frames for the impact; those that follow the obstacle's removal
 * wait longer.
 */
using System.Numerics;
using GAME.Content;
using GAME.Env.Code.Refs;
using GAME.Hero.Code.Settings;
using Game.Tests.Fixtures;
using Platform.Core;
using Platform.Physics;
using Platform.Scenes;
using SERVICES.Stats;

namespace Game.Tests.Hero;

/// <summary>The car running into a solid obstacle: what is thrown, paid, counted and lost.</summary>
public class ObstacleHitTests
{
    private const float Speed = 30f;
    private const float SpeedDecrease = 4f;

    /// <summary>An income of 0.25 makes a reward of 10 pay 2.5, which truncates to 2.</summary>
    private static void QuarterIncome(Resources r)
    {
        SettingsFiles.Get<HeroSettings>(r).baseIncome = 0.25f;
        // With no income added per level, the 0.25 holds whatever levels the day starts with.
        SettingsFiles.Get<StatsSettings>(r).addStat3Value = 0f;
        SettingsFiles.Get<HeroSettings>(r).baseWeight = 1f;
    }

    /// <summary>
    /// Builds an obstacle straight ahead of the car, so only the distance is left to the caller.
    /// The reference's body and collider are assigned by hand, since nothing else here links them
    /// to the component.
    /// </summary>
    private static ObstacleRef PlaceObstacle(HeroDay day, float ahead)
    {
        var obj = day.run.scene.CreateObject("barrier");
        obj.transform.position = day.car.position + new Vector3(0f, 0.5f, ahead);
        var collider = obj.AddComponent<BoxCollider>();
        var body = obj.AddComponent<Rigidbody>();
        var obstacle = obj.AddComponent<ObstacleRef>();
        obstacle.body = body;
        obstacle.collider = collider;
        obstacle.speedDecrease = SpeedDecrease;
        return obstacle;
    }

    /// <summary>
    /// At speed 30 the car covers 10 units in 20 frames, twice the 5 to the obstacle. Without the
    /// fist it leaves with 30 - 4 = 26, with it the speed stays 30; payment and count are the same
    /// both ways.
    /// </summary>
    [Theory]
    [InlineData(false, 2, 1, Speed - SpeedDecrease)]
    [InlineData(true, 2, 1, Speed)]
    public void A_hit_pays_the_truncated_reward_and_counts_and_only_without_the_fist_costs_speed(bool fist, int paid, int counted,
        float speedAfter)
    {
        var day = HeroDay.Driving(tune: QuarterIncome).Cruise(Speed);
        day.data.invulnerability = fist;
        var obstacle = PlaceObstacle(day, 5f);

        day.Frames(20);

        Assert.Equal(paid, day.wallet.currentSessionMoney);
        Assert.Equal(counted, day.data.obstacles);
        // Exact equality holds only if nothing else touches the speed in these frames, so a climb
        // or a second hit would fail it.
        Assert.Equal(speedAfter, day.data.currentSpeed);
        Assert.True(obstacle.body.velocity.Z > 0f);
        // It lies where it came down a moment before it shrinks away.
        Assert.Equal(1f, obstacle.transform.localScale.X);
        day.Frames(170);
        Assert.True(obstacle.transform.localScale.X < 1f);
    }

    [Fact]
    public void A_hit_after_the_day_is_over_is_thrown_and_removed_but_neither_counts_nor_pays()
    {
        var day = HeroDay.Driving(tune: QuarterIncome).Cruise(Speed);
        // The slow-down starts here but has hardly taken hold: the car still rolls about 9 units
        // in 20 frames and reaches the obstacle.
        day.data.isEndGame = true;
        var obstacle = PlaceObstacle(day, 5f);

        day.Frames(20);
        Assert.Equal(0, day.wallet.currentSessionMoney);
        Assert.Equal(0, day.data.obstacles);
        day.Frames(170);
        Assert.True(obstacle.transform.localScale.X < 1f);

        // 320 frames in all: shrinking ends in the object's destruction, so obstacles hit after
        // the end do not pile up.
        day.Frames(130);
        Assert.True(obstacle.sceneObject.isDestroyed);
    }

    [Fact]
    public void Something_that_is_no_obstacle_changes_nothing()
    {
        var day = HeroDay.Driving(tune: QuarterIncome).Cruise(Speed);
        var crate = day.run.scene.CreateObject("crate");
        crate.transform.position = day.car.position + new Vector3(0f, 0.5f, 5f);
        // It has a collider and a body like an obstacle and lacks just the ObstacleRef, which is
        // what makes a hit count.
        crate.AddComponent<BoxCollider>();
        crate.AddComponent<Rigidbody>();

        day.Frames(20);

        Assert.Equal(0, day.data.obstacles);
        Assert.Equal(Speed, day.data.currentSpeed);
        Assert.False(crate.isDestroyed);
        Assert.Equal(Vector3.One, crate.transform.localScale);
    }
}
