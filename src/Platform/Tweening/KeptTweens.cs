namespace Platform.Tweening;

/// <summary>
/// One effect that may repeat while its last run is still going, such as a camera's jolt on
/// every hit: its tweens are made once, kept past their end, and a play restarts one that is
/// not playing, so a repeat allocates nothing. Each play is its own run, as a new tween would
/// be: two plays in one frame make two runs. At most <see cref="capacity"/> are kept; a play
/// with all of them busy makes a tween of the usual kind, which ends and goes. They belong to
/// one scene: a reload kills them, so make a new set with the new scene.
/// </summary>
public sealed class KeptTweens
{
    private readonly Func<Tween> _make;
    private readonly List<Tween> _kept;

    /// <param name="make">Makes one run of the effect, started as any new tween is.</param>
    public KeptTweens(Func<Tween> make, int capacity)
    {
        ArgumentNullException.ThrowIfNull(make);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(capacity);
        _make = make;
        this.capacity = capacity;
        _kept = new List<Tween>(capacity);
    }

    public int capacity { get; }

    /// <summary>Tweens kept so far, playing or resting at their end.</summary>
    public int count => _kept.Count;

    /// <summary>
    /// Makes tweens up front, up to this many kept (never past the capacity), each paused before
    /// it starts, so the first plays of a busy moment find them ready and allocate nothing.
    /// </summary>
    public void Prepare(int tweens)
    {
        int wanted = Math.Min(tweens, capacity);
        while (_kept.Count < wanted) _kept.Add(_make().SetAutoKill(false).Pause());
    }

    /// <summary>Plays the effect once more: a kept tween at rest again, else a new one.</summary>
    public Tween Play()
    {
        for (int i = 0; i < _kept.Count; i++)
        {
            var tween = _kept[i];
            if (!tween.isActive || tween.isLinkGone)
            {
                // Gone with its link: the slot goes to a new tween.
                _kept.RemoveAt(i--);
                continue;
            }
            if (tween.isPlaying) continue;
            tween.Restart();
            return tween;
        }
        var made = _make();
        if (_kept.Count < capacity) _kept.Add(made.SetAutoKill(false));
        return made;
    }
}
