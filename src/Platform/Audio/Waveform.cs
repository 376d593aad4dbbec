namespace Platform.Audio;

/// <summary>The tone a <see cref="SoundRecipe"/> sweeps.</summary>
public enum Waveform
{
    Sine,
    Square,
    Triangle,
    Sawtooth,

    /// <summary>White noise: no pitch, so the sweep is ignored.</summary>
    Noise,
}
