/*
 * Checks how a tween sequence places, plays, loops and refuses its parts. Each test builds a
 * sequence on the engine of a shared TweenRig, advances it with Run in frames of 0.125 s, then
 * compares the tweened values and the logged events with times worked out by hand. Building has to
 * come before the first Run, because a sequence that has started rejects changes. The event log is
 * a field, but xUnit makes a new instance of the class for each test, so nothing carries over.
 */
using System.Globalization;
using Platform.Maths;
using Platform.Tweening;

namespace Platform.Tests.Tweening;

public class SequenceTests
{
    private readonly TweenRig _rig = new();
    private readonly List<string> _events = new();

    /// <summary>
    /// The linear ease makes a value equal to the elapsed fraction of its tween, so expected values
    /// can be read straight off the timeline. Completion is logged under the given name.
    /// </summary>
    private Tween Linear(Func<float> get, Action<float> set, float end, float duration, string name) =>
        _rig.tweens.To(get, set, end, duration).SetEase(Ease.Linear).OnComplete(() => Log(name));

    /// <summary>
    /// The stamp is the unscaled clock at the end of the current frame. Invariant culture keeps the
    /// decimal point the same on every machine, which the string comparisons need.
    /// </summary>
    private void Log(string name) => _events.Add(string.Create(CultureInfo.InvariantCulture, $"{name}@{_rig.now}"));

    /// <summary>
    /// The timeline is a over 0 to 1, b joined at a's start over 0 to 0.5, a gap to 1.5, then c
    /// over 1.5 to 2.5. InsertCallback takes an absolute time, so it fires at 0.25 although it is
    /// added last.
    /// </summary>
    [Fact]
    public void Append_join_interval_and_callbacks_keep_their_places()
    {
        float a = 0f, b = 0f, c = 0f;
        var sequence = _rig.tweens.Sequence()
            .AppendCallback(() => Log("begin"))
            .Append(Linear(() => a, v => a = v, 1f, 1f, "a"))
            .Join(Linear(() => b, v => b = v, 1f, 0.5f, "b"))
            .AppendInterval(0.5f)
            .AppendCallback(() => Log("after interval"))
            .Append(Linear(() => c, v => c = v, 1f, 1f, "c"))
            .InsertCallback(0.25f, () => Log("inserted"));
        sequence.OnComplete(() => Log("sequence"));

        _rig.Run(0.25f);
        Assert.Equal((0.25f, 0.5f, 0f), (a, b, c));

        // Two seconds have now passed, so c is 0.5 s into its single second.
        _rig.Run(1.75f);
        Assert.Equal((1f, 1f, 0.5f), (a, b, c));

        _rig.Run(1f);
        Assert.Equal(2.5f, sequence.duration);
        // A callback at time zero runs in the first frame, when the clock already reads 0.125. At
        // 2.5 the last tween reports its end before the sequence does.
        Assert.Equal(
            new[] { "begin@0.125", "inserted@0.25", "b@0.5", "a@1", "after interval@1.5", "c@2.5", "sequence@2.5" },
            _events);
    }

    [Fact]
    public void Insert_places_a_tween_at_its_own_time()
    {
        float a = 0f;
        // The inserted tween covers 0.5 to 1.5, inside the two-second interval, so it leaves the
        // length at 2.
        var sequence = _rig.tweens.Sequence().AppendInterval(2f).Insert(0.5f, Linear(() => a, v => a = v, 1f, 1f, "a"));

        _rig.Run(0.5f);
        Assert.Equal(0f, a);
        _rig.Run(0.5f);
        Assert.Equal(0.5f, a, 5);
        Assert.Equal(2f, sequence.duration);
    }

