using System.Numerics;
using Core.Extentions;
using Game.Tests.Fixtures;
using Platform.Diagnostics;
using Platform.Scenes;

namespace Game.Tests.Core;

/// <summary>The shared helpers: bars, curves of points, list picks, component lookups.</summary>
public class ExtensionsTests
{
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

        Assert.Equal(t == 0f ? p0 : p2, BezierHelper.Triangle(p0, p1, p2, t));
        Assert.Equal(t == 0f ? p0 : p3, BezierHelper.Cube(p0, p1, p2, p3, t));
    }

    [Fact]
    public void Bezier_midpoint_is_pulled_toward_the_control_point()
    {
        var mid = BezierHelper.Triangle(Vector3.Zero, new Vector3(0, 4, 0), new Vector3(4, 0, 0), 0.5f);

        Assert.Equal(new Vector3(1, 2, 0), mid);
    }

    [Fact]
    public void Rotating_x_by_ninety_degrees_about_z_gives_y()
    {
        var v = Vector3Helper.RotateVector(Vector3.UnitX, 90f);

        Assert.Equal(0f, v.X, 5);
        Assert.Equal(1f, v.Y, 5);
        Assert.Equal(0f, v.Z, 5);
        Assert.Equal(new Vector3(2, 3, 4), Vector3Helper.GetMiddlePoint(new Vector3(1, 2, 3), new Vector3(3, 4, 5)));
    }

    [Fact]
    public void Random_pick_and_delete_takes_the_pick_out_once()
    {
        var run = GameRun.Start();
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
        Assert.Single(obj.components);
    }

    [Fact]
    public void Replacing_one_euler_angle_keeps_the_other_two()
    {
        var obj = new SceneObject("thing");
        obj.transform.eulerAngles = new Vector3(10, 20, 30);

        obj.transform.SetYRotation(50);

        var e = obj.transform.eulerAngles;
        Assert.Equal(10f, e.X, 3);
        Assert.Equal(50f, e.Y, 3);
        Assert.Equal(30f, e.Z, 3);
    }
}
