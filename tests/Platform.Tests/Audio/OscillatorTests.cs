using Platform.Audio;

namespace Platform.Tests.Audio;

public class OscillatorTests
{
    private const int Rate = 44100;

    /// <summary>Level at one frequency, by correlating with it over the whole signal.</summary>
    private static float LevelAt(float[] signal, float hz)
    {
        double re = 0d, im = 0d;
        for (int i = 0; i < signal.Length; i++)
        {
            double w = 2d * Math.PI * hz * i / Rate;
            re += signal[i] * Math.Cos(w);
            im += signal[i] * Math.Sin(w);
        }
        return (float)(2d * Math.Sqrt(re * re + im * im) / signal.Length);
    }

    /// <summary>
    /// A high note's upper partials past Nyquist would fold back to frequencies between its
    /// harmonics; at 2.5 kHz the eighteenth folds to 900 Hz, where a bare saw or square puts a
    /// whine a few dB under its fifth harmonic.
    /// </summary>
    [Theory]
    [InlineData(Waveform.Sawtooth, 900f)]
    [InlineData(Waveform.Square, 6400f)]
    [InlineData(Waveform.Triangle, 900f)]
    public void A_high_note_keeps_its_folded_partials_far_under_its_fundamental(Waveform waveform, float foldedHz)
    {
        var oscillator = new Oscillator();
        var signal = new float[Rate];
        for (int i = 0; i < signal.Length; i++) signal[i] = oscillator.Next(waveform, 2500f, Rate);

        float fundamental = LevelAt(signal, 2500f);
        float folded = LevelAt(signal, foldedHz);

        Assert.True(fundamental > 0.5f, $"fundamental {fundamental}");
        Assert.True(Loudness.Decibels(folded / fundamental) < -40f, $"folded partial at {Loudness.Decibels(folded / fundamental)} dB");
    }
}
