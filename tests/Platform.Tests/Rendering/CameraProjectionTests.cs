/*
 * Checks the camera's mapping between world and screen, its view test and its pixel measurements.
 * MakeCamera gives each test a fresh engine and one camera on a 1000 by 500 screen, so the centre
 * is (500, 250) and the aspect is 2. Expected values are worked out by hand from the field of
 * view, or obtained by going to the screen and back. Screen points carry depth along the view
 * direction in Z, and the inverse mapping depends on it.
 */
using System.Numerics;
using Platform.Rendering;
using Platform.Tests.Fakes;

namespace Platform.Tests.Rendering;

public class CameraProjectionTests
{
    private const float Tolerance = 1e-3f;

    /// <summary>A camera at the origin looking along +z on a 1000 x 500 screen.</summary>
    private static Camera MakeCamera(float fieldOfView, Vector3 euler = default, Vector3 position = default)
    {
        Camera camera = null;
        var engine = TestEngine.Create(scene =>
        {
            var obj = scene.CreateObject("camera");
            obj.transform.position = position;
            obj.transform.eulerAngles = euler;
            camera = obj.AddComponent<Camera>();
            camera.fieldOfView = fieldOfView;
        });
        // The size is set after the camera exists, so projection has to use the engine's current
        // size; the last test relies on the same link.
        engine.screenSize = new Vector2(1000, 500);
        return camera;
    }

    /// <summary>
    /// Each row is field of view, world point, expected screen point. For (10, 0, 10) at 90
    /// degrees, the half width at distance 10 is 20, so the point lies half way to the right edge:
    /// 500 + 500 * 10 / 20 = 750. Y grows upwards: a point 5 below the axis lands at 250 - 250 * 5
    /// / 10 = 125.
    /// </summary>
    public static TheoryData<float, Vector3, Vector3> KnownPoints => new()
    {
        // fov 90: the view reaches as far sideways as ahead (tan 45 = 1), twice that across with aspect 2.
        { 90f, new Vector3(0, 0, 10), new Vector3(500, 250, 10) },
        { 90f, new Vector3(10, 0, 10), new Vector3(750, 250, 10) },
        { 90f, new Vector3(-20, 0, 10), new Vector3(0, 250, 10) },
        { 90f, new Vector3(0, 10, 10), new Vector3(500, 500, 10) },
        { 90f, new Vector3(0, -5, 10), new Vector3(500, 125, 10) },
        // fov 60: the top edge at distance 10 is 10 tan 30 up.
        { 60f, new Vector3(0, 10 * 0.57735f, 10), new Vector3(500, 500, 10) },
        { 60f, new Vector3(20 * 0.57735f, 0, 10), new Vector3(1000, 250, 10) },
    };

    [Theory]
    [MemberData(nameof(KnownPoints))]
    public void World_points_land_where_the_field_of_view_and_aspect_put_them(float fov, Vector3 world, Vector3 expected)
    {
        var screen = MakeCamera(fov).WorldToScreenPoint(world);

        Assert.Equal(expected.X, screen.X, Tolerance);
        Assert.Equal(expected.Y, screen.Y, Tolerance);
        Assert.Equal(expected.Z, screen.Z, Tolerance);
    }

    [Fact]
    public void A_point_behind_the_camera_has_negative_depth()
    {
        var screen = MakeCamera(60f).WorldToScreenPoint(new Vector3(1, 2, -10));

        // Only the depth is checked here: its sign is what tells a caller that the point is behind
        // the view.
        Assert.Equal(-10f, screen.Z, Tolerance);
    }

    [Fact]
    public void A_turned_camera_keeps_its_own_right_on_the_right()
    {
        // Yaw 90 turns the view from +z to +x; the camera's right is then -z.
        var camera = MakeCamera(60f, euler: new Vector3(0, 90, 0));

        var ahead = camera.WorldToScreenPoint(new Vector3(10, 0, 0));
        // Moving 3 towards -z is moving 3 to this camera's right, so X must exceed the centre's
        // 500; a mirrored view would put it below.
        var right = camera.WorldToScreenPoint(new Vector3(10, 0, -3));

        Assert.Equal(500f, ahead.X, Tolerance);
        Assert.Equal(10f, ahead.Z, Tolerance);
        Assert.True(right.X > 500f, $"expected right of centre, got {right.X}");
    }

