using Platform.Audio;

namespace GAME.Content;

/// <summary>
/// The one-shots, each drawn in layers. An impact is a short crack for the contact, a pitched
/// thump for the weight and a crunch of grains for what breaks, mixed differently for each thing
/// hit so a zombie, a crate, a barrier and the ram never sound alike.
/// </summary>
public static class EffectSounds
{
    /// <summary>A soft, wet body: a dull slap, a low squelch sweeping down, and a spatter of wet grains.</summary>
    public static AudioClip ZombieSplat(string name, int seed) =>
        ClipMaker.Drawn(name, 0.32f, c => c
            .Noise(0f, 0.03f, NoiseBand.BandPass, 2600f, 1400f, 1.2f, 0.0005f, 0.008f, 1.1f, seed)
            .Tone(0f, 0.22f, Waveform.Sine, 210f + seed * 12f, 70f, 0.05f, 0.002f, 0.07f, 0.9f)
            .Noise(0.005f, 0.25f, NoiseBand.BandPass, 1300f, 320f, 3f, 0.004f, 0.06f, 1.6f, seed + 10)
            .Grains(0.01f, 0.22f, 16, 700f, 2600f, 0.5f, seed + 20));

    /// <summary>Dry wood giving way: a sharp knock, the boards' hollow ring, then splinters raining down.</summary>
    public static AudioClip CrateSmash(string name, int seed) =>
        ClipMaker.Drawn(name, 0.5f, c => c
            .Noise(0f, 0.02f, NoiseBand.HighPass, 1800f, 1800f, 0.7f, 0.0003f, 0.006f, 1f, seed)
            .Tone(0f, 0.16f, Waveform.Triangle, 160f, 95f, 0.04f, 0.001f, 0.05f, 0.7f)
            .Tone(0f, 0.12f, Waveform.Sine, 470f + seed * 35f, 430f, 0.05f, 0.001f, 0.03f, 0.35f)
            .Tone(0f, 0.1f, Waveform.Sine, 760f + seed * 50f, 700f, 0.05f, 0.001f, 0.025f, 0.25f)
            .Noise(0.003f, 0.18f, NoiseBand.BandPass, 900f, 600f, 1.5f, 0.001f, 0.04f, 0.9f, seed + 5)
            .Grains(0.01f, 0.42f, 34, 1500f, 6500f, 0.45f, seed + 30));

    /// <summary>A car slamming into a solid block: a hard crack, a deep heavy punch, a clank of metal and a little grit.</summary>
    public static AudioClip BarrierSlam() =>
        ClipMaker.Drawn("kick-slam", 0.42f, c => c
            .Noise(0f, 0.025f, NoiseBand.HighPass, 2500f, 2500f, 0.7f, 0.0003f, 0.005f, 1.3f, 41)
            .Tone(0f, 0.35f, Waveform.Sine, 130f, 48f, 0.045f, 0.001f, 0.11f, 1f)
            .Tone(0f, 0.2f, Waveform.Sawtooth, 95f, 60f, 0.05f, 0.001f, 0.05f, 0.35f, 900f)
            .Noise(0.002f, 0.16f, NoiseBand.BandPass, 1100f, 800f, 5f, 0.001f, 0.05f, 1.6f, 42)
            .Grains(0.02f, 0.3f, 12, 2500f, 7000f, 0.3f, 43));

    /// <summary>The iron ram bolting on: a clang with a long inharmonic ring over a short thump.</summary>
    public static AudioClip RamClang() =>
        ClipMaker.Drawn("fist-clang", 0.75f, c => c
            .Noise(0f, 0.015f, NoiseBand.HighPass, 3500f, 3500f, 0.7f, 0.0003f, 0.004f, 1f, 51)
            .Tone(0f, 0.18f, Waveform.Sine, 150f, 80f, 0.04f, 0.001f, 0.06f, 0.7f)
            .Bell(0f, 0.7f, 347f, 0.5f)
            .Bell(0.002f, 0.5f, 523f, 0.25f));

    /// <summary>
    /// The coin reaching the counter: a bright struck chime and its fifth a moment later, left to
    /// ring. Eight of them, each a step up a major scale, for a streak of coins to climb.
    /// </summary>
    public static AudioClip[] CoinStreak()
    {
        ReadOnlySpan<int> steps = [0, 2, 4, 5, 7, 9, 11, 12];
        var clips = new AudioClip[steps.Length];
        for (int i = 0; i < clips.Length; i++)
        {
            float hz = 1318.51f * MathF.Pow(2f, steps[i] / 12f);
            clips[i] = ClipMaker.Drawn($"coin-chime-{i + 1}", 0.45f, c => c
                .Noise(0f, 0.006f, NoiseBand.HighPass, 6000f, 6000f, 0.7f, 0.0002f, 0.0015f, 0.5f, 61)
                .Bell(0f, 0.4f, hz, 0.5f)
                .Bell(0.055f, 0.39f, hz * 1.5f, 0.45f));
        }
        return clips;
    }

    /// <summary>Fuel glugging into the tank: three bubbles rising in pitch over a hollow slosh.</summary>
    public static AudioClip Gulp(string name, int seed) =>
        ClipMaker.Drawn(name, 0.42f, c => c
            .Tone(0f, 0.09f, Waveform.Sine, 240f + seed * 20f, 700f, 0.03f, 0.004f, 0.035f, 0.9f)
            .Tone(0.11f, 0.09f, Waveform.Sine, 280f + seed * 20f, 800f, 0.03f, 0.004f, 0.035f, 0.8f)
            .Tone(0.22f, 0.12f, Waveform.Sine, 330f + seed * 20f, 950f, 0.035f, 0.004f, 0.045f, 0.8f)
            .Tone(0f, 0.14f, Waveform.Sine, 110f, 70f, 0.05f, 0.003f, 0.05f, 0.5f)
            .Noise(0f, 0.4f, NoiseBand.BandPass, 500f, 900f, 2.5f, 0.02f, 0.12f, 0.5f, seed + 70));

