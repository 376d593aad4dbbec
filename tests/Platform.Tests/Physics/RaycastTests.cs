/*
 * Checks which collider a ray reports, and the distance, point and normal that come with it. Range
 * builds one fixed scene of a wall, a ball, a post and a trigger zone, and the tests cast rays
 * into it straight away. No frame is ever stepped here, so the queries must work from the
 * colliders' present state and not from the last physics step.
 */
using System.Numerics;
using Platform.Physics;

namespace Platform.Tests.Physics;

public class RaycastTests
{
    /// <summary>
    /// Faces met by a ray along +z: the zone at 1.5, the ball and post at 4.5, the wall at 9.5. The
    /// ball reaches only 0.5 to each side, so a ray at x = 1 passes it and meets the wall, which
    /// reaches 2. Moving or resizing anything here changes the distances in Rays.
    /// </summary>
    private static PhysicsScene Range()
    {
        return new PhysicsScene(scene =>
        {
            PhysicsScene.Add<BoxCollider>(scene, "Wall", new Vector3(0f, 1f, 10f), c => c.size = new Vector3(4f, 2f, 1f));
            PhysicsScene.Add<SphereCollider>(scene, "Ball", new Vector3(0f, 1f, 5f));
            PhysicsScene.Add<CapsuleCollider>(scene, "Post", new Vector3(3f, 1f, 5f));
            PhysicsScene.Add<BoxCollider>(scene, "Zone", new Vector3(0f, 1f, 2f), c =>
            {
                c.isTrigger = true;
                c.size = new Vector3(4f, 2f, 1f);
            });
        });
    }

    public static TheoryData<string, Vector3, Vector3, float, string, float, Vector3> Rays => new()
    {
        { "the nearest solid, through a trigger", new(0, 1, 0), new(0, 0, 1), 100f, "Ball", 4.5f, new(0, 0, -1) },
        { "an unnormalised direction", new(0, 1, 0), new(0, 0, 10), 100f, "Ball", 4.5f, new(0, 0, -1) },
        { "past the ball to the wall", new(1f, 1, 0), new(0, 0, 1), 100f, "Wall", 9.5f, new(0, 0, -1) },
        { "the capsule's side", new(3, 1, 0), new(0, 0, 1), 100f, "Post", 4.5f, new(0, 0, -1) },
        { "the capsule's cap from above", new(3, 5, 5), new(0, -1, 0), 100f, "Post", 3f, new(0, 1, 0) },
        { "from inside the ball, which is not hit", new(0, 1, 5), new(0, 0, 1), 100f, "Wall", 4.5f, new(0, 0, -1) },
        { "not far enough", new(0, 1, 0), new(0, 0, 1), 4f, null, 0f, default },
        { "nothing that way", new(0, 1, 0), new(0, 0, -1), 100f, null, 0f, default },
    };

    [Theory]
    [MemberData(nameof(Rays))]
    public void A_ray_reports_the_first_solid_collider_it_meets(
        string name, Vector3 origin, Vector3 direction, float maxDistance, string expected, float distance, Vector3 normal)
    {
        var world = Range();
        bool hit = world.physics.Raycast(origin, direction, out var info, maxDistance);

        // A null name in the row means that a miss is expected; its distance and normal are then
        // never compared.
        Assert.True(expected != null == hit, name);
        if (!hit) return;
        Assert.Equal(expected, info.collider.name);
        Assert.Equal(distance, info.distance, 1e-4f);
        VectorAssert.Near(normal, info.normal, 1e-4f);
        // The distance is in world units even when the direction is not of unit length, so a
        // direction of (0, 0, 10) still gives 4.5 and must be normalised here to find the point.
        VectorAssert.Near(origin + Vector3.Normalize(direction) * distance, info.point, 1e-4f);
        Assert.Same(info.collider.transform, info.transform);
    }

    [Fact]
    public void A_ray_sees_colliders_where_they_stand_now_and_skips_disabled_ones()
    {
        var world = Range();
        var ball = world.scene.Find("Ball");
        // The ball moves without a step in between, and the ray must already meet it at 7 - 0.5 =
        // 6.5.
        ball.transform.position = new Vector3(0f, 1f, 7f);
        Assert.True(world.physics.Raycast(new Vector3(0f, 1f, 0f), Vector3.UnitZ, out var moved));
        Assert.Equal(6.5f, moved.distance, 1e-4f);

        // With the ball disabled, the same ray goes on to the wall behind it.
        ball.GetComponent<SphereCollider>().enabled = false;
        Assert.True(world.physics.Raycast(new Vector3(0f, 1f, 0f), Vector3.UnitZ, out var past));
        Assert.Equal("Wall", past.collider.name);
    }

    [Fact]
    public void A_ray_without_a_direction_is_refused()
    {
        var world = Range();
        // A zero vector cannot be normalised, so the call must throw instead of reporting a miss.
        var error = Assert.Throws<ArgumentException>(() => world.physics.Raycast(Vector3.Zero, Vector3.Zero, out _));
        Assert.Contains("direction", error.Message);
    }
}
