namespace Platform.Audio;

/// <summary>
/// Renders short game sounds into mono clips from a <see cref="SoundRecipe"/>, so the game has
/// sounds of its own without sample files. The noise has its own seeded generator: rendering a
/// sound never moves the game's random sequence.
/// </summary>
public static class SoundSynth
{
    /// <summary>The recipe's clip, checked now and rendered when its samples are first read.</summary>
    public static AudioClip Render(string name, SoundRecipe recipe)
    {
        Validate(name, recipe);
        int count = Math.Max(1, (int)MathF.Round(recipe.duration * recipe.sampleRate));
        return AudioClip.Deferred(name, count, 1, recipe.sampleRate, () => Samples(recipe, count));
    }

    private static float[] Samples(SoundRecipe recipe, int count)
    {
        var samples = new float[count];
        float rate = recipe.sampleRate;
        float noiseShare = recipe.waveform == Waveform.Noise ? 1f : Math.Clamp(recipe.noise, 0f, 1f);
        bool filtered = recipe.lowPass > 0f;
        var filter = Biquad.LowPass(recipe.lowPass, 0.707f, recipe.sampleRate);
        float glide = MathF.Log(recipe.endFrequency / recipe.startFrequency);
        var noise = new NoiseSource(recipe.seed);
        var oscillator = new Oscillator();

        for (int i = 0; i < count; i++)
        {
            float t = i / rate;
            float progress = (float)i / count;
            float tone = oscillator.Next(recipe.waveform, recipe.startFrequency * MathF.Exp(glide * progress), recipe.sampleRate);
            float mixed = tone * (1f - noiseShare) + noise.Next() * noiseShare;
            if (filtered) mixed = filter.Process(mixed);
            samples[i] = mixed * Envelope(recipe, t) * recipe.volume;
        }
        return samples;
    }

    /// <summary>A tone gliding from one pitch to another, with a short fade in and out.</summary>
    public static AudioClip ToneSweep(string name, float startHz, float endHz, float seconds, Waveform waveform = Waveform.Sine,
        float volume = 0.8f) =>
        Render(name, new SoundRecipe
        {
            duration = seconds,
            waveform = waveform,
            startFrequency = startHz,
            endFrequency = endHz,
            volume = volume,
            release = seconds * 0.3f,
        });

    /// <summary>A burst of noise that dies away: a crash or a thud with a low cut-off, a hiss without one.</summary>
    public static AudioClip NoiseBurst(string name, float seconds, float lowPassHz = 0f, float volume = 0.8f, int seed = 1) =>
        Render(name, new SoundRecipe
        {
            duration = seconds,
            waveform = Waveform.Noise,
            lowPass = lowPassHz,
            volume = volume,
            attack = 0.002f,
            decay = seconds * 0.5f,
            sustain = 0.3f,
            release = seconds * 0.5f,
            seed = seed,
        });

    /// <summary>
    /// Attack, decay and sustain times the release fade: the product stays continuous even when
    /// the stages overlap in a sound too short for all of them, and always ends in silence.
    /// </summary>
    private static float Envelope(SoundRecipe r, float t)
    {
        float level;
        if (t < r.attack) level = t / r.attack;
        else if (t < r.attack + r.decay) level = 1f - (1f - r.sustain) * ((t - r.attack) / r.decay);
        else level = r.sustain;
        float fade = r.release > 0f ? Math.Clamp((r.duration - t) / r.release, 0f, 1f) : 1f;
        return level * fade;
    }

    private static void Validate(string name, SoundRecipe recipe)
    {
        if (recipe == null) throw new ArgumentNullException(nameof(recipe), $"Sound '{name}' has no recipe.");
        string fault =
            !(recipe.duration > 0f) ? $"a duration above 0 seconds, not {recipe.duration}" :
            recipe.sampleRate < 1 ? $"a sample rate above 0, not {recipe.sampleRate}" :
            !(recipe.startFrequency > 0f) || !(recipe.endFrequency > 0f)
                ? $"frequencies above 0 Hz, not {recipe.startFrequency} to {recipe.endFrequency}" :
            recipe.attack < 0f || recipe.decay < 0f || recipe.release < 0f || recipe.lowPass < 0f
                ? "no negative attack, decay, release or low-pass" :
            null;
        if (fault != null) throw new ArgumentException($"Sound '{name}' needs {fault}.", nameof(recipe));
    }
}
