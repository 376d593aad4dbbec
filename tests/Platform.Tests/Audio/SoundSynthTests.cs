/*
 * Judges synthesized sounds by measuring their samples: ZeroCrossings stands in for pitch and
 * brightness, Peak for level. Tones, sweeps and noise bursts go through their own SoundSynth
 * methods, while the envelope and the refused settings are tested by handing a SoundRecipe to
 * Render. The expected numbers are worked out from the requested frequencies and times, with small
 * margins where the waveform's shape or rounding matters.
 */
using Platform.Audio;

namespace Platform.Tests.Audio;

public class SoundSynthTests
{
    /// <summary>
    /// Counts sign changes between neighbours, with zero on the positive side: 0.2, 0, -0.1 is one
    /// crossing, not two. Fewer than two samples give 0.
    /// </summary>
    private static int ZeroCrossings(ReadOnlySpan<float> samples)
    {
        int crossings = 0;
        for (int i = 1; i < samples.Length; i++)
        {
            if (samples[i - 1] < 0f != samples[i] < 0f) crossings++;
        }
        return crossings;
    }

    private static float Peak(ReadOnlySpan<float> samples)
    {
        float peak = 0f;
        foreach (float s in samples) peak = MathF.Max(peak, MathF.Abs(s));
        return peak;
    }

    [Theory]
    [InlineData(Waveform.Sine)]
    [InlineData(Waveform.Square)]
    [InlineData(Waveform.Triangle)]
    [InlineData(Waveform.Sawtooth)]
    public void Tone_has_its_pitch_length_and_level_and_fades_to_silence(Waveform waveform)
    {
        var clip = SoundSynth.ToneSweep("beep", 440f, 440f, 0.5f, waveform, volume: 0.6f);

        Assert.Equal(0.5f, clip.length, 0.001f);
        Assert.Equal(1, clip.channels);
        // A 440 Hz tone crosses zero twice a cycle.
        Assert.InRange(ZeroCrossings(clip.data), 440 - 3, 440 + 3);
        // The requested volume of 0.6 is a ceiling for every waveform; the floor of 0.5 leaves
        // room for shapes whose samples do not quite reach it.
        Assert.InRange(Peak(clip.data), 0.5f, 0.6f);
        Assert.Equal(0f, clip.data[0], 0.01f);
        Assert.Equal(0f, clip.data[^1], 0.01f);
    }

    [Fact]
    public void Sweep_rises_in_pitch_from_start_to_end()
    {
        var clip = SoundSynth.ToneSweep("rise", 200f, 800f, 1f);
        int half = clip.samples / 2;

        int first = ZeroCrossings(clip.data[..half]);
        int second = ZeroCrossings(clip.data[half..]);

        // Even in pitch, 200 to 400 Hz in the first half and 400 to 800 in the second: the cycles
        // are the integral of 200 * 4^t, 144.3 then 288.5, each crossing zero twice.
        Assert.InRange(first, 288 - 5, 288 + 5);
        Assert.InRange(second, 577 - 5, 577 + 5);
    }

    [Fact]
    public void Noise_is_the_same_for_a_seed_different_across_seeds_and_dulled_by_the_low_pass()
    {
        var a = SoundSynth.NoiseBurst("crash", 0.3f, seed: 4);
        var again = SoundSynth.NoiseBurst("crash", 0.3f, seed: 4);
        var other = SoundSynth.NoiseBurst("crash", 0.3f, seed: 5);
        var thud = SoundSynth.NoiseBurst("thud", 0.3f, lowPassHz: 300f, seed: 4);

        Assert.Equal(a.data.ToArray(), again.data.ToArray());
        Assert.NotEqual(a.data.ToArray(), other.data.ToArray());
        // The low-pass removes the fast changes of sign, so the thud must cross zero less than a
        // third as often as the unfiltered burst of the same seed.
        Assert.True(ZeroCrossings(thud.data) * 3 < ZeroCrossings(a.data));
        Assert.True(Peak(a.data) <= 0.8f);
    }

    [Fact]
    public void Envelope_rises_decays_to_sustain_and_releases()
    {
        var clip = SoundSynth.Render("pad", new SoundRecipe
        {
            duration = 1f,
            waveform = Waveform.Square,
            // Slow enough that no sample read below falls on the square's rounded jump.
            startFrequency = 2.2f,
            endFrequency = 2.2f,
            attack = 0.1f,
            decay = 0.2f,
            sustain = 0.5f,
            release = 0.2f,
            volume = 1f,
            sampleRate = 1000,
        });

        // At 1000 samples a second the index is the time in milliseconds. 50 is halfway up the 100
        // ms attack, 100 is its top, and 200 is halfway down the decay from 1 to 0.5, so 0.75. 500
        // lies in the sustain, and 900 is halfway through the release that starts at 800, so 0.25.
        // The absolute value is taken because the square may be in its negative half.
        Assert.Equal(0.5f, MathF.Abs(clip.data[50]), 0.01f);
        Assert.Equal(1f, MathF.Abs(clip.data[100]), 0.01f);
        Assert.Equal(0.75f, MathF.Abs(clip.data[200]), 0.01f);
        Assert.Equal(0.5f, MathF.Abs(clip.data[500]), 0.01f);
        Assert.Equal(0.25f, MathF.Abs(clip.data[900]), 0.01f);
    }

    [Theory]
    [InlineData(0f, 22050, 440f, "duration")]
    [InlineData(0.2f, 0, 440f, "sample rate")]
    [InlineData(0.2f, 22050, 0f, "frequencies")]
    public void Bad_recipes_are_refused_with_a_message_naming_the_sound(float duration, int sampleRate, float frequency, string fault)
    {
        // Setting up the recipe lies outside the asserted call, so the refusal must come from
        // Render, which also knows the sound's name.
        var recipe = new SoundRecipe { duration = duration, sampleRate = sampleRate, startFrequency = frequency };

        var error = Assert.Throws<ArgumentException>(() => SoundSynth.Render("horn", recipe));

        Assert.Contains("'horn'", error.Message);
        Assert.Contains(fault, error.Message);
    }
}
