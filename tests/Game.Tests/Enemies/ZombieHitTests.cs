using System.Numerics;
using CORE;
using CORE.Main;
using GAME.Enemies.Code.Refs;
using GAME.Env.Code.Refs;
using Game.Tests.Env;
using Platform.Scenes;

namespace Game.Tests.Enemies;

/// <summary>A zombie met by the car, the boss that ends the first day, and the slow-motion gate.</summary>
public class ZombieHitTests
{
    /// <summary>The authored line of five zombies across the road; only the middle one stands in the car's lane.</summary>
    private static List<EnemyRef> LineAt(DrivingCar day, float z)
    {
        var line = day.run.resources.Load<EnemyGroupRef>("Road/Groups/Line");
        var group = day.run.engine.Instantiate(line, new Vector3(0f, 0f, z), Quaternion.Identity);
        var zombies = group.GetComponentsInChildren<EnemyRef>();
        day.run.Frames(1);
        return zombies;
    }

    /// <summary>
    /// Picks by distance from X 0, not by list index, so the tests don't depend on the order in
    /// which the group's children are returned.
    /// </summary>
    private static EnemyRef Middle(List<EnemyRef> zombies) => zombies.OrderBy(z => MathF.Abs(z.transform.position.X)).First();

    [Fact]
    public void A_hit_throws_and_bursts_the_zombie_counts_it_and_costs_speed_by_the_cars_weight()
    {
        var day = DrivingCar.Start();
        day.hero.currentSpeed = 1f;
        day.hero.weight = 2f;
        var zombie = Middle(LineAt(day, 50f));

        day.DriveTo(zombie.transform.position.Z);

        Assert.Equal(1, day.hero.enemies);
        // Costs speedDecrease 1 times weight 2; the speed may go below zero.
        Assert.Equal(-1f, day.hero.currentSpeed);
        Assert.True(zombie.ragdoll.IsRagdolled);
        Assert.False(zombie.trigger.enabled);
        Assert.NotNull(day.run.scene.Find("Zombie Splash"));

        // Backs off and comes back for a second contact; with the trigger disabled by the first
        // hit, the count must stay at 1.
        day.DriveTo(zombie.transform.position.Z - 5f).DriveTo(zombie.transform.position.Z);
        Assert.Equal(1, day.hero.enemies);
    }

    [Fact]
    public void During_the_power_effect_a_hit_counts_but_costs_no_speed()
    {
        var day = DrivingCar.Start();
        day.hero.currentSpeed = 50f;
        day.hero.weight = 2f;
        // Without this the hit would cost speedDecrease 1 times weight 2 and leave 48.
        day.hero.invulnerability = true;
        var zombie = Middle(LineAt(day, 50f));

        day.DriveTo(zombie.transform.position.Z);

        Assert.Equal(1, day.hero.enemies);
        Assert.Equal(50f, day.hero.currentSpeed);
    }

    [Fact]
    public void A_pointed_zombie_loses_its_pointer_when_hit()
    {
        var day = DrivingCar.Start();
        var zombie = Middle(LineAt(day, 50f));
        // Shown by hand first, so the check below cannot pass on a pointer that was never visible.
        zombie.arrow.SetActive(true);

        day.DriveTo(zombie.transform.position.Z);

        Assert.False(zombie.arrow.activeSelf);
    }

    [Fact]
    public void Zombies_walk_their_way_only_while_the_day_runs_and_leave_once_far_behind_the_car()
    {
        var day = DrivingCar.Start();
        // Start leaves the day in progress, so it has to be stopped here before the standstill can
        // be tested.
        ServiceLocator.main.data.gameState = CORE.Main.GameState.None;
        var zombie = Middle(LineAt(day, 50f));
        float start = zombie.transform.position.Z;

        day.Seconds(1f);
        Assert.Equal(start, zombie.transform.position.Z);

        ServiceLocator.main.data.gameState = CORE.Main.GameState.InProgress;
        day.Seconds(1f);
        Assert.True(zombie.transform.position.Z < start - 1f);
        Assert.Equal(1f, zombie.animator.GetFloat(EnemyRef.WalkParameter));

        // Passes at X 8, clear of the middle lane, because a touch would throw the zombie and its
        // removal would then prove nothing about being left behind.
        day.DriveTo(zombie.forcedBody.transform.position.Z + 20f, x: 8f);
        day.run.Frames(1);
        Assert.True(zombie.sceneObject.isDestroyed);
    }

    [Fact]
    public void Restart_clears_every_zombie_hit_or_not()
    {
        var day = DrivingCar.Start();
        var zombies = LineAt(day, 50f);
        // One zombie is thrown and the others are left standing, so the teardown meets both kinds.
        day.DriveTo(Middle(zombies).transform.position.Z);

        // As the HUD's restart does: the day is over before its teardown is raised.
        ServiceLocator.main.data.loadState = LoadState.CameraLoaded;
        ServiceLocator.main.data.gameState = GameState.None;
        ServiceLocator.viewGame.callbacks.onRestart();
        day.run.Frames(1);

        Assert.All(zombies, z => Assert.True(z.sceneObject.isDestroyed));
        Assert.False(ServiceLocator.enemies.data.initialized);
    }

    [Fact]
    public void Touching_the_boss_ends_the_day_in_its_blast()
    {
        var day = DrivingCar.Start();
        var block = day.run.engine.Instantiate(day.run.resources.Load<BlockRef>("Tutorial/Boss"), new Vector3(0f, 0f, 100f), Quaternion.Identity);
        var middle = block.GetComponentsInChildren<BossRef>().OrderBy(b => MathF.Abs(b.transform.position.X)).First();
        day.run.Frames(1);

        day.DriveTo(middle.transform.position.Z);

        Assert.True(day.hero.isEndGame);
        Assert.False(middle.sceneObject.activeSelf);
        Assert.True(middle.effect.activeSelf);
        // The boss object is inactive by now and would hide any child, so its effect has to be
        // detached to be seen.
        Assert.Null(middle.effect.transform.parent);
    }

    [Fact]
    public void Two_slow_motion_gates_a_second_apart_give_back_full_speed_two_seconds_after_the_first()
    {
        var day = DrivingCar.Start();
        var gate = new SceneObject("gate");
        var box = gate.AddComponent<Platform.Physics.BoxCollider>();
        box.isTrigger = true;
        box.size = new Vector3(14f, 4f, 1f);
        gate.AddComponent<HitTheZombies>();
        var first = day.run.engine.Instantiate(gate, new Vector3(0f, 0f, 50f), Quaternion.Identity);
        var second = day.run.engine.Instantiate(gate, new Vector3(0f, 0f, 150f), Quaternion.Identity);
        var clock = day.run.engine.time;

        // Times from the first gate: the second is touched just after 1 second, the scale is still
        // 0.4 at 1.9 and back to 1 at 2.1. A wait restarted by the second gate would last until
        // about 3 seconds and fail that check. The last check, just past 3, shows that the second
        // gate changes nothing later.
        day.DriveTo(first.transform.position.Z);
        Assert.Equal(0.4f, clock.timeScale);
        day.Seconds(1f).DriveTo(second.transform.position.Z);
        Assert.Equal(0.4f, clock.timeScale);

        day.Seconds(0.9f);
        Assert.Equal(0.4f, clock.timeScale);
        day.Seconds(0.2f);
        Assert.Equal(1f, clock.timeScale);
        day.Seconds(0.95f);
        Assert.Equal(1f, clock.timeScale);
    }
}
