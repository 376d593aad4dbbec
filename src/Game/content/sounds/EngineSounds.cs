using Platform.Audio;

namespace GAME.Content;

/// <summary>
/// The engine's recordings, one second each, all firing at the same rate so the engine logic
/// plays them at one pitch and only their mix changes: a lumpy idle, a fuller mid, a bright,
/// rasping top, and the roar of the intake under load. Each is built from whole harmonics of its
/// firing and from noise filtered round the loop, so every pass runs on into the next unbroken.
/// </summary>
public static class EngineSounds
{
    /// <summary>Cylinder firings a second at pitch 1; a whole number, so a second holds whole cycles.</summary>
    public const int FiringHz = 56;

    private const float LoopSeconds = 1f;

    public static AudioClip Idle() => Layer("engine-idle", topHz: 1400f, bodyHz: 130f, bodyWidth: 90f, lump: 0.45f, rasp: 0.05f, raspHz: 500f, seed: 1);

    public static AudioClip Mid() => Layer("engine-mid", topHz: 3200f, bodyHz: 380f, bodyWidth: 250f, lump: 0.2f, rasp: 0.12f, raspHz: 1100f, seed: 2);

    public static AudioClip High() => Layer("engine-high", topHz: 6500f, bodyHz: 900f, bodyWidth: 700f, lump: 0.08f, rasp: 0.25f, raspHz: 2600f, seed: 3);

    /// <summary>Air and exhaust roaring as the engine pulls: noise in a low band, beating at the firing rate.</summary>
    public static AudioClip Throttle() =>
        ClipMaker.DrawnLoop("engine-throttle", LoopSeconds, c =>
        {
            var s = c.samples;
            var noise = LoopNoise(s.Length, Biquad.BandPass(650f, 1.1f, c.rate), 4);
            for (int i = 0; i < s.Length; i++)
            {
                float firing = 0.55f + 0.45f * MathF.Sin(MathF.Tau * FiringHz * i / s.Length);
                s[i] = noise[i] * firing * 0.8f + Harmonics(i, s.Length, 2, 20, 1200f, 500f, 0.15f);
            }
        });

    /// <summary>A shift's exhaust pop: a low bark and a crackle.</summary>
    public static AudioClip Pop() =>
        ClipMaker.Drawn("engine-pop", 0.18f, c => c
            .Tone(0f, 0.1f, Waveform.Sine, 110f, 60f, 0.03f, 0.001f, 0.03f, 0.9f)
            .Noise(0f, 0.06f, NoiseBand.BandPass, 1400f, 900f, 1.3f, 0.0005f, 0.015f, 1.4f, 7)
            .Grains(0.01f, 0.15f, 5, 1500f, 4000f, 0.5f, 8));

    /// <summary>
    /// A periodic engine tone: harmonics of the firing up to topHz, loudest around a body
    /// resonance, their phases lined up so each firing is a punch; uneven cylinders lump it at
    /// half and a quarter of the firing; a rasp of band-passed noise for grit.
    /// </summary>
    private static AudioClip Layer(string name, float topHz, float bodyHz, float bodyWidth, float lump, float rasp, float raspHz, int seed) =>
        ClipMaker.DrawnLoop(name, LoopSeconds, c =>
        {
            var s = c.samples;
            var grit = LoopNoise(s.Length, Biquad.BandPass(raspHz, 0.9f, c.rate), seed);
            int top = (int)(topHz / FiringHz);
            for (int i = 0; i < s.Length; i++)
            {
                float t = (float)i / s.Length;
                float tone = Harmonics(i, s.Length, 1, top, bodyHz, bodyWidth, 1f);
                float uneven = 1f + lump * (0.6f * MathF.Sin(MathF.Tau * FiringHz / 2 * t) + 0.4f * MathF.Sin(MathF.Tau * FiringHz / 4 * t + 1f));
                s[i] = tone * uneven + grit[i] * rasp;
            }
        });

    /// <summary>Harmonics from first to last of the firing, shaped by a resonance at bodyHz, falling off above it.</summary>
    private static float Harmonics(int i, int length, int first, int last, float bodyHz, float bodyWidth, float gain)
    {
        float sum = 0f;
        for (int h = first; h <= last; h++)
        {
            float hz = h * FiringHz;
            float off = (hz - bodyHz) / bodyWidth;
            float level = (0.35f + 1f / (1f + off * off)) / MathF.Sqrt(h);
            // Whole cycles per loop, worked out in whole numbers, so the phase is exact however high the harmonic.
            long turn = (long)h * FiringHz * (long)LoopSeconds * i % length;
            sum += level * MathF.Sin(MathF.Tau * turn / length);
        }
        return sum * gain * 0.25f;
    }

    /// <summary>Noise through a filter run twice round the loop, so the filter's state at the end is the one it starts with.</summary>
    private static float[] LoopNoise(int length, Biquad filter, int seed)
    {
        var white = new float[length];
        var source = new NoiseSource(seed);
        for (int i = 0; i < length; i++) white[i] = source.Next();
        var filtered = new float[length];
        for (int pass = 0; pass < 2; pass++)
        {
            for (int i = 0; i < length; i++) filtered[i] = filter.Process(white[i]);
        }
        return filtered;
    }
}
