/*
 * Checks KeptTweens, which takes a factory and a capacity and hands out a tween on each Play. It
 * replays a kept tween that is at rest, builds another when all are busy, and stops keeping them
 * at its capacity. The tests compare _made, the number of factory calls, with count, the number
 * kept, and use _ends to see that the runs finished.
 */
using Platform.Maths;
using Platform.Tweening;
using Tests.Shared;

namespace Platform.Tests.Tweening;

/// <summary>An effect that repeats, such as a jolt on every hit, played from tweens made once.</summary>
public class KeptTweensTests
{
    private readonly TweenRig _rig = new();
    private int _made;
    private int _ends;

    /// <summary>Counts up from where it is by one over half a second; every run counts its end.</summary>
    private KeptTweens Counter(Func<float> getter, Action<float> setter, int capacity) => new(() =>
    {
        // Counts factory calls, which tells a replayed tween from a newly built one.
        _made++;
        return _rig.tweens.To(getter, setter, 1f, 0.5f).SetEase(Ease.Linear).OnComplete(() => _ends++);
    }, capacity);

    /// <summary>
    /// A run lasts half a second. Plays one second apart find the first tween at rest and need only
    /// one, while plays 0.25 or 0 seconds apart overlap and need two. The third play comes two
    /// seconds later and reuses a kept one in all three cases.
    /// </summary>
    [Theory]
    [InlineData(1.0f, 1)]
    [InlineData(0.25f, 2)]
    [InlineData(0f, 2)]
    public void Each_play_is_a_run_of_its_own_and_a_run_at_rest_is_played_again(float secondsBetween, int tweensMade)
    {
        float value = 0f;
        var effect = Counter(() => value, v => value = v, capacity: 4);
        effect.Play();
        _rig.Run(secondsBetween);
        effect.Play();
        _rig.Run(2f);
        effect.Play();
        _rig.Run(1f);

        Assert.Equal(tweensMade, _made);
        Assert.Equal(tweensMade, effect.count);
        Assert.Equal(3, _ends);
        Assert.Equal(1f, value);
    }

    [Fact]
    public void Prepared_tweens_wait_until_played_and_then_play_without_allocating()
    {
        float value = 0f;
        var effect = Counter(() => value, v => value = v, capacity: 2);
        // Asks for more than the capacity, and only two are made. The second that follows shows
        // that they neither move the value nor count an end before they are played.
        effect.Prepare(5);
        _rig.Run(1f);
        Assert.Equal((2, 0f, 0), (effect.count, value, _ends));

        using var window = AllocationWindow.Open();
        effect.Play();
        _rig.Run(0.25f);
        // The first run is only halfway, so this play has to take the second prepared tween.
        effect.Play();
        _rig.Run(1f);
        long allocated = window.allocated;

        Assert.Equal(0, allocated);
        Assert.Equal((2, 1f, 2), (_made, value, _ends));
    }

    [Fact]
    public void Past_its_capacity_a_play_makes_a_tween_that_ends_and_goes()
    {
        float value = 0f;
        var effect = Counter(() => value, v => value = v, capacity: 1);
        var kept = effect.Play();
        // The only kept tween is busy and the capacity is used up, so this one is built for a
        // single run and is inactive afterwards.
        var extra = effect.Play();
        _rig.Run(1f);

        Assert.Equal(1, effect.count);
        Assert.True(kept.isActive);
        Assert.False(extra.isActive);
        Assert.Same(kept, effect.Play());
    }

    [Fact]
    public void A_kept_tween_gone_with_its_link_is_replaced_by_a_new_one()
    {
        float value = 0f;
        var target = _rig.Create("Target");
        var effect = new KeptTweens(() => _rig.tweens.To(() => value, v => value = v, 1f, 0.5f).SetLink(target), capacity: 2);
        var lost = effect.Play();
        _rig.Run(1f);
        _rig.engine.Destroy(target);
        // The object goes at the end of a frame, and its linked tween with it.
        _rig.Run(TweenRig.Frame);

        var fresh = effect.Play();

        Assert.NotSame(lost, fresh);
        // The lost tween no longer takes up a place: the count is 1, not 2.
        Assert.Equal(1, effect.count);
    }
}