    /// <summary>
    /// A click that is a click: a switch's press and its lighter release, each a tick of bright
    /// noise over a tiny high ping, over in a few milliseconds.
    /// </summary>
    public static AudioClip Click() =>
        ClipMaker.Drawn("click-tick", 0.07f, c => c
            .Noise(0f, 0.006f, NoiseBand.BandPass, 4500f, 4500f, 1.2f, 0.0002f, 0.0012f, 1.2f, 81)
            .Tone(0f, 0.04f, Waveform.Sine, 2400f, 2300f, 0.02f, 0.0003f, 0.012f, 0.7f)
            .Noise(0.032f, 0.005f, NoiseBand.BandPass, 5500f, 5500f, 1.2f, 0.0002f, 0.001f, 0.7f, 82)
            .Tone(0.032f, 0.03f, Waveform.Sine, 2900f, 2800f, 0.02f, 0.0003f, 0.008f, 0.4f));

    /// <summary>Air rushing past as the car leaps: noise sweeping up through a resonant band over a rising tone.</summary>
    public static AudioClip Whoosh() =>
        ClipMaker.Drawn("speed-up-whoosh", 0.6f, c => c
            .Noise(0f, 0.6f, NoiseBand.BandPass, 400f, 3500f, 1.8f, 0.12f, 0.35f, 1.5f, 91)
            .Tone(0f, 0.5f, Waveform.Sawtooth, 180f, 720f, 0.25f, 0.08f, 0.3f, 0.25f, 2500f));

    /// <summary>A high-low double beep, the dashboard's call to find fuel.</summary>
    public static AudioClip Alarm() =>
        ClipMaker.Drawn("low-fuel-alarm", 0.6f, c => c
            .Tone(0f, 0.13f, Waveform.Square, 880f, 880f, 0f, 0.003f, 0f, 0.3f, 4000f)
            .Tone(0.15f, 0.13f, Waveform.Square, 660f, 660f, 0f, 0.003f, 0f, 0.3f, 4000f)
            .Tone(0.3f, 0.13f, Waveform.Square, 880f, 880f, 0f, 0.003f, 0f, 0.3f, 4000f)
            .Tone(0.45f, 0.13f, Waveform.Square, 660f, 660f, 0f, 0.003f, 0f, 0.3f, 4000f));

    /// <summary>The engine's last breath: a long falling buzz closing down through its filter.</summary>
    public static AudioClip PowerDown() =>
        ClipMaker.Drawn("run-end-power-down", 1.2f, c => c
            .Tone(0f, 1.2f, Waveform.Sawtooth, 320f, 40f, 0.45f, 0.01f, 0.6f, 0.6f, 1400f)
            .Tone(0f, 1.2f, Waveform.Square, 161f, 20f, 0.45f, 0.01f, 0.5f, 0.25f, 700f));

    /// <summary>A till's bell: a quick rising triad of struck bells over the drawer's rattle.</summary>
    public static AudioClip Till() =>
        ClipMaker.Drawn("purchase-till", 0.55f, c => c
            .Bell(0f, 0.3f, 1046.5f, 0.4f)
            .Bell(0.08f, 0.3f, 1318.51f, 0.4f)
            .Bell(0.16f, 0.38f, 1567.98f, 0.45f)
            .Grains(0f, 0.18f, 14, 2000f, 5000f, 0.3f, 95));

    /// <summary>
    /// A short fanfare for a loop won: a quick pick-up climbing to the tonic, then a held major
    /// chord of soft brass with its octave on top and a bass under it, so it lands with weight.
    /// </summary>
    public static AudioClip Fanfare() =>
        ClipMaker.Drawn("win-fanfare", 1.6f, c => c
            .Tone(0f, 0.11f, Waveform.Sawtooth, 392f, 392f, 0f, 0.008f, 0.2f, 0.22f, 3000f)
            .Tone(0.1f, 0.11f, Waveform.Sawtooth, 523.25f, 523.25f, 0f, 0.008f, 0.2f, 0.22f, 3000f)
            .Tone(0.2f, 0.11f, Waveform.Sawtooth, 659.25f, 659.25f, 0f, 0.008f, 0.2f, 0.22f, 3000f)
            .Tone(0.3f, 0.2f, Waveform.Sawtooth, 783.99f, 783.99f, 0f, 0.008f, 0.3f, 0.22f, 3200f)
            .Tone(0.5f, 1.1f, Waveform.Sawtooth, 523.25f, 523.25f, 0f, 0.02f, 0.7f, 0.14f, 2600f)
            .Tone(0.5f, 1.1f, Waveform.Sawtooth, 659.25f, 659.25f, 0f, 0.02f, 0.7f, 0.12f, 2600f)
            .Tone(0.5f, 1.1f, Waveform.Triangle, 783.99f, 783.99f, 0f, 0.02f, 0.7f, 0.16f)
            .Tone(0.5f, 1.1f, Waveform.Triangle, 1046.5f, 1046.5f, 0f, 0.02f, 0.6f, 0.14f)
            .Tone(0.5f, 1.1f, Waveform.Sawtooth, 130.81f, 130.81f, 0f, 0.02f, 0.7f, 0.25f, 900f)
            .Bell(0.5f, 1f, 2093f, 0.12f));
}
