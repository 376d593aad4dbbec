/*
 * Checks the small shared helpers against values worked out by hand. The Bézier tests share three
 * sets of control points, which Bezier passes to the quadratic or cubic helper by their number,
 * and OffTheChord measures how far a point lies from the line through the ends. The list tests
 * start a GameRun so that logged errors can be counted, and the component and rotation tests need
 * only a bare SceneObject.
 */
using System.Numerics;
using Core.Extentions;
using Game.Tests.Fixtures;
using Platform.Diagnostics;
using Platform.Scenes;

namespace Game.Tests.Core;

/// <summary>The shared helpers: bars, curves of points, list picks, component lookups.</summary>
public class ExtensionsTests
{
    /// <summary>
    /// The last row gives about 1.14, so a caller that needs a full bar to stop at 1 must clamp the
    /// value itself.
    /// </summary>
    [Theory]
    [InlineData(1750f, 3500f, 0.5f)]
    [InlineData(0f, 3500f, 0f)]
    [InlineData(4000f, 3500f, 4000f / 3500f)]
    public void Bar_value_is_the_unclamped_fraction(float current, float max, float expected) =>
        Assert.Equal(expected, BarHelper.GetValue(current, max), 5);

    [Theory]
    [InlineData(0f)]
    [InlineData(1f)]
    public void Bezier_curves_start_at_the_first_point_and_end_at_the_last(float t)
    {
        var p0 = new Vector3(1, 2, 3);
        var p1 = new Vector3(-4, 5, 0);
        var p2 = new Vector3(7, -1, 2);
        var p3 = new Vector3(0, 9, -8);

        // The ends are compared exactly, with no tolerance. The quadratic curve ends at p2 and the
        // cubic one at p3.
        Assert.Equal(t == 0f ? p0 : p2, BezierHelper.Triangle(p0, p1, p2, t));
        Assert.Equal(t == 0f ? p0 : p3, BezierHelper.Cube(p0, p1, p2, p3, t));
    }

    [Fact]
    public void Bezier_midpoint_is_pulled_toward_the_control_point()
    {
        var mid = BezierHelper.Triangle(Vector3.Zero, new Vector3(0, 4, 0), new Vector3(4, 0, 0), 0.5f);

        // The weights at the middle are 1/4, 1/2 and 1/4, so X is 4/4 = 1 and Y is 4/2 = 2.
        Assert.Equal(new Vector3(1, 2, 0), mid);
    }

    private static readonly Vector3[] Arch = [new(0, 0, 0), new(0, 4, 0), new(4, 0, 0)];
    private static readonly Vector3[] Hump = [new(0, 0, 0), new(0, 4, 0), new(4, 4, 0), new(4, 0, 0)];
    /// <summary>
    /// All three axes vary here, unlike in the flat Arch and Hump, so a mix-up of axes shows. Its
    /// first three points also serve as a quadratic curve.
    /// </summary>
    private static readonly Vector3[] Twisted = [new(1, 2, 3), new(-4, 5, 0), new(7, -1, 2), new(0, 9, -8)];

    /// <summary>The curve's point on a Bézier of three points (quadratic) or four (cubic).</summary>
    private static Vector3 Bezier(Vector3[] p, float t) =>
        p.Length == 3 ? BezierHelper.Triangle(p[0], p[1], p[2], t) : BezierHelper.Cube(p[0], p[1], p[2], p[3], t);

    /// <summary>Points between the ends, worked out by hand by repeated interpolation of the control points.</summary>
    public static TheoryData<Vector3[], float, Vector3> BezierPoints => new()
    {
        { Arch, 0.25f, new(0.25f, 1.5f, 0f) },
        { Arch, 0.75f, new(2.25f, 1.5f, 0f) },
        { Hump, 0.25f, new(0.625f, 2.25f, 0f) },
        { Hump, 0.5f, new(2f, 3f, 0f) },
        { Hump, 0.75f, new(3.375f, 2.25f, 0f) },
        { Twisted[..3], 0.25f, new(-0.5f, 2.9375f, 1.8125f) },
        { Twisted[..3], 0.5f, new(0f, 2.75f, 1.25f) },
        { Twisted, 0.25f, new(-0.28125f, 2.953125f, 1.421875f) },
        { Twisted, 0.5f, new(1.25f, 2.875f, 0.125f) },
        { Twisted, 0.75f, new(2.40625f, 4.109375f, -2.484375f) },
    };

