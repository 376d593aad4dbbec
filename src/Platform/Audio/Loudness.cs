namespace Platform.Audio;

/// <summary>How loud a sound is, as a mix is set by: its peak, and the level of its loudest moment.</summary>
public static class Loudness
{
    /// <summary>Window of the loudest moment: about what the ear sums into one hit.</summary>
    public const float MomentSeconds = 0.05f;

    public static float Peak(ReadOnlySpan<float> samples)
    {
        float peak = 0f;
        foreach (float s in samples) peak = MathF.Max(peak, MathF.Abs(s));
        return peak;
    }

    /// <summary>Root mean square over the loudest window of <see cref="MomentSeconds"/>; the whole sound when shorter.</summary>
    public static float LoudestMoment(ReadOnlySpan<float> samples, int sampleRate)
    {
        int window = Math.Min(samples.Length, Math.Max(1, (int)(sampleRate * MomentSeconds)));
        double sum = 0d;
        for (int i = 0; i < window; i++) sum += samples[i] * samples[i];
        double loudest = sum;
        for (int i = window; i < samples.Length; i++)
        {
            sum += samples[i] * samples[i] - samples[i - window] * samples[i - window];
            loudest = Math.Max(loudest, sum);
        }
        return (float)Math.Sqrt(Math.Max(loudest, 0d) / window);
    }

    public static float Decibels(float level) => 20f * MathF.Log10(MathF.Max(level, 1e-9f));

    public static float Gain(float decibels) => MathF.Pow(10f, decibels / 20f);
}