    [Fact]
    public void A_camera_pitched_down_sees_the_ground_ahead_at_the_centre()
    {
        // Positive pitch looks down. From height 10 at 45 degrees the view axis meets the ground
        // 10 ahead, at a distance of 10 * sqrt(2), about 14.14.
        var camera = MakeCamera(60f, euler: new Vector3(45, 0, 0), position: new Vector3(0, 10, 0));

        var screen = camera.WorldToScreenPoint(new Vector3(0, 0, 10));

        Assert.Equal(500f, screen.X, Tolerance);
        Assert.Equal(250f, screen.Y, Tolerance);
        Assert.Equal(10f * MathF.Sqrt(2f), screen.Z, Tolerance);
    }

    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(30f, -50f, 10f)]
    [InlineData(-10f, 200f, -5f)]
    public void Screen_to_world_undoes_world_to_screen(float pitch, float yaw, float roll)
    {
        var camera = MakeCamera(55f, euler: new Vector3(pitch, yaw, roll), position: new Vector3(3, 4, -7));
        // The point is 12 ahead, 2 right and 1 down in the camera's own axes, so it stays in front
        // of the camera for each rotation and uses all three axes.
        var world = camera.transform.position + camera.transform.forward * 12f + camera.transform.right * 2f - camera.transform.up;

        // The round trip works only because the screen point keeps its depth in Z; X and Y alone
        // would fix just a ray.
        var back = camera.ScreenToWorldPoint(camera.WorldToScreenPoint(world));

        Assert.True(Vector3.Distance(world, back) < Tolerance, $"{world} came back as {back}");
    }

    [Fact]
    public void The_ray_through_a_screen_point_passes_through_the_world_point_seen_there()
    {
        var camera = MakeCamera(70f, euler: new Vector3(20, 30, 0), position: new Vector3(0, 5, 0));
        var world = new Vector3(4, 1, 15);
        var screen = camera.WorldToScreenPoint(world);

        var ray = camera.ScreenPointToRay(new Vector2(screen.X, screen.Y));

        // The ray starts on the near plane, not at the camera: its origin's distance along forward
        // equals nearClipPlane.
        Assert.Equal(camera.nearClipPlane, Vector3.Dot(ray.origin - camera.transform.position, camera.transform.forward), Tolerance);
        var toWorld = Vector3.Normalize(world - ray.origin);
        // Compares directions by their dot product; 0.99999 allows an angle of roughly a quarter
        // of a degree.
        Assert.True(Vector3.Dot(toWorld, ray.direction) > 0.99999f, $"ray {ray} misses {world}");
    }

    /// <summary>
    /// Each row is centre, full size, expected result. The box at x = 30 spans 29.5 to 30.5, while
    /// the view reaches only 21 sideways at its far face, so it is out. The one at y = 12 begins at
    /// 11.5, above the 10.5 reached there. The box at z = 1200 is dead ahead, so only the far limit
    /// can reject it.
    /// </summary>
    public static TheoryData<Vector3, Vector3, bool> Boxes => new()
    {
        { new Vector3(0, 0, 10), Vector3.One, true },
        { new Vector3(0, 0, -10), Vector3.One, false },
        { new Vector3(0, 0, 1200), Vector3.One, false },
        // Ahead but far out to the side: fov 90 and aspect 2 reach 20 sideways at distance 10.
        { new Vector3(30, 0, 10), Vector3.One, false },
        { new Vector3(19, 0, 10), Vector3.One, true },
        { new Vector3(0, 12, 10), Vector3.One, false },
        // Straddling the camera itself.
        { Vector3.Zero, new Vector3(4, 4, 4), true },
    };

    [Theory]
    [MemberData(nameof(Boxes))]
    public void Boxes_outside_the_view_are_not_in_view(Vector3 center, Vector3 size, bool expected)
    {
        Assert.Equal(expected, MakeCamera(90f).IsInView(new Bounds(center, size)));
    }

    [Fact]
    public void Pixel_size_and_aspect_follow_the_screen()
    {
        var camera = MakeCamera(60f);

        Assert.Equal(1000, camera.pixelWidth);
        Assert.Equal(500, camera.pixelHeight);
        Assert.Equal(2f, camera.aspect, Tolerance);

        // Turning the screen upright must show at once in the same camera: 540 / 960 = 0.5625.
        camera.engine.screenSize = new Vector2(540, 960);
        Assert.Equal(0.5625f, camera.aspect, Tolerance);
    }
}
