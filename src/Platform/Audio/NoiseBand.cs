namespace Platform.Audio;

/// <summary>Which part of white noise a <see cref="SoundCanvas"/> keeps.</summary>
public enum NoiseBand
{
    LowPass,
    HighPass,
    BandPass,
}