    /// <summary>
    /// The second tween must read its start when its turn comes. It then runs from 1 to 3 and is at
    /// 2 halfway; a start read while building would give 0 to 3 and a value of 1.5.
    /// </summary>
    [Fact]
    public void An_appended_tween_starts_from_where_the_previous_one_ended()
    {
        float y = 0f;
        _rig.tweens.Sequence()
            .Append(Linear(() => y, v => y = v, 1f, 1f, "up"))
            .Append(Linear(() => y, v => y = v, 3f, 1f, "further"));

        _rig.Run(1.5f);

        Assert.Equal(2f, y, 4);
    }

    [Fact]
    public void The_sequence_alone_drives_its_tweens()
    {
        float a = 0f;
        var sequence = _rig.tweens.Sequence().AppendInterval(1f).Append(Linear(() => a, v => a = v, 1f, 1f, "a"));

        // A tween that also ran by itself would already have reached 0.5 here.
        _rig.Run(0.5f);
        Assert.Equal(0f, a);

        sequence.Pause();
        _rig.Run(2f);
        Assert.Equal(0f, a);

        sequence.Play();
        // The two paused seconds do not count: 0.5 + 1 puts the sequence at 1.5, half a second
        // into the tween.
        _rig.Run(1f);
        Assert.Equal(0.5f, a, 5);
    }

    [Fact]
    public void An_endless_restart_loop_replays_from_the_start()
    {
        // Passes of 1.4 s end in the middle of frames, so each restart happens within a frame.
        float y = 0.5f;
        int passes = 0;
        var bob = _rig.tweens.Sequence()
            .AppendCallback(() => passes++)
            .Append(Linear(() => y, v => y = v, 1.5f, 0.7f, "up"))
            .Append(Linear(() => y, v => y = v, 0.5f, 0.7f, "down"));
        bob.SetLoops(-1, LoopType.Restart);

        // 2.25 - 1.4 leaves 0.85 s in the second pass: 0.7 for the way up and 0.15 of the way
        // down, which gives about 1.286.
        _rig.Run(2.25f);
        Assert.Equal(1.5f - 0.15f / 0.7f, y, 4);

        // 4.5 - 3 * 1.4 leaves 0.3 s in the fourth pass, so y is about 0.929. Time lost or gained
        // at a restart would show in this value.
        _rig.Run(2.25f);
        Assert.Equal(0.5f + 0.3f / 0.7f, y, 4);
        Assert.Equal(4, passes);
        Assert.True(bob.isActive);
        // The callback counts passes begun, while completedLoops counts passes finished, so it is
        // one lower.
        Assert.Equal(3, bob.completedLoops);
    }

    [Fact]
    public void A_restart_shows_the_start_again_before_late_tweens_begin()
    {
        float x = 0f;
        _rig.tweens.Sequence().Insert(0.5f, Linear(() => x, v => x = v, 1f, 0.5f, "x")).SetLoops(2);

        _rig.Run(0.875f);
        Assert.Equal(0.75f, x, 5);

        // At 1.25 s the second pass is 0.25 s old and the tween only begins at 0.5, so x must
        // already have been put back to 0 rather than left at 1.
        _rig.Run(0.375f);
        Assert.Equal(0f, x);

        _rig.Run(0.75f);
        Assert.Equal(1f, x);
        // The inner tween completes once in each pass, not just at the end of the loops.
        Assert.Equal(new[] { "x@1", "x@2" }, _events);
    }

    [Fact]
    public void A_yoyo_sequence_plays_its_tweens_backward()
    {
        float x = 0f;
        var sequence = _rig.tweens.Sequence().Append(Linear(() => x, v => x = v, 1f, 1f, "x"));
        sequence.SetLoops(2, LoopType.Yoyo);

        // The second pass runs backward: 0.25 s into it, x has come down from 1 to 0.75.
        _rig.Run(1.25f);
        Assert.Equal(0.75f, x, 5);

        _rig.Run(0.75f);
        Assert.Equal(0f, x, 5);
        Assert.True(sequence.isComplete);
    }

