/*
 * Checks the clip that holds audio samples, whether they are given at once or rendered later by a
 * callback. Either way the samples end up clamped, and the length is known from the start. A
 * deferred clip renders on the first read of its data or ahead of time on a worker, and once only
 * even if both happen together. Bad input or a failed render gives an error that names the clip.
 */
using Platform.Audio;

namespace Platform.Tests.Audio;

public class AudioClipTests
{
    [Fact]
    public void Clip_knows_its_length_and_keeps_its_own_clamped_copy_of_the_samples()
    {
        var samples = new[] { 0.5f, -0.5f, 2f, -3f, float.NaN, 0.25f };

        // Channels are interleaved, so six values make three stereo frames, which at 4 frames a
        // second last 0.75 seconds. Values beyond 1 are clamped and NaN becomes 0. The write to
        // the array afterwards must not reach the clip.
        var clip = AudioClip.Create("stereo", samples, 2, 4);
        samples[0] = 0.9f;

        Assert.Equal("stereo", clip.name);
        Assert.Equal(2, clip.channels);
        Assert.Equal(4, clip.frequency);
        Assert.Equal(3, clip.samples);
        Assert.Equal(0.75f, clip.length);
        Assert.Equal([0.5f, -0.5f, 1f, -1f, 0f, 0.25f], clip.data.ToArray());
    }

    [Fact]
    public void A_deferred_clip_knows_its_length_at_once_and_renders_its_clamped_samples_once_when_first_read()
    {
        int renders = 0;
        var clip = AudioClip.Deferred("later", 3, 2, 4, () =>
        {
            renders++;
            return [0.5f, -0.5f, 2f, -3f, float.NaN, 0.25f];
        });

        Assert.Equal((3, 0.75f, false, 0), (clip.samples, clip.length, clip.rendered, renders));
        Assert.Equal([0.5f, -0.5f, 1f, -1f, 0f, 0.25f], clip.data.ToArray());
        Assert.Equal(6, clip.data.Length);
        Assert.Equal((true, 1), (clip.rendered, renders));
    }

    [Fact]
    public void A_deferred_clip_that_renders_another_length_says_so_by_name()
    {
        var clip = AudioClip.Deferred("short", 4, 1, 1000, () => new float[3]);

        // Nothing is rendered when the clip is made, so the mismatch can only surface when the
        // data is read.
        var error = Assert.Throws<InvalidOperationException>(() => clip.data.Length);

        Assert.Contains("'short'", error.Message);
        Assert.Contains("4 samples, not 3", error.Message);
    }

    [Fact]
    public async Task A_clip_rendered_ahead_renders_once_on_a_worker_and_a_reader_meanwhile_gets_the_same_samples()
    {
        using var gated = new GatedClip();
        var clip = gated.clip;

        var ahead = clip.RenderAhead();
        // A second request during the render gets the same task, not a second render.
        Assert.Same(ahead, clip.RenderAhead());
        var reader = Task.Run(() => clip.data.ToArray());
        Assert.False(clip.rendered);
        // Reading renderedData neither waits nor starts a render: it is empty until the samples
        // are there, while data waits for them.
        Assert.True(clip.renderedData.IsEmpty);

        gated.Open();
        await ahead;
        Assert.Equal(GatedClip.Samples(GatedClip.Frames), await reader);
        Assert.Equal(GatedClip.Samples(GatedClip.Frames), clip.renderedData.ToArray());
        Assert.True(clip.rendered);
        Assert.Equal(1, gated.renders);
        Assert.Same(Task.CompletedTask, clip.RenderAhead());
    }

    [Fact]
    public async Task A_render_ahead_that_fails_is_known_as_failed_and_reading_the_clip_says_why()
    {
        var clip = AudioClip.Deferred("short", 4, 1, 1000, () => new float[3]);

        var ahead = clip.RenderAhead();

        await Assert.ThrowsAsync<InvalidOperationException>(() => ahead);
        Assert.True(clip.renderFailed);
        Assert.False(clip.rendered);
        // The failure is not spent on the task: a later read of the data reports it again.
        var error = Assert.Throws<InvalidOperationException>(() => clip.data.Length);
        Assert.Contains("'short'", error.Message);
    }

    [Theory]
    [InlineData(0, 1, 1000, "no samples")]
    [InlineData(4, 0, 1000, "at least one channel")]
    [InlineData(4, 1, 0, "sample rate above 0")]
    [InlineData(5, 2, 1000, "whole number of 2-channel frames")]
    public void Bad_clips_are_refused_with_a_message_naming_the_clip(int sampleCount, int channels, int frequency, string fault)
    {
        // Throws accepts this exact exception type only. With zero channels the check has to come
        // before any division into frames, or a DivideByZeroException would surface instead.
        var error = Assert.Throws<ArgumentException>(() =>
            AudioClip.Create("hit", new float[sampleCount], channels, frequency));

        Assert.Contains("'hit'", error.Message);
        Assert.Contains(fault, error.Message);
    }
}
