/*
 * Checks which cameras a scene reports, in what order, and which one it picks as the main camera.
 * Each test builds a scene inside the callback given to TestEngine.Create, then queries it through
 * the static Camera methods with engine.scene. Results are compared as names, so one string shows
 * both membership and order.
 */
using Platform.Rendering;
using Platform.Scenes;
using Platform.Tests.Fakes;

namespace Platform.Tests.Rendering;

public class CameraListTests
{
    /// <summary>
    /// The tag defaults to "Untagged", so a camera competes for the main role by tag only where a
    /// test asks for it.
    /// </summary>
    private static Camera AddCamera(Scene scene, string name, float depth, string tag = "Untagged")
    {
        var obj = scene.CreateObject(name);
        obj.tag = tag;
        var camera = obj.AddComponent<Camera>();
        camera.depth = depth;
        return camera;
    }

    /// <summary>
    /// Joins in list order without sorting, so a wrong order fails as surely as a wrong member.
    /// </summary>
    private static string Names(List<Camera> cameras) => string.Join(",", cameras.ConvertAll(c => c.name));

    [Fact]
    public void Active_cameras_are_listed_by_depth_keeping_scene_order_for_equal_depths()
    {
        var engine = TestEngine.Create(scene =>
        {
            AddCamera(scene, "overlay", 5);
            AddCamera(scene, "first", 0);
            AddCamera(scene, "back", -1);
            AddCamera(scene, "second", 0);
        });

        Assert.Equal("back,first,second,overlay", Names(Camera.AllCameras(engine.scene)));
    }

    [Fact]
    public void Inactive_disabled_and_destroyed_cameras_are_skipped()
    {
        Camera disabled = null;
        var engine = TestEngine.Create(scene =>
        {
            var parent = scene.CreateObject("rig");
            // This camera is itself enabled and its own object is never switched off; only the
            // inactive parent rules it out.
            scene.CreateObject("hidden", parent.transform).AddComponent<Camera>();
            parent.SetActive(false);
            disabled = AddCamera(scene, "disabled", -5);
            AddCamera(scene, "doomed", -3);
            AddCamera(scene, "live", 0);
        });
        disabled.enabled = false;
        engine.Destroy(engine.scene.Find("doomed"));
        // One frame is stepped after Destroy and before the query, so the test does not require
        // removal within the same frame.
        engine.StepFrames(1);

        Assert.Equal("live", Names(Camera.AllCameras(engine.scene)));
    }

    [Fact]
    public void The_list_overload_refills_the_given_list()
    {
        var engine = TestEngine.Create(scene => AddCamera(scene, "only", 0));
        // Starts with two null entries, so the test fails if the overload appends to the list
        // instead of replacing its contents.
        var list = new List<Camera> { null, null };

        Camera.AllCameras(engine.scene, list);

        Assert.Equal("only", Names(list));
    }

    /// <summary>
    /// In "a:2:MainCamera,b:1:MainCamera" both are tagged, so the lower depth decides and b wins.
    /// </summary>
    public static TheoryData<string, string> MainCases => new()
    {
        // name:depth:tag entries, then the expected main camera.
        { "a:0:-,b:1:MainCamera", "b" },
        { "a:2:MainCamera,b:1:MainCamera", "b" },
        { "a:0:-,b:-1:-", "b" },
        { "a:3:-,b:3:-", "a" },
        { "a:0:MainCamera!,b:4:-", "b" },
        { "a:0:-!", "" },
        { "", "" },
    };

    /// <summary>"!" marks a camera whose object is switched off.</summary>
    [Theory]
    [MemberData(nameof(MainCases))]
    public void The_main_camera_is_the_first_tagged_one_else_the_first_one(string cameras, string expected)
    {
        var engine = TestEngine.Create(scene =>
        {
            foreach (var entry in cameras.Split(',', StringSplitOptions.RemoveEmptyEntries))
            {
                var parts = entry.TrimEnd('!').Split(':');
                var camera = AddCamera(scene, parts[0], float.Parse(parts[1]), parts[2] == "-" ? "Untagged" : parts[2]);
                if (entry.EndsWith('!')) camera.sceneObject.SetActive(false);
            }
        });

        // A missing main camera is null and becomes "", which is how the table writes "none".
        Assert.Equal(expected, Camera.Main(engine.scene)?.name ?? "");
    }
}