    /// <summary>
    /// Hump at 0.25 shows the working: the first pass gives (0, 1), (1, 4) and (4, 3), the second
    /// (0.25, 1.75) and (1.75, 3.75), and the third (0.625, 2.25).
    /// </summary>
    [Theory]
    [MemberData(nameof(BezierPoints))]
    public void Bezier_points_between_the_ends_interpolate_every_control_point(Vector3[] points, float t, Vector3 expected)
    {
        var point = Bezier(points, t);

        Assert.Equal(expected.X, point.X, 5);
        Assert.Equal(expected.Y, point.Y, 5);
        Assert.Equal(expected.Z, point.Z, 5);
    }

    /// <summary>Distance from the point to the straight line through the curve's ends.</summary>
    private static float OffTheChord(Vector3[] points, Vector3 point)
    {
        // With a chord of length 1, the length of the cross product is the distance itself. The
        // first and last points must differ, or normalizing gives NaN.
        var chord = Vector3.Normalize(points[^1] - points[0]);
        return Vector3.Cross(point - points[0], chord).Length();
    }

    [Theory]
    [InlineData(0.1f)]
    [InlineData(0.5f)]
    [InlineData(0.9f)]
    public void Bezier_curves_leave_the_chord_for_control_points_off_it_and_keep_to_it_for_control_points_on_it(float t)
    {
        // Arch at 0.1 stands 2 × 0.1 × 0.9 × 4 = 0.72 above its chord, well over the limit. A
        // helper that ignored the control points would give 0.
        foreach (var curve in new[] { Arch, Hump, Twisted[..3], Twisted }) Assert.True(OffTheChord(curve, Bezier(curve, t)) > 0.1f, $"{curve.Length} points, t {t}");

        Vector3[] straight = [new(0, 0, 0), new(1, 1, 1), new(3, 3, 3), new(4, 4, 4)];
        var along = Bezier(straight, t);
        Assert.Equal(0f, OffTheChord(straight, along), 5);
        // Lying on the line is not enough, as the point could be beyond an end; X must also stay
        // between the ends' 0 and 4.
        Assert.InRange(along.X, 0f, 4f);
    }

    [Fact]
    public void Rotating_x_by_ninety_degrees_about_z_gives_y()
    {
        var v = Vector3Helper.RotateVector(Vector3.UnitX, 90f);

        // The tolerance is needed because the cosine of 90 degrees does not come out as exactly 0
        // in floating point.
        Assert.Equal(0f, v.X, 5);
        Assert.Equal(1f, v.Y, 5);
        Assert.Equal(0f, v.Z, 5);
        Assert.Equal(new Vector3(2, 3, 4), Vector3Helper.GetMiddlePoint(new Vector3(1, 2, 3), new Vector3(3, 4, 5)));
    }

    [Fact]
    public void Random_pick_and_delete_takes_the_pick_out_once()
    {
        var run = GameRun.Start();
        // With equal items the pick is certain, and the two left show that one entry is removed
        // and not each match. The distinct list then shows that the item removed is the one
        // returned.
        var list = new List<int> { 4, 4, 4 };
        var distinct = new List<int> { 1, 2, 3, 4, 5 };

        Assert.Equal(4, list.GetRandomAndDelete());
        int pick = distinct.GetRandomAndDelete();

        Assert.Equal([4, 4], list);
        Assert.Equal(4, distinct.Count);
        Assert.DoesNotContain(pick, distinct);
        Assert.Equal(0, run.Errors);
    }

    [Fact]
    public void Picks_from_an_empty_list_give_the_default_and_only_the_delete_logs()
    {
        var run = GameRun.Start();
        var empty = new List<string>();

        Assert.Null(empty.GetLast());
        Assert.Null(empty.GetRandom());
        Assert.Null(empty.GetRandomAndDelete());

        // Three picks are made but a single line is allowed, so GetLast and GetRandom must stay
        // silent on an empty list. The message is compared letter for letter.
        var error = Assert.Single(run.log.lines);
        Assert.Equal((LogLevel.Error, "List is emphty"), error);
    }

    [Fact]
    public void Get_or_add_component_adds_only_when_missing()
    {
        var obj = new SceneObject("thing");

        var first = obj.GetOrAddComponent<CollisionCatcher>();
        var second = obj.GetOrAddComponent<CollisionCatcher>();

        Assert.Same(first, second);
        // The second call must return the component already there. The count of one also shows
        // that the transform is not listed among the components.
        Assert.Single(obj.components);
    }

    [Fact]
    public void Replacing_one_euler_angle_keeps_the_other_two()
    {
        var obj = new SceneObject("thing");
        obj.transform.eulerAngles = new Vector3(10, 20, 30);

        // Only Y goes from 20 to 50; X and Z must read back as they were set, to three decimals.
        obj.transform.SetYRotation(50);

        var e = obj.transform.eulerAngles;
        Assert.Equal(10f, e.X, 3);
        Assert.Equal(50f, e.Y, 3);
        Assert.Equal(30f, e.Z, 3);
    }
}
