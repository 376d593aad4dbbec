/*
 * Checks the sound path from single voices to the mixed output. A MixVoice reads a clip at some
 * rate, loops it and fades it in or out; a PeakLimiter keeps the sum under a ceiling; an
 * AudioMixer runs many voices through to one block; and a SourceFollower starts and stops mixer
 * voices to match the scene's audio sources each time Sync is called. Ramp, Play and Loop serve
 * the voice tests, where a constant clip is used whenever the fade itself is to be read from the
 * output.
 */
using Platform.Audio;
using Platform.Tests.Animation;

namespace Platform.Tests.Audio;

public class AudioMixerTests
{
    /// <summary>
    /// Clips made at this rate and played at rate 1 advance one frame per output sample, so sample
    /// counts double as time: Rate / 10 is a tenth of a second.
    /// </summary>
    private const int Rate = AudioMixer.OutputRate;

    /// <summary>A clip with no pattern to it and a big step at its own seam, so a lost or doubled sample shows.</summary>
    private static AudioClip Ramp(int frames, int frequency = Rate)
    {
        var samples = new float[frames];
        for (int i = 0; i < frames; i++) samples[i] = MathF.Sin(i * 0.37f) * 0.5f + (float)i / frames * 0.4f;
        return AudioClip.Create("ramp", samples, 1, frequency);
    }

    /// <summary>The voice's output over the given frames, in blocks of an awkward size so seams fall mid-block.</summary>
    private static float[] Play(MixVoice voice, int frames, int block = 733)
    {
        var output = new float[frames];
        // The voice keeps its position and fade between calls, so a second Play carries on where
        // the first ended. The last block is cut to what is left.
        for (int at = 0; at < frames; at += block) voice.MixInto(output.AsSpan(at, Math.Min(block, frames - at)), Rate);
        return output;
    }

    private static MixVoice Loop(AudioClip clip, float rate, float fadeIn = 0f)
    {
        var voice = new MixVoice();
        voice.Start(clip, looping: true, startGain: 1f, startRate: rate, fadeIn, Rate);
        return voice;
    }

    [Fact]
    public void A_loop_at_its_own_rate_repeats_its_samples_exactly_pass_after_pass()
    {
        // 1009 is no multiple of the block size, so the seam falls at a different place in the
        // block from pass to pass.
        var clip = Ramp(1009);
        var output = Play(Loop(clip, 1f), 1009 * 60);

        var data = clip.data.ToArray();
        for (int i = 0; i < output.Length; i++)
        {
            // Compared without tolerance: at whole positions the voice must hand back the stored
            // sample untouched, with no trace of interpolation or gain.
            if (output[i] != data[i % data.Length]) Assert.Fail($"sample {i} (pass {i / data.Length}) is {output[i]}, not {data[i % data.Length]}");
        }
    }

    [Theory]
    [InlineData(0.5f, 1f)]
    [InlineData(1.37f, 1f)]
    [InlineData(1f, 0.5f)]
    public void A_loop_at_another_rate_crosses_its_seam_no_harder_than_its_own_samples_step(float rate, float clipRateShare)
    {
        var clip = Ramp(997, (int)(Rate * clipRateShare));
        var data = clip.data.ToArray();
        float ownStep = 0f;
        // The wrap from the last sample to the first counts as one of the clip's own steps, so the
        // seam may be as steep as that but no steeper.
        for (int i = 0; i < data.Length; i++) ownStep = MathF.Max(ownStep, MathF.Abs(data[(i + 1) % data.Length] - data[i]));

        var voice = Loop(clip, rate);
        var output = Play(voice, 997 * 40);

        // Reading faster than the clip's own rate spans more than one of its steps per sample.
        float allowed = ownStep * MathF.Max(1f, rate * clipRateShare) * 1.0001f;
        for (int i = 1; i < output.Length; i++) Assert.True(MathF.Abs(output[i] - output[i - 1]) <= allowed, $"step at {i}");
        Assert.True(voice.active);
        // Forty passes later the reader sits exactly where the step count puts it: no frame gained or lost at any seam.
        double expected = output.Length * (double)rate * clip.frequency / Rate % clip.samples;
        // At rate 1.37 the 39880 output samples read about 54635.6 frames, which is 54 passes of
        // 997 and 797.6 frames into the next. The sum is done in double because float would be off
        // by more than the six decimals compared.
        Assert.Equal(expected, voice.position, 6);
    }

