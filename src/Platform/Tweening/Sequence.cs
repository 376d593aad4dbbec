using Platform.Maths;

namespace Platform.Tweening;

/// <summary>
/// Tweens and callbacks laid out on one timeline and played as a single tween. The tweens placed
/// in it are driven by the sequence alone. A sequence is built before it starts playing; its own
/// easing (linear unless set) reshapes the whole timeline.
/// </summary>
public sealed class Sequence : Tween
{
    private readonly List<Entry> _entries = new();
    private float _lastStart;

    /// <summary>Where the contents were last brought to; below 0 before the first pass.</summary>
    private double _playhead = -1.0;

    internal Sequence() : base(0f, Ease.Linear)
    {
    }

    /// <summary>Adds the tween at the current end of the timeline.</summary>
    public Sequence Append(Tween tween) => Add(duration, tween);

    /// <summary>Adds the tween at the same time as the last thing appended, joined or inserted.</summary>
    public Sequence Join(Tween tween) => Add(_lastStart, tween);

    public Sequence Insert(float atTime, Tween tween)
    {
        RequireTime(atTime, nameof(atTime));
        return Add(atTime, tween);
    }

    /// <summary>Adds a pause at the end of the timeline.</summary>
    public Sequence AppendInterval(float seconds)
    {
        RequireTime(seconds, nameof(seconds));
        RequireOpen();
        _lastStart = duration;
        duration += seconds;
        return this;
    }

    public Sequence AppendCallback(Action callback) => AddCallback(duration, callback);

    public Sequence InsertCallback(float atTime, Action callback)
    {
        RequireTime(atTime, nameof(atTime));
        return AddCallback(atTime, callback);
    }

    private protected override void Apply(float easedProgress)
    {
        double target = (double)easedProgress * duration;
        if (target >= _playhead) PlayForward(target);
        else PlayBackward(target);
    }

    private protected override void ShowStart()
    {
        for (int i = _entries.Count - 1; i >= 0; i--) _entries[i].tween?.Rewind();
        _playhead = -1.0;
    }

    private protected override void OnRestart()
    {
        _playhead = -1.0;
        foreach (var entry in _entries) entry.tween?.Unstart();
    }

    private protected override void OnLoopStarted(LoopType loopType)
    {
        if (loopType == LoopType.Restart) ShowStart();
    }

    private void PlayForward(double target)
    {
        double from = _playhead;
        _playhead = target;
        for (int i = 0; i < _entries.Count; i++)
        {
            var entry = _entries[i];
            if (entry.start > target) break;
            if (entry.callback != null)
            {
                if (entry.start > from) entry.callback();
            }
            else
            {
                // At the end of the timeline every tween ends too, whatever rounding says about its span.
                var tween = entry.tween;
                double local = target >= duration ? tween.span : Math.Min(target - entry.start, tween.span);
                if (IsDriveable(tween)) tween.MoveTo(local, finishNow: false);
            }
            if (killed || finished) return;
        }
    }

    private void PlayBackward(double target)
    {
        double from = _playhead;
        _playhead = target;
        for (int i = _entries.Count - 1; i >= 0; i--)
        {
            var entry = _entries[i];
            if (entry.start > from) continue;
            if (entry.callback != null)
            {
                if (entry.start >= target && entry.start < from) entry.callback();
            }
            else
            {
                var tween = entry.tween;
                double local = target - entry.start;
                if (IsDriveable(tween) && tween.position > local) tween.MoveBack(local);
            }
            if (killed || finished) return;
        }
    }

    /// <summary>A tween of the sequence that was killed, paused or lost its target sits its turn out.</summary>
    private static bool IsDriveable(Tween tween)
    {
        if (tween.killed) return false;
        if (tween.isLinkGone)
        {
            tween.killed = true;
            return false;
        }
        return !tween.paused;
    }

    private Sequence Add(float atTime, Tween tween)
    {
        RequireOpen();
        ArgumentNullException.ThrowIfNull(tween);
        if (tween.parent != null) throw new InvalidOperationException("That tween is in a sequence already.");
        if (tween == this) throw new InvalidOperationException("A sequence cannot contain itself.");
        if (tween.started) throw new InvalidOperationException("A tween that has started playing cannot join a sequence.");
        if (tween.endless)
        {
            throw new ArgumentException("A tween that loops without end cannot join a sequence; loop the sequence instead.", nameof(tween));
        }

        tween.parent = this;
        Place(new Entry(atTime, tween, null));
        duration = Math.Max(duration, (float)(atTime + tween.span));
        return this;
    }

    private Sequence AddCallback(float atTime, Action callback)
    {
        RequireOpen();
        ArgumentNullException.ThrowIfNull(callback);
        Place(new Entry(atTime, null, callback));
        duration = Math.Max(duration, atTime);
        return this;
    }

    /// <summary>Keeps the entries ordered by start time; equal times keep the order they were added in.</summary>
    private void Place(Entry entry)
    {
        int i = _entries.Count;
        while (i > 0 && _entries[i - 1].start > entry.start) i--;
        _entries.Insert(i, entry);
        _lastStart = entry.start;
    }

    private void RequireOpen()
    {
        if (started || parent != null)
        {
            throw new InvalidOperationException("A sequence cannot change once it has started or joined another sequence.");
        }
    }

    private readonly record struct Entry(float start, Tween tween, Action callback);
}
