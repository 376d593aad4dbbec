/*
 * Checks how a scene's look is chosen: which RenderSettings apply and which Light is drawn. Both
 * lookups take a scene and pass over what is inactive or disabled, so the tests switch things off
 * after the build and ask again.
 */
using System.Numerics;
using Platform.Rendering;
using Platform.Tests.Fakes;

namespace Platform.Tests.Rendering;

public class SceneLookTests
{
    [Fact]
    public void A_scene_without_active_settings_is_drawn_with_the_defaults()
    {
        RenderSettings own = null;
        var engine = TestEngine.Create(scene =>
        {
            own = scene.CreateObject("look").AddComponent<RenderSettings>();
            own.fogEnabled = true;
        });
        var bare = TestEngine.Create(_ => { });

        Assert.Same(own, RenderSettings.Of(engine.scene));
        var defaults = RenderSettings.Of(bare.scene);
        Assert.False(defaults.fogEnabled);
        Assert.True(defaults.fogEnd > defaults.fogStart);

        own.sceneObject.SetActive(false);
        // The defaults came from the other engine's scene, so this also shows that scenes without
        // settings share one instance.
        Assert.Same(defaults, RenderSettings.Of(engine.scene));
    }

    [Fact]
    public void The_drawn_light_is_the_first_live_one_and_shines_along_its_forward_axis()
    {
        Light off = null, sun = null;
        var engine = TestEngine.Create(scene =>
        {
            off = scene.CreateObject("off").AddComponent<Light>();
            sun = scene.CreateObject("sun").AddComponent<Light>();
            scene.CreateObject("moon").AddComponent<Light>();
            // A quarter turn about x takes the forward axis (0, 0, 1) to (0, -1, 0), straight
            // down.
            sun.transform.eulerAngles = new Vector3(90, 0, 0);
        });
        off.enabled = false;

        // "off" was created first but is disabled, and "moon" is live but comes later.
        Assert.Same(sun, Light.Main(engine.scene));
        Assert.True(Vector3.Distance(-Vector3.UnitY, sun.direction) < 1e-5f, $"direction {sun.direction}");
    }
}
