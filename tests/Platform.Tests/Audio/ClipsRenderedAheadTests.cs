/*
 * Follows clips whose samples are made on demand through a single MixVoice, a whole AudioMixer and
 * a ClipPreload. A voice started on an unrendered clip stays active and waiting at position 0 and
 * mixes zeros until the samples exist. Tests bring the samples about by reading the clip's data or
 * by awaiting RenderAhead, and GatedClip holds a render open so the state in between can be
 * inspected. A mixer made for recording takes the other path and has the clip rendered by the time
 * Start returns.
 */
using Platform.Audio;
using Platform.Diagnostics;

namespace Platform.Tests.Audio;

/// <summary>A sound card's mixer never waits for a render: a voice whose clip is on its way sounds nothing, then starts as if started then.</summary>
public class ClipsRenderedAheadTests
{
    private const int Rate = AudioMixer.OutputRate;
    private const int Block = 256;

    private static AudioClip Deferred(string name, int frames = GatedClip.Frames) =>
        AudioClip.Deferred(name, frames, 1, Rate, () => GatedClip.Samples(frames));

    /// <summary>
    /// The voice keeps its state between calls, so a second Mix carries on where the first one
    /// ended.
    /// </summary>
    private static float[] Mix(MixVoice voice, int blocks)
    {
        var output = new float[blocks * Block];
        for (int b = 0; b < blocks; b++) voice.MixInto(output.AsSpan(b * Block, Block), Rate);
        return output;
    }

    [Fact]
    public async Task The_mixer_keeps_mixing_silence_while_a_clip_it_was_given_renders_on_a_worker_and_plays_it_once_ready()
    {
        using var gated = new GatedClip();
        var mixer = new AudioMixer();
        var voice = mixer.Start(gated.clip, loop: true, gain: 1f, rate: 1f);
        var block = new float[Block];

        for (int i = 0; i < 4; i++)
        {
            mixer.Render(block);
            Assert.All(block, s => Assert.Equal(0f, s));
        }
        // Had a block waited for the render, the render would be over by now.
        Assert.False(gated.clip.rendered);
        Assert.True(voice.waiting);

        // The gate has to open before the await, or the await would last until the gate's own
        // timeout. The render count of 1 at the end shows that RenderAhead joined the render
        // already under way and did not begin another.
        gated.Open();
        await gated.clip.RenderAhead();
        mixer.Render(block);
        mixer.Render(block);

        Assert.False(voice.waiting);
        Assert.Contains(block, s => s != 0f);
        Assert.Equal(1, gated.renders);
    }

    /// <summary>Waiting then sounding is the same as starting at the moment the samples came: from the first sample, fade-in and all.</summary>
    [Theory]
    [InlineData(false, 0f, 1f)]
    [InlineData(true, 0.01f, 1f)]
    [InlineData(true, 0f, 1.37f)]
    public void A_voice_waiting_for_its_clip_sounds_nothing_then_plays_it_from_its_start(bool loop, float fadeIn, float rate)
    {
        var clip = Deferred("late");
        var waited = new MixVoice();
        waited.Start(clip, loop, 0.8f, rate, fadeIn, Rate);

        Assert.All(Mix(waited, 3), s => Assert.Equal(0f, s));
        // Three silent blocks have passed, yet the position is still 0: waiting must not count as
        // playing, or the start of the clip would be lost.
        Assert.Equal(0d, waited.position);
        Assert.True(waited.active && waited.waiting);

        // Read only for its effect: asking for the data makes the samples exist.
        _ = clip.data;
        var fresh = new MixVoice();
        fresh.Start(clip, loop, 0.8f, rate, fadeIn, Rate);
        // The match is exact, sample by sample. Eight blocks are 2048 samples against a 600-frame
        // clip, so the loop's wrap or the clip's end is compared too, as are the fade-in and the
        // fractional rate.
        Assert.Equal(Mix(fresh, 8), Mix(waited, 8));
    }

    [Fact]
    public void A_voice_stopped_before_its_clip_is_ready_is_never_heard()
    {
        var clip = Deferred("never");
        var voice = new MixVoice();
        voice.Start(clip, looping: true, startGain: 1f, startRate: 1f, fadeInSeconds: 1f, Rate);
        Mix(voice, 2);

        // The order is the point: the voice is stopped and mixed once before the samples arrive.
        // The half-second fade-out must not keep it alive to sound when they do.
        voice.Stop(0.5f, Rate);
        Mix(voice, 1);
        _ = clip.data;

        Assert.False(voice.active);
        Assert.All(Mix(voice, 4), s => Assert.Equal(0f, s));
    }

    [Fact]
    public async Task A_voice_whose_clip_failed_to_render_frees_itself()
    {
        var mixer = new AudioMixer();
        // Four frames are declared but three are delivered, and that mismatch makes the render
        // fail.
        var clip = AudioClip.Deferred("broken", 4, 1, Rate, () => new float[3]);
        var voice = mixer.Start(clip, loop: true, gain: 1f, rate: 1f);

        // Awaiting the failure settles it before the next block, so the one Render that follows is
        // enough for the mixer to let the voice go.
        await Assert.ThrowsAsync<InvalidOperationException>(clip.RenderAhead);
        mixer.Render(new float[Block]);

        Assert.False(voice.active);
    }

    [Fact]
    public void A_recording_mixer_renders_a_clip_as_it_starts_so_it_sounds_from_the_first_block()
    {
        var clip = Deferred("recorded");
        var mixer = AudioMixer.ForRecording();

        var voice = mixer.Start(clip, loop: false, gain: 1f, rate: 1f);

        Assert.True(clip.rendered);
        Assert.False(voice.waiting);
        var block = new float[Block];
        mixer.Render(block);
        Assert.Contains(block, s => s != 0f);
    }

    [Fact]
    public void The_preload_renders_every_clip_once_longest_first_and_names_the_one_that_failed_once()
    {
        var order = new List<string>();
        AudioClip Noting(string name, float seconds, bool broken = false)
        {
            int frames = (int)(seconds * Rate);
            return AudioClip.Deferred(name, frames, 1, Rate, () =>
            {
                // Renders may run off the test's thread, hence the lock. The name is noted before
                // the samples are returned, so the broken clip appears in the order too.
                lock (order) order.Add(name);
                return broken ? new float[1] : new float[frames];
            });
        }
        var music = Noting("music", 3f);
        var hit = Noting("hit", 0.2f);
        var loop = Noting("loop", 1f, broken: true);

        // The null entry must be skipped and the repeated hit rendered once, which leaves three
        // clips of 3 s, 1 s and 0.2 s.
        var preload = new ClipPreload([hit, music, null, loop, hit]);
        Assert.True(SpinWait.SpinUntil(() => preload.done, TimeSpan.FromSeconds(30)), "the preload never finished");

        Assert.Equal(["music", "loop", "hit"], order);
        Assert.True(music.rendered && hit.rendered && loop.renderFailed);
        var log = new DebugLog();
        var lines = new MemoryLogSink();
        log.AddSink(lines);
        // Reporting twice must still log one error and one summary. The summary's count of 3
        // includes the clip that failed.
        preload.Report(log);
        preload.Report(log);
        var error = Assert.Single(lines.lines, l => l.level == LogLevel.Error);
        Assert.Contains("'loop'", error.message);
        Assert.Single(lines.lines, l => l.message.StartsWith("audio: 3 clips rendered ahead in ", StringComparison.Ordinal));
    }
}