    [Fact]
    public void A_stopped_loop_dies_away_over_its_fade_and_frees_its_voice()
    {
        var clip = AudioClip.Create("dc", Enumerable.Repeat(0.5f, 500).ToArray(), 1, Rate);
        var voice = Loop(clip, 1f);
        // Lets the loop run two passes first, so the stop meets a voice in full swing.
        Play(voice, 1000);

        voice.Stop(0.1f, Rate);
        var fading = Play(voice, Rate / 5);

        // The level may only fall, and only in tiny steps, until the 0.1 seconds are up. The fade
        // is linear, so halfway through, at Rate / 20, half of 0.5 is left.
        for (int i = 1; i < Rate / 10; i++) Assert.True(fading[i] <= fading[i - 1] && fading[i - 1] - fading[i] < 0.001f, $"sample {i}");
        Assert.Equal(0.25f, fading[Rate / 20], 0.01f);
        Assert.All(fading[(Rate / 10 + 1)..], s => Assert.Equal(0f, s));
        Assert.False(voice.active);
    }

    [Fact]
    public void A_held_voice_that_is_stopped_frees_itself_rather_than_hold_its_place_for_ever()
    {
        var clip = AudioClip.Create("dc", Enumerable.Repeat(0.5f, 500).ToArray(), 1, Rate);
        var voice = Loop(clip, 1f);
        Play(voice, 1000);
        voice.paused = true;

        // A paused voice still has to see its stop through. If pausing also froze the fade, it
        // would never finish and the voice would stay taken.
        voice.Stop(0.1f, Rate);
        Play(voice, Rate);

        Assert.False(voice.active);
    }

    [Fact]
    public void A_loop_swells_in_over_its_fade()
    {
        var clip = AudioClip.Create("dc", Enumerable.Repeat(0.5f, 500).ToArray(), 1, Rate);
        var output = Play(Loop(clip, 1f, fadeIn: 1f), Rate * 2);

        // The gain climbs linearly over one second: nothing at the first sample, half of 0.5 after
        // half a second, and the full 0.5 just after the end.
        Assert.Equal(0f, output[0], 0.001f);
        Assert.Equal(0.25f, output[Rate / 2], 0.01f);
        Assert.Equal(0.5f, output[Rate + 10], 0.0001f);
    }

    [Theory]
    [InlineData(0.5f, 0.5f)]
    [InlineData(2f, 0.891f)]
    [InlineData(8f, 0.891f)]
    public void The_limiter_passes_what_fits_and_holds_the_rest_under_its_ceiling(float amplitude, float expectedPeak)
    {
        // The ceiling is given in decibels: -1 dB is 10^(-1/20), about 0.891, the peak expected of
        // both signals that are too loud.
        var limiter = new PeakLimiter(-1f, 0.1f, Rate);
        var signal = new float[Rate];
        for (int i = 0; i < signal.Length; i++) signal[i] = amplitude * MathF.Sin(MathF.Tau * 220f * i / Rate);
        // The limiter works in place, so the input is kept apart for the comparison below.
        var output = (float[])signal.Clone();
        limiter.Process(output);

        float peak = output.Max(MathF.Abs);
        Assert.True(peak <= limiter.ceiling, $"peak {peak}");
        // Once the first peak has set the gain, the level stays put: a limiter, not a clipper.
        Assert.Equal(expectedPeak, output[(Rate / 2)..].Max(MathF.Abs), 0.01f);
        if (amplitude < 0.891f)
        {
            // A signal that fits comes out bit for bit the same, only late by LookAhead - 1
            // samples, the delay that lets the limiter see a peak before it has to pass it on.
            for (int i = PeakLimiter.LookAhead - 1; i < output.Length; i++) Assert.Equal(signal[i - PeakLimiter.LookAhead + 1], output[i]);
        }
    }

