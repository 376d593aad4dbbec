/*
 * Checks what happens to running tweens when something around them changes: a linked object is
 * destroyed, the scene reloads, or a callback starts or kills tweens during the update. The usual
 * pattern is to run part of the way, cause the change, let a frame pass, note the value and run
 * on. A value that stays put and a callback that stays silent show that the tween is gone.
 */
using System.Numerics;
using Platform.Scenes;
using Platform.Tweening;

namespace Platform.Tests.Tweening;

/// <summary>Tweens bound to objects, scene reloads, and callbacks that change the tween set mid-frame.</summary>
public class LifetimeTests
{
    private readonly TweenRig _rig = new();

    /// <summary>
    /// Destroying the parent takes the child with it, so a link to the child must react in both
    /// cases.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_linked_tween_ends_quietly_when_its_object_is_destroyed(bool destroyParent)
    {
        var parent = _rig.Create("parent");
        var target = parent.AddChild("target");
        float value = 0f;
        bool completed = false;
        var tween = _rig.tweens.To(() => value, v => value = v, 1f, 1f).SetLink(target).OnComplete(() => completed = true);
        _rig.Run(0.5f);

        // The object goes at the end of the frame in which it is destroyed.
        _rig.engine.Destroy(destroyParent ? parent : target);
        _rig.Run(TweenRig.Frame);
        // Taken after the frame in which the object goes, since the tween may still move the value
        // during that frame.
        float reached = value;
        _rig.Run(1f);

        Assert.False(tween.isActive);
        Assert.False(completed);
        Assert.Equal(reached, value);
    }

    [Fact]
    public void Transform_tweens_bind_themselves_to_their_object()
    {
        var target = _rig.Create("coin");
        bool completed = false;
        var move = target.transform.DOMove(new Vector3(0, 5, 0), 1f).OnComplete(() => completed = true);
        // The scale step would begin at 0.5 seconds, but its object is destroyed at 0.25, before
        // it has started.
        var sequence = _rig.tweens.Sequence().AppendInterval(0.5f).Append(target.transform.DOScale(2f, 1f));
        _rig.Run(0.25f);

        _rig.engine.Destroy(target);
        _rig.Run(2f);

        Assert.False(move.isActive);
        Assert.False(completed);
        // Losing a step does not stop the sequence: it still runs to its end, and the scale stays
        // untouched.
        Assert.True(sequence.isComplete);
        Assert.Equal(Vector3.One, target.transform.localScale);
    }

    [Fact]
    public void A_reload_kills_every_tween_and_delayed_call()
    {
        float value = 0f;
        bool called = false;
        var tween = _rig.tweens.To(() => value, v => value = v, 1f, 1f);
        var call = _rig.tweens.DelayedCall(0.5f, () => called = true);
        // Endless, so it could not have ended by itself; only the reload explains why it is
        // inactive.
        var sequence = _rig.tweens.Sequence().AppendInterval(1f).SetLoops(-1);
        _rig.Run(0.25f);

        // The reload happens at the end of the frame in which it is requested.
        _rig.engine.RequestReload();
        _rig.Run(TweenRig.Frame);
        float reached = value;
        _rig.Run(2f);

        Assert.False(tween.isActive || call.isActive || sequence.isActive);
        Assert.False(called);
        Assert.Equal(reached, value);
    }

    [Fact]
    public void Callbacks_can_start_tweens_while_the_engine_updates()
    {
        var times = new List<float>();
        void Chain(int left)
        {
            times.Add(_rig.now);
            // Each link starts the next from inside a running callback. With two left after the
            // first, the calls land at 0.5, 1 and 1.5 seconds.
            if (left > 0) _rig.tweens.DelayedCall(0.5f, () => Chain(left - 1));
        }
        _rig.tweens.DelayedCall(0.5f, () => Chain(2));

        _rig.Run(3f);

        Assert.Equal(new[] { 0.5f, 1f, 1.5f }, times);
    }

    [Fact]
    public void Callbacks_can_kill_tweens_while_the_engine_updates()
    {
        float a = 0f, b = 0f, c = 0f;
        // Assigned only after the lambda below has captured it. That works because the lambda
        // first runs when the rig advances.
        Tween later = null;
        _rig.tweens.To(() => a, v => a = v, 1f, 1f).OnUpdate(() => later.Kill());
        later = _rig.tweens.To(() => b, v => b = v, 1f, 1f);
        // Kills the whole set from inside a callback, halfway through the half second that is run.
        _rig.tweens.DelayedCall(0.25f, () => _rig.tweens.KillAll());
        var survivor = _rig.tweens.To(() => c, v => c = v, 1f, 1f);

        _rig.Run(0.5f);

        // The first tween's update kills this one before it has written anything, so b never
        // leaves 0.
        Assert.Equal(0f, b);
        Assert.False(survivor.isActive);
        // Shows that KillAll clears only the tweens present at the time: one made afterwards runs
        // to its end.
        var fresh = _rig.tweens.To(() => c, v => c = v, 1f, 0.25f);
        _rig.Run(0.25f);
        Assert.True(fresh.isComplete);
        Assert.Equal(1f, c);
    }

    [Fact]
    public void A_tween_on_a_template_does_nothing_and_is_already_complete()
    {
        // Built directly instead of through the rig, so it belongs to no running scene.
        var template = new SceneObject("template");
        bool completed = false;
        var move = template.transform.DOMove(new Vector3(3, 0, 0), 1f).OnComplete(() => completed = true);
        float after = -1f;
        _rig.tweens.Sequence().Append(move).AppendCallback(() => after = _rig.now);

        _rig.Run(2f);

        Assert.True(move.isComplete);
        Assert.False(move.isActive);
        Assert.False(completed);
        Assert.Equal(Vector3.Zero, template.transform.position);
        // The move does nothing, yet the callback after it comes at one second, so the step still
        // takes up its full length in the sequence.
        Assert.Equal(1f, after);
    }
}
