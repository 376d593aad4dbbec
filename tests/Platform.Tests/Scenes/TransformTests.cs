/*
 * Fixes the conventions of rotations and transforms with worked numbers: +z is forward, +x is
 * right, +y is up and angles are in degrees. The first tests check Rotations alone by turning unit
 * vectors or comparing quaternions. The rest build small trees, without an engine, and check how
 * world and local values follow from each other, which parents are refused and what joining a
 * parent allocates.
 */
using System.Numerics;
using Platform.Maths;
using Platform.Scenes;
using Platform.Tests.Fakes;
using Tests.Shared;

namespace Platform.Tests.Scenes;

public class TransformTests
{
    /// <summary>
    /// Compares by distance, since rotation arithmetic seldom gives exact floats.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    [Theory]
    [InlineData(0, 90, 0, 1, 0, 0)]      // positive yaw turns +z toward +x
    [InlineData(0, -90, 0, -1, 0, 0)]
    [InlineData(90, 0, 0, 0, -1, 0)]     // positive pitch tips the nose down
    [InlineData(0, 180, 0, 0, 0, -1)]
    public void Euler_angles_turn_forward_the_way_the_world_expects(float x, float y, float z, float fx, float fy, float fz) =>
        Near(new Vector3(fx, fy, fz), Vector3.Transform(Vector3.UnitZ, Rotations.Euler(x, y, z)));

    [Fact]
    public void Euler_applies_roll_first_then_pitch_then_yaw()
    {
        var combined = Rotations.Euler(30, 45, 60);
        // In a quaternion product the right-hand factor acts first, so this reads as roll, then
        // pitch, then yaw.
        var stepwise = Rotations.Euler(0, 45, 0) * Rotations.Euler(30, 0, 0) * Rotations.Euler(0, 0, 60);
        Assert.True(Rotations.Angle(combined, stepwise) < 0.01f);
    }

    [Theory]
    [InlineData(10, 20, 30)]
    [InlineData(0, 270, 0)]
    [InlineData(350, 5, 0)]
    [InlineData(45, 180, 90)]
    public void Euler_angles_read_back_as_the_same_rotation(float x, float y, float z)
    {
        var q = Rotations.Euler(x, y, z);
        // Compares rotations, not angles, because different triples can describe the same one: a
        // pitch of 350 is also -10.
        Assert.True(Rotations.Angle(q, Rotations.Euler(Rotations.ToEuler(q))) < 0.01f);
    }

    [Fact]
    public void Look_rotation_puts_z_along_forward_and_right_as_up_cross_forward()
    {
        var q = Rotations.LookRotation(new Vector3(1, 0, 1), Vector3.UnitY);
        Near(Vector3.Normalize(new Vector3(1, 0, 1)), Vector3.Transform(Vector3.UnitZ, q));
        // Up cross forward is (0, 1, 0) x (1, 0, 1) = (1, 0, -1).
        Near(Vector3.Normalize(new Vector3(1, 0, -1)), Vector3.Transform(Vector3.UnitX, q));
        Near(Vector3.UnitY, Vector3.Transform(Vector3.UnitY, q));
        // Forward parallel to up makes that cross product zero, and the result must still face
        // forward.
        Near(Vector3.UnitY, Vector3.Transform(Vector3.UnitZ, Rotations.LookRotation(Vector3.UnitY, Vector3.UnitY)));
    }

    [Fact]
    public void Children_follow_the_parent_position_rotation_and_scale()
    {
        var parent = new SceneObject("parent");
        parent.transform.position = new Vector3(0, 0, 10);
        parent.transform.rotation = Rotations.Euler(0, 90, 0);
        parent.transform.localScale = new Vector3(2, 2, 2);
        var child = parent.AddChild("child", new Vector3(0, 0, 1));

        // The offset (0, 0, 1) doubles to (0, 0, 2), the yaw turns it to (2, 0, 0), and the
        // parent's position adds 10 on z.
        Near(new Vector3(2, 0, 10), child.transform.position);
        Near(Vector3.UnitX, child.transform.forward);
        Near(new Vector3(2, 2, 2), child.transform.lossyScale);

        // Setting a world position works back through the parent: (0, 4, 0) from its origin,
        // halved by the scale, is a local y of 2.
        child.transform.position = new Vector3(0, 4, 10);
        Near(new Vector3(0, 2, 0), child.transform.localPosition);
    }

    [Fact]
    public void Reparenting_keeps_the_world_placement_only_when_asked()
    {
        var parent = new SceneObject("parent");
        parent.transform.position = new Vector3(5, 0, 0);
        parent.transform.rotation = Rotations.Euler(0, 90, 0);
        parent.transform.localScale = new Vector3(2, 2, 2);

        var kept = new SceneObject("kept");
        kept.transform.position = new Vector3(1, 1, 1);
        kept.transform.SetParent(parent.transform, keepWorld: true);
        Near(new Vector3(1, 1, 1), kept.transform.position);
        Near(Vector3.UnitZ, kept.transform.forward);
        // To stay at world scale 1 under a parent of scale 2, the local scale has to change to a
        // half.
        Near(Vector3.One, kept.transform.lossyScale);

        var moved = new SceneObject("moved");
        moved.transform.position = new Vector3(1, 1, 1);
        moved.transform.SetParent(parent.transform, keepWorld: false);
        Near(new Vector3(1, 1, 1), moved.transform.localPosition);
        // The local (1, 1, 1) doubles to (2, 2, 2), turns to (2, 2, -2) and moves by 5 on x.
        Near(new Vector3(7, 2, -2), moved.transform.position);
    }

    [Fact]
    public void A_transform_cannot_become_its_own_ancestor()
    {
        var a = new SceneObject("a");
        var b = a.AddChild("b");
        Assert.Throws<InvalidOperationException>(() => a.transform.SetParent(b.transform));
    }

    [Fact]
    public void Children_joining_a_parent_that_made_room_for_them_allocate_nothing()
    {
        var warm = new SceneObject("warm");
        warm.AddChild("once");
        var screen = new SceneObject("screen");
        for (int i = 0; i < 3; i++) screen.AddChild("own");
        var coins = new List<SceneObject>();
        for (int i = 0; i < 10; i++) coins.Add(new SceneObject("coin"));
        // Joining and leaving a parent once beforehand keeps first-use costs out of the measured
        // window.
        coins[0].transform.SetParent(warm.transform);
        coins[0].transform.SetParent(null);

        // The argument counts the children still to come, on top of the three already there.
        screen.transform.MakeRoomForChildren(coins.Count);
        using var window = AllocationWindow.Open();
        foreach (var coin in coins) coin.transform.SetParent(screen.transform);
        long allocated = window.allocated;

        Assert.Equal(0, allocated);
        Assert.Equal(13, screen.transform.childCount);
    }
}
