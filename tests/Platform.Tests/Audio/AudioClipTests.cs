using Platform.Audio;

namespace Platform.Tests.Audio;

public class AudioClipTests
{
    [Fact]
    public void ClipKnowsItsLengthAndKeepsItsOwnClampedCopyOfTheSamples()
    {
        var samples = new[] { 0.5f, -0.5f, 2f, -3f, float.NaN, 0.25f };

        var clip = AudioClip.Create("stereo", samples, 2, 4);
        samples[0] = 0.9f;

        Assert.Equal("stereo", clip.name);
        Assert.Equal(2, clip.channels);
        Assert.Equal(4, clip.frequency);
        Assert.Equal(3, clip.samples);
        Assert.Equal(0.75f, clip.length);
        Assert.Equal([0.5f, -0.5f, 1f, -1f, 0f, 0.25f], clip.data.ToArray());
    }

    [Theory]
    [InlineData(0, 1, 1000, "no samples")]
    [InlineData(4, 0, 1000, "at least one channel")]
    [InlineData(4, 1, 0, "sample rate above 0")]
    [InlineData(5, 2, 1000, "whole number of 2-channel frames")]
    public void BadClipsAreRefusedWithAMessageNamingTheClip(int sampleCount, int channels, int frequency, string fault)
    {
        var error = Assert.Throws<ArgumentException>(() =>
            AudioClip.Create("hit", new float[sampleCount], channels, frequency));

        Assert.Contains("'hit'", error.Message);
        Assert.Contains(fault, error.Message);
    }
}