    [Fact]
    public void After_a_burst_the_limiter_glides_back_to_full_level_without_a_jump()
    {
        var limiter = new PeakLimiter(-1f, 0.1f, Rate);
        var signal = new float[Rate];
        // The burst lasts a tenth of a second, ten whole cycles at 100 Hz, so the drop from 3 to
        // 0.3 falls on a zero crossing and the input itself has no jump there.
        for (int i = 0; i < signal.Length; i++) signal[i] = (i < Rate / 10 ? 3f : 0.3f) * MathF.Sin(MathF.Tau * 100f * i / Rate);
        var output = (float[])signal.Clone();
        limiter.Process(output);

        Assert.True(output.Max(MathF.Abs) <= limiter.ceiling);
        // By the last tenth of the second the gain must be back at 1, or the quiet part would come
        // out below its 0.3.
        Assert.Equal(0.3f, output[(Rate * 9 / 10)..].Max(MathF.Abs), 0.005f);
        // Gain glides: neighbouring samples never differ by more than the signal itself allows at full scale.
        float steepest = MathF.Tau * 100f / Rate * 3f;
        for (int i = 1; i < output.Length; i++) Assert.True(MathF.Abs(output[i] - output[i - 1]) <= steepest, $"jump at {i}");
    }

    [Fact]
    public void A_pile_up_of_loud_voices_leaves_the_mixer_under_its_ceiling()
    {
        var mixer = new AudioMixer();
        var clip = AudioClip.Create("square", Enumerable.Range(0, 441).Select(i => i % 100 < 50 ? 0.9f : -0.9f).ToArray(), 1, Rate);
        // The slightly different rates make the six square waves drift against each other. When
        // they line up they add to as much as 6 * 0.9 = 5.4, far above the ceiling.
        for (int i = 0; i < 6; i++) mixer.Start(clip, loop: true, gain: 1f, rate: 1f + i * 0.01f);
        var block = new float[4096];
        float peak = 0f;
        for (int b = 0; b < 20; b++)
        {
            // The block is reused without being cleared, so Render has to overwrite it; adding to
            // it would push the peak past the ceiling.
            mixer.Render(block);
            peak = MathF.Max(peak, block.Max(MathF.Abs));
        }
        // The lower bound makes sure that the mix is loud, since silence would also stay under the
        // ceiling.
        Assert.InRange(peak, 0.8f, MathF.Pow(10f, AudioMixer.CeilingDb / 20f));
    }

    [Fact]
    public void A_one_shot_that_ran_out_on_its_source_rings_on_and_a_stop_fades_rather_than_cuts()
    {
        var fixture = new EngineFixture();
        var mixer = new AudioMixer();
        var follower = new SourceFollower(mixer);
        var clip = AudioClip.Create("tone", Enumerable.Range(0, Rate).Select(i => MathF.Sin(i * 0.1f) * 0.5f).ToArray(), 1, Rate);
        var source = fixture.scene.CreateObject("Audio Source").AddComponent<AudioSource>();
        source.clip = clip;
        source.loop = true;
        source.fadeSeconds = 0.5f;
        source.Play();
        source.PlayOneShot(clip);
        // Sync turns what the source is playing into voices: one for its loop and one for the
        // one-shot. The mixer is never rendered in this test, so voices do not advance, and the
        // changes seen come from Sync alone.
        follower.Sync(fixture.scene);
        var loopVoice = mixer.voices.Single(v => v.active && v.loop);
        var shotVoice = mixer.voices.Single(v => v.active && !v.loop);

        // The source's clock has passed the one-shot's end; the mixer, a block behind, has not.
        fixture.Run(1.2f);
        Assert.Empty(source.oneShots);
        follower.Sync(fixture.scene);
        // A one-shot missing from the source's list has run out by itself, so Sync must let its
        // voice play to the end and not treat it as stopped.
        Assert.True(shotVoice.active && !shotVoice.stopping, "a one-shot's last samples were cut");
        Assert.True(loopVoice.active && !loopVoice.stopping);

        source.PlayOneShot(clip);
        follower.Sync(fixture.scene);
        var secondShot = mixer.voices.Single(v => v.active && !v.loop && v != shotVoice);
        // Stop ends the loop and the one-shot still on the source. The earlier one-shot no longer
        // belongs to the source's list, so its voice is left alone.
        source.Stop();
        follower.Sync(fixture.scene);
        Assert.True(loopVoice.active && loopVoice.stopping, "the loop was cut, not faded");
        Assert.True(secondShot.active && secondShot.stopping, "a stopped source's one-shot keeps sounding");
        Assert.False(shotVoice.stopping, "the one-shot that ran out was stopped after all");

        source.Play();
        follower.Sync(fixture.scene);
        // Playing again starts a new voice beside the old one, which is still fading. Reusing the
        // old voice would cut its fade short.
        Assert.Equal(2, mixer.voices.Count(v => v.active && v.loop));
    }
}
