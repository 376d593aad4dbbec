/*
 * Checks the shipped sound presets as the game loads them: lazy rendering, peak level, length and
 * relative loudness. Each test starts its own run and reads the one-shot and loop presets from
 * SoundFeature. Reading a clip's data renders it, so the lazy check needs a fresh run in which
 * nothing has read the samples.
 */
using Game.Tests.Fixtures;
using Platform.Audio;
using SERVICES.Sound;

namespace Game.Tests.Services;

public class SoundPresetTests
{
    /// <summary>Nothing plays sounds without a device, so a headless day must not spend its start rendering them.</summary>
    [Fact]
    public void No_clip_is_rendered_until_something_reads_it()
    {
        var run = GameRun.Start(GameRun.StorePastTheFirstDay()).Frames(1);
        var data = run.Find<SoundFeature>().data;
        var clips = data.simplePresets.Values.Concat(data.loopPresets.Values).SelectMany(p => p.clips).ToList();

        // Comes before the second check, so nothing read there can affect the result.
        Assert.All(clips, clip => Assert.False(clip.rendered, clip.name));
        Assert.All(clips, clip => Assert.True(clip.samples > 0, clip.name));
    }

    [Fact]
    public void Every_preset_is_audible_without_clipping_and_short_ones_end()
    {
        var run = GameRun.Start(GameRun.StorePastTheFirstDay()).Frames(1);
        var data = run.Find<SoundFeature>().data;
        // The loop flag comes from the dictionary a preset was found in, and it picks the length
        // rule used below.
        var presets = data.simplePresets.Values.Select(p => (p, loop: false)).Concat(data.loopPresets.Values.Select(p => (p, loop: true))).ToList();
        Assert.NotEmpty(presets);

        foreach (var (preset, loop) in presets)
        {
            Assert.NotEmpty(preset.clips);
            foreach (var clip in preset.clips)
            {
                float peak = 0f;
                foreach (float sample in clip.data) peak = MathF.Max(peak, MathF.Abs(sample));
                // A silent clip peaks at 0 and fails the lower bound. A NaN sample fails too,
                // because MathF.Max passes it on and no comparison with it is true.
                Assert.True(peak is > 0.05f and <= 1f, $"{preset.type}: {clip.name} peaks at {peak}");
                // A one-shot over in a few seconds never drowns the next hit; loops last long enough not to drone.
                if (loop) Assert.True(clip.length >= 0.5f, $"{clip.name} loops every {clip.length} s");
                else Assert.True(clip.length <= 4f, $"{clip.name} lasts {clip.length} s");
            }
        }
    }

    [Fact]
    public void The_effects_sit_within_a_few_dB_of_each_other_and_the_loops_under_them()
    {
        var run = GameRun.Start(GameRun.StorePastTheFirstDay()).Frames(1);
        var data = run.Find<SoundFeature>().data;
        // Measures a clip by its loudest moment, so a long quiet tail doesn't make a short effect
        // count as soft.
        float Level(AudioClip clip) => Loudness.Decibels(Loudness.LoudestMoment(clip.data, clip.frequency));

        var effects = data.simplePresets.Values.SelectMany(p => p.clips).Select(Level).ToList();
        // 6 dB is about a factor of two in amplitude between the softest and the loudest effect.
        Assert.True(effects.Max() - effects.Min() <= 6f, $"the effects span {effects.Max() - effects.Min()} dB");
        foreach (var type in new[] { SoundType.Backgrounds, SoundType.Drive, SoundType.Engine, SoundType.Wind })
        {
            // With effects averaging -18 dB, for example, a loop may reach -24 dB at most.
            foreach (var clip in data.loopPresets[type].clips) Assert.True(Level(clip) <= effects.Average() - 6f, $"{clip.name} is {Level(clip)} dB");
        }
    }
}
