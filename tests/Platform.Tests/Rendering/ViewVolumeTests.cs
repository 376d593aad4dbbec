using System.Numerics;
using Platform.Rendering;
using Platform.Tests.Fakes;

namespace Platform.Tests.Rendering;

/// <summary>The frame's view as the renderer takes it: the camera's planes and the fog's end, where the sky's haze hides everything.</summary>
public class ViewVolumeTests
{
    private const float FogEnd = 330f;

    /// <summary>A chase camera at (0, 4, 0) turned by the yaw, fov 60 on a 540 x 960 screen, with the desert's fog on or off.</summary>
    private static ViewVolume MakeView(bool fog, float yaw = 0f)
    {
        Camera camera = null;
        RenderSettings look = null;
        var engine = TestEngine.Create(scene =>
        {
            var obj = scene.CreateObject("camera");
            obj.transform.position = new Vector3(0f, 4f, 0f);
            obj.transform.eulerAngles = new Vector3(0f, yaw, 0f);
            camera = obj.AddComponent<Camera>();
            camera.fieldOfView = 60f;
            look = scene.CreateObject("look").AddComponent<RenderSettings>();
            look.fogEnabled = fog;
            look.fogStart = 45f;
            look.fogEnd = FogEnd;
        });
        engine.screenSize = new Vector2(540, 960);
        return ViewVolume.Of(camera, look);
    }

    // At fov 60 on a 540 x 960 screen the view reaches tan 30 x 0.5625 = 0.325 sideways per unit ahead.
    public static TheoryData<string, Vector3, Vector3, bool, bool> Things => new()
    {
        { "ahead on the road", new Vector3(0f, 0f, 30f), new Vector3(2f, 2f, 2f), true, true },
        { "behind the camera", new Vector3(0f, 0f, -12f), new Vector3(2f, 2f, 2f), true, false },
        { "beside the camera, out of the view", new Vector3(8f, 4f, 0f), new Vector3(2f, 2f, 2f), true, false },
        { "past the fog's end", new Vector3(0f, 0f, FogEnd + 20f), new Vector3(4f, 4f, 4f), true, false },
        { "past the fog's end with the fog off", new Vector3(0f, 0f, FogEnd + 20f), new Vector3(4f, 4f, 4f), false, true },
        { "reaching back into the fog", new Vector3(0f, 0f, FogEnd + 10f), new Vector3(30f, 2f, 30f), true, true },
        // The right edge at z = 40 is 13 out; a box centred 14 out and 4 wide reaches over it.
        { "straddling the right edge", new Vector3(14f, 4f, 40f), new Vector3(4f, 4f, 4f), true, true },
        { "just past the right edge", new Vector3(17f, 4f, 40f), new Vector3(2f, 2f, 2f), true, false },
        { "straddling the bottom edge", new Vector3(0f, -18f, 40f), new Vector3(4f, 4f, 4f), true, true },
        { "a long block the camera stands on", new Vector3(0f, 0f, 0f), new Vector3(9f, 0.2f, 40f), true, true },
    };

    [Theory]
    [MemberData(nameof(Things))]
    public void A_thing_is_seen_only_inside_the_view_and_short_of_the_fog(string thing, Vector3 center, Vector3 size, bool fog, bool seen)
    {
        Assert.True(seen == MakeView(fog).Sees(new Bounds(center, size)), thing);
    }

    [Fact]
    public void A_turned_camera_sees_what_is_ahead_of_it_now()
    {
        var turned = MakeView(fog: true, yaw: 180f);
        var box = new Vector3(2f, 2f, 2f);

        Assert.False(turned.Sees(new Bounds(new Vector3(0f, 0f, 30f), box)));
        Assert.True(turned.Sees(new Bounds(new Vector3(0f, 0f, -30f), box)));
    }

    [Theory]
    [InlineData(0f, 0f, 30f, 28.53f)]
    [InlineData(0f, 4f, 0f, 0f)]
    public void Distance_to_a_thing_is_to_the_near_side_of_its_sphere(float x, float y, float z, float expected)
    {
        // A 2-unit cube's sphere has radius sqrt 3; its centre lies sqrt(30² + 4²) from the eye.
        Assert.Equal(expected, MakeView(fog: true).DistanceTo(new Bounds(new Vector3(x, y, z), new Vector3(2f, 2f, 2f))), 2);
    }
}