    [Fact]
    public void A_callback_that_kills_its_sequence_stops_the_rest()
    {
        // The variable is assigned before the lambda that captures it is built, as the compiler
        // requires. The lambda reads it during Run, when it holds the finished sequence.
        Sequence sequence = null;
        sequence = _rig.tweens.Sequence()
            .AppendCallback(() => Log("first"))
            .AppendCallback(() => sequence.Kill())
            .AppendCallback(() => Log("never"))
            .AppendInterval(1f)
            .AppendCallback(() => Log("never either"));

        _rig.Run(2f);

        // The first three callbacks all sit at time zero, so the kill has to stop the third within
        // the same frame as well as the one after the interval.
        Assert.Equal(new[] { "first@0.125" }, _events);
        Assert.False(sequence.isActive);
    }

    [Fact]
    public void A_sequence_waits_for_its_delay_before_its_first_callback()
    {
        _rig.tweens.Sequence().AppendCallback(() => Log("go")).SetDelay(0.5f);

        _rig.Run(1f);

        // The delay shifts the whole timeline, so the callback at time zero fires at 0.5 instead
        // of in the first frame.
        Assert.Equal(new[] { "go@0.5" }, _events);
    }

    /// <summary>
    /// Each entry pairs a label for the failure message with an action that has to throw. A throw
    /// from any line of the action would satisfy the test, so the set-up lines in an entry must be
    /// valid calls.
    /// </summary>
    public static TheoryData<string, Action<TweenEngine>> misuses => new()
    {
        { "endless tween", t => t.Sequence().Append(t.To(() => 0f, _ => { }, 1f, 1f).SetLoops(-1)) },
        {
            "tween in two sequences", t =>
            {
                var tween = t.To(() => 0f, _ => { }, 1f, 1f);
                t.Sequence().Append(tween);
                t.Sequence().Append(tween);
            }
        },
        {
            "sequence in itself", t =>
            {
                var sequence = t.Sequence();
                sequence.Append(sequence);
            }
        },
        {
            "changing a nested sequence", t =>
            {
                var inner = t.Sequence();
                t.Sequence().Append(inner);
                // By now the inner sequence already has a place in the outer one, which is why it
                // may no longer grow.
                inner.AppendInterval(1f);
            }
        },
        {
            "loops after joining", t =>
            {
                var tween = t.To(() => 0f, _ => { }, 1f, 1f);
                t.Sequence().Append(tween);
                // Looping a tween would change the time it takes after its place in the sequence
                // is fixed.
                tween.SetLoops(2);
            }
        },
        { "negative duration", t => t.To(() => 0f, _ => { }, 1f, -1f) },
        { "NaN delay", t => t.To(() => 0f, _ => { }, 1f, 1f).SetDelay(float.NaN) },
        { "negative insert time", t => t.Sequence().InsertCallback(-1f, () => { }) },
        { "missing setter", t => t.To(() => 0f, null, 1f, 1f) },
    };

    [Theory]
    [MemberData(nameof(misuses))]
    public void Misuse_fails_at_once_with_a_clear_error(string misuse, Action<TweenEngine> act)
    {
        // No frame is run, so the error has to come from the building call itself and not from a
        // later update.
        var error = Record.Exception(() => act(_rig.tweens));

        // The pattern also accepts derived types such as ArgumentNullException, and fails on null,
        // meaning nothing was thrown.
        Assert.True(error is ArgumentException or InvalidOperationException, $"{misuse}: {error}");
        Assert.False(string.IsNullOrWhiteSpace(error.Message));
    }

    [Fact]
    public void A_sequence_cannot_change_once_it_plays()
    {
        var sequence = _rig.tweens.Sequence().AppendInterval(1f);
        var started = _rig.tweens.To(() => 0f, _ => { }, 1f, 1f);
        // One frame starts both one-second items and leaves them unfinished, so the errors below
        // come from having started, not from having ended.
        _rig.Run(TweenRig.Frame);

        Assert.Throws<InvalidOperationException>(() => sequence.AppendInterval(1f));
        Assert.Throws<InvalidOperationException>(() => _rig.tweens.Sequence().Append(started));
    }
}
