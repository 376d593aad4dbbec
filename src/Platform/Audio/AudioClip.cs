namespace Platform.Audio;

/// <summary>
/// A sound in memory: interleaved float PCM from -1 to 1. Clips are made in code (see
/// <see cref="SoundSynth"/>) and never change, so a device may cache what it builds from one.
/// A clip may be rendered when its samples are first read: its length is known at once, and a
/// run that never plays it (headless, or without a sound device) never pays for it. A clip can
/// also be rendered ahead on a worker, so a long one never holds up the thread that plays it;
/// its samples are published once, whole, and read without a lock.
/// </summary>
public sealed class AudioClip
{
    private volatile float[] _data;
    private Func<float[]> _render;
    private readonly Lock _rendering = new();
    private Task _ahead;

    private AudioClip(string name, float[] data, Func<float[]> render, int samples, int channels, int frequency)
    {
        this.name = name;
        _data = data;
        _render = render;
        this.channels = channels;
        this.frequency = frequency;
        this.samples = samples;
    }

    public string name { get; }
    public int channels { get; }

    /// <summary>Sample frames per second.</summary>
    public int frequency { get; }

    /// <summary>Sample frames: one sample of every channel.</summary>
    public int samples { get; }

    public float length => (float)samples / frequency;

    /// <summary>
    /// The interleaved samples, channel by channel within each frame; a deferred clip renders
    /// here once, or waits for the render already under way elsewhere.
    /// </summary>
    public ReadOnlySpan<float> data => _data ?? Render();

    /// <summary>Whether the samples exist yet.</summary>
    public bool rendered => _data != null;

    /// <summary>The samples if they exist yet, and empty if not: never renders and never waits.</summary>
    public ReadOnlySpan<float> renderedData => _data;

    /// <summary>The render ahead ended in a fault: the samples will never come (reading <see cref="data"/> says why).</summary>
    public bool renderFailed => Volatile.Read(ref _ahead) is { IsFaulted: true };

    /// <summary>
    /// Renders the samples on a worker unless they exist or are on their way; the task ends when
    /// they are ready and carries any fault of the render. Asking again returns the same task.
    /// </summary>
    public Task RenderAhead()
    {
        if (_data != null) return Task.CompletedTask;
        var ahead = Volatile.Read(ref _ahead);
        if (ahead != null) return ahead;
        var started = new Task(() => Render());
        ahead = Interlocked.CompareExchange(ref _ahead, started, null);
        if (ahead != null) return ahead;
        started.Start(TaskScheduler.Default);
        return started;
    }

    /// <summary>
    /// A clip of a copy of the samples, each clamped to -1..1 (a silent sample for NaN), so later
    /// changes to the caller's array cannot change the clip.
    /// </summary>
    public static AudioClip Create(string name, float[] samples, int channels, int frequency)
    {
        Check(name, samples?.Length ?? 0, channels, frequency);
        return new AudioClip(name, Clamped(samples), null, samples.Length / channels, channels, frequency);
    }

    /// <summary>
    /// A clip of sampleFrames frames whose samples render renders when they are first read, then
    /// clamped as <see cref="Create"/> clamps them; render must return exactly that many.
    /// </summary>
    public static AudioClip Deferred(string name, int sampleFrames, int channels, int frequency, Func<float[]> render)
    {
        ArgumentNullException.ThrowIfNull(render);
        Check(name, sampleFrames * Math.Max(channels, 1), channels, frequency);
        return new AudioClip(name, null, render, sampleFrames, channels, frequency);
    }

    /// <summary>Once, whichever thread asks first; the others wait for it rather than render again.</summary>
    private float[] Render()
    {
        lock (_rendering)
        {
            if (_data != null) return _data;
            var samples = _render();
            if (samples == null || samples.Length != this.samples * channels)
            {
                throw new InvalidOperationException(
                    $"Audio clip '{name}' was to render {this.samples * channels} samples, not {samples?.Length ?? 0}.");
            }
            var data = Clamped(samples);
            _render = null;
            // Written last and whole: a reader that sees the array sees every sample in it.
            _data = data;
            return data;
        }
    }

    private static void Check(string name, int sampleCount, int channels, int frequency)
    {
        if (sampleCount <= 0)
        {
            throw new ArgumentException($"Audio clip '{name}' has no samples.", "samples");
        }
        if (channels < 1)
        {
            throw new ArgumentException($"Audio clip '{name}' needs at least one channel, not {channels}.", nameof(channels));
        }
        if (frequency < 1)
        {
            throw new ArgumentException($"Audio clip '{name}' needs a sample rate above 0, not {frequency}.", nameof(frequency));
        }
        if (sampleCount % channels != 0)
        {
            throw new ArgumentException(
                $"Audio clip '{name}' has {sampleCount} samples, not a whole number of {channels}-channel frames.",
                "samples");
        }
    }

    /// <summary>A copy with each sample clamped to -1..1 and NaN silent, so later changes to the caller's array cannot change the clip.</summary>
    private static float[] Clamped(float[] samples)
    {
        var data = new float[samples.Length];
        for (int i = 0; i < data.Length; i++)
        {
            float s = samples[i];
            data[i] = float.IsNaN(s) ? 0f : Math.Clamp(s, -1f, 1f);
        }
        return data;
    }

    public override string ToString() => name;
}
