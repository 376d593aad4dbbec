namespace Platform.Audio;

/// <summary>
/// A sound in memory: interleaved float PCM from -1 to 1. Clips are made in code (see
/// <see cref="SoundSynth"/>) and never change, so a device may cache what it builds from one.
/// </summary>
public sealed class AudioClip
{
    private readonly float[] _data;

    private AudioClip(string name, float[] data, int channels, int frequency)
    {
        this.name = name;
        _data = data;
        this.channels = channels;
        this.frequency = frequency;
        samples = data.Length / channels;
    }

    public string name { get; }
    public int channels { get; }

    /// <summary>Sample frames per second.</summary>
    public int frequency { get; }

    /// <summary>Sample frames: one sample of every channel.</summary>
    public int samples { get; }

    public float length => (float)samples / frequency;

    /// <summary>The interleaved samples, channel by channel within each frame.</summary>
    public ReadOnlySpan<float> data => _data;

    /// <summary>
    /// A clip of a copy of the samples, each clamped to -1..1 (a silent sample for NaN), so later
    /// changes to the caller's array cannot change the clip.
    /// </summary>
    public static AudioClip Create(string name, float[] samples, int channels, int frequency)
    {
        if (samples == null || samples.Length == 0)
        {
            throw new ArgumentException($"Audio clip '{name}' has no samples.", nameof(samples));
        }
        if (channels < 1)
        {
            throw new ArgumentException($"Audio clip '{name}' needs at least one channel, not {channels}.", nameof(channels));
        }
        if (frequency < 1)
        {
            throw new ArgumentException($"Audio clip '{name}' needs a sample rate above 0, not {frequency}.", nameof(frequency));
        }
        if (samples.Length % channels != 0)
        {
            throw new ArgumentException(
                $"Audio clip '{name}' has {samples.Length} samples, not a whole number of {channels}-channel frames.",
                nameof(samples));
        }
        var data = new float[samples.Length];
        for (int i = 0; i < data.Length; i++)
        {
            float s = samples[i];
            data[i] = float.IsNaN(s) ? 0f : Math.Clamp(s, -1f, 1f);
        }
        return new AudioClip(name, data, channels, frequency);
    }

    public override string ToString() => name;
}
