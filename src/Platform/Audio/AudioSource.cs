using Platform.Scenes;

namespace Platform.Audio;

/// <summary>
/// Plays a clip, and any number of one-shots over it. The playback position runs here, on the
/// real clock, so time scale 0 does not hold a sound and a source stops at the end of its clip
/// even where no sound card plays it; the window's audio device follows what sources report.
/// </summary>
public sealed class AudioSource : Component
{
    public AudioClip clip;

    /// <summary>Playback rate and pitch together: 2 plays an octave up in half the time.</summary>
    public float pitch = 1f;
    public bool loop;

    /// <summary>Silences the source while its position keeps running.</summary>
    public bool mute;
    public bool playOnAwake = true;

    /// <summary>Seconds a loop takes to swell in when it starts and to die away when it stops.</summary>
    public float fadeSeconds = 0.05f;

    /// <summary>Cut-off in Hz of a low-pass on what the source plays; 0 leaves it open.</summary>
    public float lowPass;

    [SerializeField] private float _volume = 1f;
    private readonly List<AudioOneShot> _oneShots = new(4);
    private bool _clipStarted;
    private bool _paused;
    private float _time;
    private int _nextOneShotId;

    /// <summary>Loudness from 0 to 1; values outside are clamped.</summary>
    public float volume
    {
        get => _volume;
        set => _volume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>The clip is playing: started, not paused, not stopped, not at its end.</summary>
    public bool isPlaying => _clipStarted && !_paused;

    public bool isPaused => _paused;

    /// <summary>Playback position of the clip in seconds (hides the component's clock on purpose, as audio code expects).</summary>
    public new float time
    {
        get => _time;
        set => _time = clip == null || float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, clip.length);
    }

    /// <summary>One-shots still sounding, oldest first.</summary>
    public IReadOnlyList<AudioOneShot> oneShots => _oneShots;

    /// <summary>Started and not yet ended or stopped, paused or not: the device keeps its voice.</summary>
    internal bool clipStarted => _clipStarted;

    /// <summary>Counts Play calls, so the device restarts its voice when a playing clip is played again.</summary>
    internal int playCount { get; private set; }

    /// <summary>Counts Stop calls, so the device cuts sounds that were stopped rather than let them ring out.</summary>
    internal int stopCount { get; private set; }

    /// <summary>Plays the clip from its start.</summary>
    public void Play()
    {
        if (clip == null)
        {
            engine?.log.LogError($"audio: '{name}' was asked to play without a clip");
            return;
        }
        _clipStarted = true;
        _paused = false;
        _time = 0f;
        playCount++;
    }

    /// <summary>Stops the clip and every one-shot.</summary>
    public void Stop()
    {
        _clipStarted = false;
        _paused = false;
        _time = 0f;
        _oneShots.Clear();
        stopCount++;
    }

    /// <summary>Holds the clip and the one-shots where they are until <see cref="UnPause"/>.</summary>
    public void Pause()
    {
        if (_clipStarted || _oneShots.Count > 0) _paused = true;
    }

    public void UnPause() => _paused = false;

    /// <summary>Plays a clip once over whatever the source plays, at the source's volume times volumeScale.</summary>
    public void PlayOneShot(AudioClip oneShotClip, float volumeScale = 1f)
    {
        if (oneShotClip == null)
        {
            engine?.log.LogError($"audio: '{name}' was asked to play a one-shot without a clip");
            return;
        }
        float scale = float.IsNaN(volumeScale) ? 0f : MathF.Max(0f, volumeScale);
        _oneShots.Add(new AudioOneShot(++_nextOneShotId, oneShotClip, scale, 0f));
    }

    protected internal override void OnEnable()
    {
        if (playOnAwake && clip != null) Play();
    }

    /// <summary>A disabled or deactivated source falls silent.</summary>
    protected internal override void OnDisable() => Stop();

    protected internal override void Update()
    {
        if (_paused) return;
        float step = engine.time.unscaledDeltaTime * MathF.Abs(pitch);
        if (step <= 0f) return;
        AdvanceClip(step);
        AdvanceOneShots(step);
    }

    private void AdvanceClip(float step)
    {
        if (!_clipStarted) return;
        if (clip == null)
        {
            _clipStarted = false;
            _time = 0f;
            return;
        }
        _time += step;
        float length = clip.length;
        if (_time < length) return;
        if (loop)
        {
            _time %= length;
            return;
        }
        _clipStarted = false;
        _time = 0f;
    }

    private void AdvanceOneShots(float step)
    {
        for (int i = _oneShots.Count - 1; i >= 0; i--)
        {
            var shot = _oneShots[i];
            float position = shot.time + step;
            if (position >= shot.clip.length) _oneShots.RemoveAt(i);
            else _oneShots[i] = shot with { time = position };
        }
    }
}
