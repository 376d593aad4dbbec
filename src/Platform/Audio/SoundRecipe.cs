namespace Platform.Audio;

/// <summary>
/// What <see cref="SoundSynth"/> renders: a tone sweeping from one pitch to another, mixed with
/// noise, softened by a two-pole low-pass filter and shaped by an attack-decay-sustain-release envelope.
/// </summary>
public sealed class SoundRecipe
{
    public float duration = 0.25f;
    public Waveform waveform = Waveform.Sine;

    /// <summary>Hz at the start; the tone glides evenly in pitch to endFrequency.</summary>
    public float startFrequency = 440f;
    public float endFrequency = 440f;

    /// <summary>Share of white noise mixed into the tone, 0 to 1.</summary>
    public float noise;

    /// <summary>Cut-off in Hz of a gentle low-pass filter that dulls hiss into rumble; 0 leaves it off.</summary>
    public float lowPass;

    /// <summary>Seconds to rise from silence to full level.</summary>
    public float attack = 0.005f;

    /// <summary>Seconds to fall from full level to the sustain level.</summary>
    public float decay;

    /// <summary>Level held after the decay, 0 to 1.</summary>
    public float sustain = 1f;

    /// <summary>Seconds of fade to silence that end the sound.</summary>
    public float release = 0.1f;

    /// <summary>Peak level, 0 to 1.</summary>
    public float volume = 0.8f;

    /// <summary>The mixer's own rate, so nothing is resampled on the way out and the top octave is kept.</summary>
    public int sampleRate = AudioMixer.OutputRate;

    /// <summary>Seeds the noise, so a recipe always renders the same sound.</summary>
    public int seed = 1;
}
