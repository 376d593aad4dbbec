using Platform.Maths;
using Platform.Scenes;

namespace Platform.Tweening;

/// <summary>
/// A running animation: a value tween, a sequence or a delayed call. Options are set by chaining
/// (<c>tween.SetEase(Ease.Linear).SetLoops(2)</c>); the handle stays valid after the tween ends
/// and simply stops being active.
/// </summary>
/// <remarks>
/// The timeline of a tween is its delay, then its loops one after another. A tween captures its
/// start value when the delay is over, not when it is created. A tween killed because its linked
/// object was destroyed ends quietly: its completion callback does not run.
/// </remarks>
public abstract class Tween
{
    private float _delay;
    private int _loops = 1;
    private LoopType _loopType;
    private Ease _ease;
    private SceneObject _link;
    private Action _onComplete;
    private Action _onUpdate;
    private int _loopIndex;
    private bool _autoKill = true;

    private protected Tween(float duration, Ease defaultEase)
    {
        RequireTime(duration, nameof(duration));
        this.duration = duration;
        _ease = defaultEase;
    }

    /// <summary>Seconds one pass takes; loops and the delay come on top.</summary>
    public float duration { get; private protected set; }

    /// <summary>Seconds played of the current pass, from 0 to <see cref="duration"/>.</summary>
    public float elapsed => started ? (float)Math.Clamp(position - _delay - (double)_loopIndex * duration, 0.0, duration) : 0f;

    public int completedLoops => finished ? _loopIndex + 1 : _loopIndex;

    /// <summary>False once the tween has completed or was killed (or its sequence was); a kept tween (<see cref="SetAutoKill"/>) stays active at its end.</summary>
    public bool isActive => !killed && (parent == null || parent.isActive);

    public bool isPlaying => isActive && !paused && (parent == null ? !finished : parent.isPlaying);

    /// <summary>True once the tween has reached its end (for a tween in a sequence: in the current pass).</summary>
    public bool isComplete => finished;

    /// <summary>The sequence that drives this tween, or null when the engine drives it.</summary>
    internal Sequence parent;
    internal bool killed;
    internal bool finished;
    internal bool started;
    internal bool paused;
    internal bool unscaled;

    /// <summary>Seconds along the timeline, delay included.</summary>
    internal double position;

    internal bool endless => _loops < 0;

    /// <summary>Seconds from the start of the delay to the end of the last loop.</summary>
    internal double span => endless ? double.PositiveInfinity : _delay + (double)duration * _loops;

    internal bool isLinkGone => _link != null && _link.isDestroyed;

    private bool halted => killed || finished;

    public Tween SetEase(Ease ease)
    {
        _ease = ease;
        return this;
    }

    /// <summary>Waits this long before starting (once, not before every loop).</summary>
    public Tween SetDelay(float seconds)
    {
        RequireUnstarted(nameof(SetDelay));
        RequireTime(seconds, nameof(seconds));
        _delay = seconds;
        return this;
    }

    /// <summary>Plays count times in all (a negative count plays without end).</summary>
    public Tween SetLoops(int count, LoopType loopType = LoopType.Restart)
    {
        RequireUnstarted(nameof(SetLoops));
        _loops = count < 0 ? -1 : Math.Max(count, 1);
        _loopType = loopType;
        return this;
    }

    /// <summary>Kills the tween, without its completion callback, once the object is destroyed.</summary>
    public Tween SetLink(SceneObject target)
    {
        _link = target;
        return this;
    }

    /// <summary>With true the tween runs on real time, untouched by the time scale.</summary>
    public Tween SetUpdate(bool unscaledTime)
    {
        unscaled = unscaledTime;
        return this;
    }

    /// <summary>
    /// With false the tween is not thrown away when it ends: it rests at its end until
    /// <see cref="Restart"/> plays it again, so a tween made once can serve every repeat.
    /// </summary>
    public Tween SetAutoKill(bool autoKill)
    {
        _autoKill = autoKill;
        return this;
    }

    /// <summary>
    /// Plays a kept tween again from its start, its delay included; it takes its start value
    /// anew, from wherever the target is when the delay is over. A kept sequence plays as a new
    /// one would: its tweens take their start values anew and its callbacks come again. A killed
    /// tween stays killed.
    /// </summary>
    public void Restart()
    {
        if (parent != null) throw new InvalidOperationException("A tween in a sequence restarts with its sequence.");
        if (killed) return;
        Unstart();
        paused = false;
    }

    /// <summary>Back to before its first step, as a new tween is.</summary>
    internal void Unstart()
    {
        position = 0.0;
        _loopIndex = 0;
        started = false;
        finished = false;
        OnRestart();
    }

    /// <summary>Runs once when the tween reaches its end; replaces an earlier callback.</summary>
    public Tween OnComplete(Action callback)
    {
        _onComplete = callback;
        return this;
    }

    /// <summary>Runs every time the tween has applied a new value; replaces an earlier callback.</summary>
    public Tween OnUpdate(Action callback)
    {
        _onUpdate = callback;
        return this;
    }

    public Tween Pause()
    {
        paused = true;
        return this;
    }

    public Tween Play()
    {
        paused = false;
        return this;
    }

