/*
 * Checks the rotation shake: how far it swings, that it fades, that a seed repeats it, and that
 * the object ends where it began. The tests start a shake on a transform in a fresh TweenRig, step
 * it frame by frame and measure the angle from a known rest rotation. Most shake amounts are
 * random, so the tests assert bounds and comparisons rather than exact angles.
 */
using System.Numerics;
using Platform.Maths;
using Platform.Scenes;
using Platform.Tweening;

namespace Platform.Tests.Tweening;

public class ShakeTests
{
    /// <summary>
    /// The rest rotation is deliberately not identity, so a shake that ended at zero rotation
    /// instead of its start would fail.
    /// </summary>
    private static readonly Quaternion _rest = Rotations.Euler(10, 20, 0);

    private static Transform Camera(TweenRig rig)
    {
        var t = rig.Create("camera").transform;
        t.localRotation = _rest;
        return t;
    }

    /// <summary>
    /// Angle in degrees between the rest rotation and the current one, so zero means the object is
    /// back.
    /// </summary>
    private static float AngleFromRest(Transform t) => Rotations.Angle(_rest, t.localRotation);

    [Theory]
    [InlineData(0.2f, 1f, 10, 90f, true)]
    [InlineData(5f, 1f, 10, 90f, true)]
    [InlineData(1f, 30f, 3, 0f, false)]
    [InlineData(0.5f, 10f, 1, 180f, true)]
    public void A_shake_rocks_the_rotation_and_returns_to_where_it_started(float duration, float strength, int vibrato, float randomness, bool fadeOut)
    {
        var rig = new TweenRig();
        var camera = Camera(rig);
        float largest = 0f;
        bool completed = false;
        camera.DOShakeRotation(duration, strength, vibrato, randomness, fadeOut).OnComplete(() => completed = true);

        // A duration that is not a multiple of the frame is rounded up: 0.2 s takes two frames.
        // The largest swing is sampled after each of them.
        for (float t = 0f; t < duration; t += TweenRig.Frame)
        {
            rig.Run(TweenRig.Frame);
            largest = MathF.Max(largest, AngleFromRest(camera));
        }
        rig.Run(TweenRig.Frame);

        Assert.True(completed);
        // The lower bound rules out a shake that barely moves: at strength 30 it must pass 1.5
        // degrees.
        Assert.True(largest > 0.05f * strength, $"largest swing {largest}");
        // The upper bound allows full strength on three axes at once, a vector of length strength
        // * sqrt(3), or about 52 degrees for 30.
        Assert.True(largest <= strength * MathF.Sqrt(3f) + 1e-3f, $"largest swing {largest}");
        Assert.True(AngleFromRest(camera) < 1e-3f, $"left at {AngleFromRest(camera)} degrees");
    }

    [Fact]
    public void A_strength_on_one_axis_turns_about_that_axis_only()
    {
        var rig = new TweenRig();
        var t = rig.Create("camera").transform;

        t.DOShakeRotation(1f, new Vector3(0, 0, 8), vibrato: 10);
        rig.Run(0.5f);

        // A turn about Z leaves the forward direction on the Z axis, so any turn about X or Y
        // would show here. The next check proves that there is a turn at all.
        Assert.True(Vector3.Distance(Vector3.UnitZ, t.forward) < 1e-4f);
        Assert.True(Rotations.Angle(Quaternion.Identity, t.localRotation) > 0.01f);
    }

    [Fact]
    public void Fading_out_shrinks_the_swings()
    {
        var rig = new TweenRig();
        var camera = Camera(rig);
        // Linear easing keeps progress even, so the first 8 and last 8 of the 32 frames are the
        // first and last second of the four.
        camera.DOShakeRotation(4f, 10f).SetEase(Ease.Linear);
        float early = 0f, late = 0f;

        for (int frame = 1; frame <= 32; frame++)
        {
            rig.Run(TweenRig.Frame);
            if (frame <= 8) early = MathF.Max(early, AngleFromRest(camera));
            if (frame > 24) late = MathF.Max(late, AngleFromRest(camera));
        }

        Assert.True(late < early * 0.6f, $"early {early}, late {late}");
    }

    [Fact]
    public void The_same_seed_shakes_the_same_way()
    {
        var first = Recording(seed: 7);

        // The rotations are compared exactly, item by item; each recording uses its own rig, so
        // the seed is the only thing that differs.
        Assert.Equal(first, Recording(seed: 7));
        Assert.NotEqual(first, Recording(seed: 8));
    }

    [Fact]
    public void Overlapping_shakes_come_to_rest_at_the_original_rotation()
    {
        var rig = new TweenRig();
        var camera = Camera(rig);

        camera.DOShakeRotation(1f, 5f);
        rig.Run(0.25f);
        // This shake starts while the first has the camera turned. Taking that turned pose as its
        // rest would leave the camera off at the end.
        camera.DOShakeRotation(1f, 5f);
        rig.Run(0.875f);
        // At 1.125 s the first shake is over and the second, which ends at 1.25, must still be
        // moving the camera.
        Assert.True(AngleFromRest(camera) > 1e-3f);
        rig.Run(0.5f);

        Assert.True(AngleFromRest(camera) < 1e-3f, $"left at {AngleFromRest(camera)} degrees");
    }

    private static List<Quaternion> Recording(int seed)
    {
        var rig = new TweenRig(seed);
        var camera = Camera(rig);
        camera.DOShakeRotation(1f, 5f);
        var rotations = new List<Quaternion>();
        for (int i = 0; i < 8; i++)
        {
            rig.Run(TweenRig.Frame);
            rotations.Add(camera.localRotation);
        }
        return rotations;
    }
}
