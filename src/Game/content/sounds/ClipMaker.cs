using Platform.Audio;

namespace GAME.Content;

/// <summary>
/// Draws, loops and levels the game's clips. Like the sounds they are made of, the clips render
/// when first played, so a run that plays none renders none.
/// </summary>
public static class ClipMaker
{
    /// <summary>
    /// A clip of loopSeconds that repeats without a click: the recipe, rendered longer than the
    /// loop and with a flat envelope, has its overhang faded into the loop's start, so the last
    /// sample runs on into the first. The level swells and sinks swells times per pass, by depth
    /// (0 to 1).
    /// </summary>
    public static AudioClip SeamlessLoop(string name, SoundRecipe recipe, float loopSeconds, int swells, float depth)
    {
        var source = SoundSynth.Render(name, recipe);
        int length = (int)MathF.Round(loopSeconds * recipe.sampleRate);
        return AudioClip.Deferred(name, length, 1, recipe.sampleRate, () =>
        {
            var rendered = source.data;
            int fade = rendered.Length - length;
            var samples = new float[length];
            for (int i = 0; i < length; i++)
            {
                float s = rendered[i];
                if (i < fade)
                {
                    float w = (float)i / fade;
                    s = s * w + rendered[length + i] * (1f - w);
                }
                float swell = 1f - depth * 0.5f * (1f - MathF.Cos(MathF.Tau * swells * i / length));
                samples[i] = s * swell;
            }
            return samples;
        });
    }

    /// <summary>
    /// The clip brought to a level: its loudest moment at loudestDb under full scale, unless that
    /// would take its peak over peakDb, where the peak sets the gain instead. So sounds of any
    /// shape sit together in the mix and none of them clips.
    /// </summary>
    public static AudioClip Leveled(AudioClip clip, float loudestDb, float peakDb = -1f) =>
        AudioClip.Deferred(clip.name, clip.samples, clip.channels, clip.frequency, () =>
        {
            var data = clip.data;
            float loudest = Loudness.LoudestMoment(data, clip.frequency);
            float peak = Loudness.Peak(data);
            float gain = MathF.Min(Loudness.Gain(loudestDb) / MathF.Max(loudest, 1e-6f), Loudness.Gain(peakDb) / MathF.Max(peak, 1e-6f));
            var samples = new float[data.Length];
            for (int i = 0; i < samples.Length; i++) samples[i] = data[i] * gain;
            return samples;
        });

    /// <summary>A sound drawn in layers on a canvas of the given length, when first played.</summary>
    public static AudioClip Drawn(string name, float seconds, Action<SoundCanvas> draw) => Drawn(name, seconds, false, draw);

    /// <summary>
    /// A loop drawn in layers: what runs past its end comes round to its start, so it repeats
    /// without a seam.
    /// </summary>
    public static AudioClip DrawnLoop(string name, float seconds, Action<SoundCanvas> draw) => Drawn(name, seconds, true, draw);

    private static AudioClip Drawn(string name, float seconds, bool loop, Action<SoundCanvas> draw)
    {
        int frames = (int)MathF.Round(seconds * AudioMixer.OutputRate);
        return AudioClip.Deferred(name, frames, 1, AudioMixer.OutputRate, () =>
        {
            var canvas = new SoundCanvas(frames, AudioMixer.OutputRate, loop);
            draw(canvas);
            return canvas.samples;
        });
    }
}