    /// <summary>Stops the tween where it is; with complete it first jumps to the end and completes.</summary>
    public void Kill(bool complete = false)
    {
        if (killed) return;
        if (complete && !finished) MoveTo(position, finishNow: true);
        killed = true;
    }

    /// <summary>
    /// Jumps to the end and runs the completion callback. A tween that loops without end
    /// completes at the end of its current pass.
    /// </summary>
    public void Complete()
    {
        if (halted) return;
        MoveTo(position, finishNow: true);
    }

    /// <summary>Advances the timeline by a frame's seconds.</summary>
    internal void Tick(float seconds) => MoveTo(position + seconds, finishNow: false);

    /// <summary>Plays forward to the given point of the timeline, walking through every loop on the way.</summary>
    internal void MoveTo(double target, bool finishNow)
    {
        if (halted) return;
        position = Math.Max(position, target);
        if (!started)
        {
            if (!finishNow && position < _delay) return;
            started = true;
            OnStart();
        }

        int loop;
        double fraction;
        bool finish = finishNow || (!endless && (position >= span || duration <= 0f));
        if (finish || duration <= 0f)
        {
            loop = endless ? _loopIndex : _loops - 1;
            fraction = 1.0;
        }
        else
        {
            double passes = Math.Floor(Math.Max(0.0, position - _delay) / duration);
            loop = endless ? (int)passes : (int)Math.Min(passes, _loops - 1);
            fraction = Math.Min((position - _delay - (double)loop * duration) / duration, 1.0);
        }

        while (_loopIndex < loop)
        {
            ApplyPass(_loopIndex, 1.0);
            if (halted) return;
            _loopIndex++;
            OnLoopStarted(_loopType);
            if (halted) return;
        }
        ApplyPass(loop, fraction);
        if (halted) return;
        _onUpdate?.Invoke();
        if (finish && !halted)
        {
            if (finishNow) position = Math.Max(position, _delay + (double)(loop + 1) * duration);
            Finish();
        }
    }

    /// <summary>Plays backward to the given point; only a sequence moves its tweens this way.</summary>
    internal void MoveBack(double target)
    {
        if (killed) return;
        finished = false;
        position = Math.Max(target, 0.0);
        if (!started) return;

        double t = Math.Max(0.0, position - _delay);
        int loop = 0;
        double fraction = 0.0;
        if (duration > 0f)
        {
            double passes = Math.Floor(t / duration);
            loop = (int)Math.Min(passes, _loops - 1);
            fraction = Math.Min((t - loop * (double)duration) / duration, 1.0);
        }
        else if (t > 0.0)
        {
            fraction = 1.0;
        }
        _loopIndex = loop;
        ApplyPass(loop, fraction);
        if (!killed) _onUpdate?.Invoke();
    }

    /// <summary>Puts the tween back at the start of its timeline, as a restarting sequence does each loop.</summary>
    internal void Rewind()
    {
        if (started) ShowStart();
        position = 0.0;
        _loopIndex = 0;
        finished = false;
    }

    /// <summary>Makes the tween a fresh, unstarted one of this duration, with nothing of its last run left: no link, no callbacks.</summary>
    private protected void ResetForReuse(float duration, Ease ease)
    {
        RequireTime(duration, nameof(duration));
        this.duration = duration;
        _ease = ease;
        _delay = 0f;
        _loops = 1;
        _loopType = LoopType.Restart;
        _link = null;
        _autoKill = true;
        _onComplete = null;
        _onUpdate = null;
        _loopIndex = 0;
        parent = null;
        killed = false;
        finished = false;
        started = false;
        paused = false;
        unscaled = false;
        position = 0.0;
    }

    /// <summary>Captures whatever the tween starts from.</summary>
    private protected virtual void OnStart()
    {
    }

    /// <summary>Called as the tween goes back to before its first step, to forget what its last run captured.</summary>
    private protected virtual void OnRestart()
    {
    }

    /// <summary>Called between passes, after the last pass ended and before the next begins.</summary>
    private protected virtual void OnLoopStarted(LoopType loopType)
    {
    }

    /// <summary>Shows the state at the very start of the timeline.</summary>
    private protected virtual void ShowStart() => ApplyPass(0, 0.0);

    /// <summary>Runs when the tween reaches its end, before the completion callback.</summary>
    private protected virtual void OnFinished()
    {
    }

    /// <summary>Shows the state at this eased progress of a pass.</summary>
    private protected abstract void Apply(float easedProgress);

    private protected static void RequireTime(float seconds, string name)
    {
        if (!(seconds >= 0f) || float.IsPositiveInfinity(seconds))
        {
            throw new ArgumentOutOfRangeException(name, seconds, "Tween times must be a finite number of seconds, 0 or more.");
        }
    }

    private protected void RequireUnstarted(string what)
    {
        if (started || parent != null)
        {
            throw new InvalidOperationException($"{what} must be called before the tween starts or joins a sequence.");
        }
    }

    private void ApplyPass(int loop, double fraction)
    {
        double progress = _loopType == LoopType.Yoyo && (loop & 1) == 1 ? 1.0 - fraction : fraction;
        Apply(Easing.Evaluate(_ease, (float)progress));
    }

    private void Finish()
    {
        finished = true;
        if (parent == null && _autoKill) killed = true;
        OnFinished();
        _onComplete?.Invoke();
    }
}
