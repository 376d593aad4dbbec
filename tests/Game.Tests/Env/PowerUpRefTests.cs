/*
 * Checks that TryTake succeeds once per instance and that taking one copy leaves the template
 * untouched.
 */
using System.Numerics;
using GAME.Env.Code.Refs;
using Game.Tests.Fixtures;
using Platform.Scenes;

namespace Game.Tests.Env;

public class PowerUpRefTests
{
    [Fact]
    public void A_power_up_is_taken_once_and_each_copy_of_its_template_starts_untaken()
    {
        var run = GameRun.Start().Frames(1);
        var template = new SceneObject("fuel can").AddComponent<PowerUpRef>();
        var first = run.engine.Instantiate(template, Vector3.Zero, Quaternion.Identity);

        Assert.True(first.TryTake());
        Assert.False(first.TryTake());
        Assert.True(first.activated);

        // This copy is made after the first was taken, so a flag leaking into the template would
        // show here.
        var second = run.engine.Instantiate(template, Vector3.Zero, Quaternion.Identity);
        Assert.False(second.activated);
        Assert.False(template.activated);
    }
}
