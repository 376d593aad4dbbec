using System.Numerics;
using CORE;
using GAME.Enemies.Code.Refs;
using GAME.Env.Code.Refs;
using Game.Tests.Env;

namespace Game.Tests.Enemies;

/// <summary>What a hit does to the picture: the zombie thrown limp and then gone, the held frames and the camera's shake by what was hit.</summary>
public class HitLandingTests
{
    /// <summary>
    /// Lays a whole group but returns the zombie nearest X 0, the one DriveTo meets at its default
    /// x. The scale is set before the frame runs, so that frame already works with the final size.
    /// </summary>
    private static EnemyRef ZombieAt(DrivingCar day, float z, float size = 1f)
    {
        var line = day.run.resources.Load<EnemyGroupRef>("Road/Groups/Line");
        var group = day.run.engine.Instantiate(line, new Vector3(0f, 0f, z), Quaternion.Identity);
        var zombie = group.GetComponentsInChildren<EnemyRef>().OrderBy(e => MathF.Abs(e.transform.position.X)).First();
        zombie.transform.localScale = new Vector3(size);
        day.run.Frames(1);
        return zombie;
    }

    [Theory]
    [InlineData(10f)]
    [InlineData(40f)]
    public void A_hit_zombie_is_thrown_limp_ahead_of_the_car_tumbling_then_cleaned_up(float carSpeed)
    {
        var day = DrivingCar.Start();
        day.hero.currentSpeed = carSpeed;
        var zombie = ZombieAt(day, 50f);
        var hitAt = zombie.model.position;
        var standing = zombie.model.rotation;

        day.DriveTo(zombie.transform.position.Z);
        Assert.True(zombie.ragdoll.IsRagdolled);
        Assert.False(zombie.animator.enabled);
        Assert.True(zombie.model.sceneObject.activeInHierarchy);
        Assert.False(zombie.shadow.activeSelf);

        // The 0.4 seconds include the held frames, in which the model stays put, so just 0.3
        // seconds of travel at the car's speed are asked for: more than 3 units at speed 10, more
        // than 12 at 40.
        day.Seconds(0.4f);
        var thrown = zombie.model.position;
        // Along the car's push, at least as fast as the car went, and up off the road.
        Assert.True(thrown.Z - hitAt.Z > carSpeed * 0.3f, $"thrown {thrown.Z - hitAt.Z:0.0} at speed {carSpeed}");
        Assert.True(thrown.Y > hitAt.Y + 0.3f);
        // A quaternion and its negative are the same rotation, so a dot product near 1 or near -1
        // means no turn; staying inside 0.95 asks for a turn of more than about 36 degrees.
        Assert.True(Quaternion.Dot(standing, zombie.model.rotation) is < 0.95f and > -0.95f, "a thrown zombie tumbles");

        day.Seconds(EnemyRef.ThrownSeconds);
        Assert.True(zombie.sceneObject.isDestroyed);
        Assert.Equal(1, day.hero.enemies);
    }

    [Fact]
    public void A_thrown_zombie_comes_down_on_the_road_not_through_it()
    {
        var day = DrivingCar.Start();
        day.hero.currentSpeed = 20f;
        var zombie = ZombieAt(day, 50f);
        day.DriveTo(zombie.transform.position.Z);
        float lowest = float.MaxValue;
        // Takes the height after each frame, because a dip through the road that ended within the
        // 100 frames would not show in the last position.
        for (int i = 0; i < 100; i++)
        {
            day.run.Frames(1);
            lowest = MathF.Min(lowest, zombie.model.position.Y);
        }
        Assert.True(lowest > -0.5f, $"lowest {lowest}");
    }

    /// <summary>The hits, lightest first.</summary>
    private static readonly string[] Hits = ["zombie", "big zombie", "crate", "boss"];

    /// <summary>Held frames and the shake's kick right after the hit.</summary>
    private static (int held, float shake) Land(string what)
    {
        var day = DrivingCar.Start();
        day.hero.currentSpeed = 20f;
        switch (what)
        {
            case "zombie":
            case "big zombie":
                var zombie = ZombieAt(day, 50f, what == "zombie" ? 1f : 1.45f);
                day.DriveTo(zombie.transform.position.Z);
                break;
            case "crate":
                var block = day.run.engine.Instantiate(day.run.resources.Load<BlockRef>("Road/Blocks/Obstacles/Roadworks"),
                    new Vector3(0f, 0f, 50f), Quaternion.Identity);
                day.run.Frames(1);
                var crate = block.GetComponentInChildren<DestructableObstacleRef>();
                day.DriveTo(crate.transform.position.Z, crate.transform.position.X);
                break;
            default:
                var bosses = day.run.engine.Instantiate(day.run.resources.Load<BlockRef>("Tutorial/Boss"), new Vector3(0f, 0f, 100f), Quaternion.Identity);
                day.run.Frames(1);
                day.DriveTo(bosses.GetComponentsInChildren<BossRef>().OrderBy(b => MathF.Abs(b.transform.position.X)).First().transform.position.Z);
                break;
        }
        return (day.run.engine.time.heldFrames, ServiceLocator.camera.reference.shaking);
    }

    [Fact]
    public void A_harder_hit_holds_the_game_longer_and_shakes_the_camera_harder()
    {
        // Land starts a new game for each hit, so neither held frames nor shake carry over from a
        // lighter one.
        var landed = Hits.Select(Land).ToList();
        Assert.All(landed, l => Assert.True(l.held >= 1 && l.shake > 0f));
        for (int i = 1; i < landed.Count; i++)
        {
            // Holds may tie between neighbours but the shake must rise at each step, so Hits has
            // to stay ordered lightest first.
            Assert.True(landed[i].held >= landed[i - 1].held, $"{Hits[i]} holds {landed[i].held}");
            Assert.True(landed[i].shake > landed[i - 1].shake, $"{Hits[i]} shakes {landed[i].shake}");
        }
        Assert.True(landed[^1].held >= 3 * landed[0].held);
    }

    [Fact]
    public void A_held_hit_freezes_the_throw_for_its_frames_then_lets_it_fly()
    {
        var day = DrivingCar.Start();
        day.hero.currentSpeed = 30f;
        var zombie = ZombieAt(day, 50f);
        day.DriveTo(zombie.transform.position.Z);
        int held = day.run.engine.time.heldFrames;
        var at = zombie.model.position;
        // Running exactly the held frames must leave the model where it was; the one frame after
        // them must move it.
        day.run.Frames(held);
        Assert.Equal(at, zombie.model.position);
        day.run.Frames(1);
        Assert.NotEqual(at, zombie.model.position);
    }
}
