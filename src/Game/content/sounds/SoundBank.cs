using Platform.Audio;
using Platform.Core;
using SERVICES.Sound;

namespace GAME.Content;

/// <summary>
/// The game's sounds, described at start-up and rendered when first played, registered as
/// presets: one-shots under "Sounds/Simple", loops under "Sounds/Loop". Every sound type has one
/// preset.
/// </summary>
public static class SoundBank
{
    /// <summary>
    /// The mix, set in the sounds themselves as the loudest 50 ms of each, in dB under full scale:
    /// every effect at one level so no hit drowns another, the music and the engine under them so
    /// a hit always cuts through, the wind a bed under everything. The master's limiter takes
    /// what a pile-up of them adds on top.
    /// </summary>
    public const float EffectLevel = -12f;
    public const float MusicLevel = -21f;
    public const float EngineLevel = -20f;
    public const float AmbienceLevel = -30f;

    public static void Register(Resources resources)
    {
        Simple(resources, "ball", SoundType.Ball, 0.1f, SoundSynth.ToneSweep("ball-bounce", 320f, 640f, 0.14f, volume: 0.7f));
        Simple(resources, "water", SoundType.Water, 0.1f, Splash("water-splash-1", 1), Splash("water-splash-2", 2));
        Simple(resources, "win", SoundType.Win, 0f, Fanfare());
        Simple(resources, "kick", SoundType.Kick, 0.05f, Thud());
        Simple(resources, "rubber", SoundType.Rubber, 0.15f, SoundSynth.ToneSweep("rubber-squeak", 850f, 1250f, 0.12f, Waveform.Triangle, 0.6f));
        Simple(resources, "obstacle", SoundType.Obstacle, 0.1f,
            SoundSynth.NoiseBurst("obstacle-crash-1", 0.45f, 1400f, 0.8f, 1), SoundSynth.NoiseBurst("obstacle-crash-2", 0.45f, 1100f, 0.8f, 2));
        Simple(resources, "ballon", SoundType.Ballon, 0.1f, SoundSynth.NoiseBurst("balloon-pop", 0.07f, volume: 0.7f));
        Simple(resources, "blow", SoundType.Blow, 0.05f, Boom());
        Simple(resources, "jelly", SoundType.Jelly, 0.1f, Wobble());

        Simple(resources, "coin", SoundType.Coin, 0.03f, CoinChime());
        Simple(resources, "fist", SoundType.Fist, 0.05f, Clang());
        Simple(resources, "speed-up", SoundType.SpeedUp, 0.05f, Whoosh());
        Simple(resources, "low-fuel", SoundType.LowFuel, 0f, Alarm());
        Simple(resources, "run-end", SoundType.RunEnd, 0f, PowerDown());
        Simple(resources, "click", SoundType.Click, 0.04f, ClipMaker.Note("click-tick", 1400f, 0.06f, Waveform.Sine, 0.5f));
        Simple(resources, "purchase", SoundType.Purchase, 0f, Till());

        Loop(resources, "backgrounds", SoundType.Backgrounds, MusicLevel, DesertRiff());
        Loop(resources, "drive", SoundType.Drive, MusicLevel, RoadRiff());
        Loop(resources, "engine", SoundType.Engine, EngineLevel, Engine());
        Loop(resources, "wind", SoundType.Wind, AmbienceLevel, Wind());
    }

    private static void Simple(Resources resources, string name, SoundType type, float pitchSpread, params AudioClip[] clips) =>
        resources.Register(SoundsLogic.SimpleFolder + "/" + name, new SoundPreset
        {
            type = type,
            clips = Array.ConvertAll(clips, clip => ClipMaker.Leveled(clip, EffectLevel)),
            // A little pitch scatter keeps a sound heard many times in a row from sounding canned.
            config = new SoundConfig { randomPitchMin = -pitchSpread, randomPitchMax = pitchSpread },
        });

    private static void Loop(Resources resources, string name, SoundType type, float level, AudioClip clip) =>
        resources.Register(SoundsLogic.LoopFolder + "/" + name, new SoundPreset
        {
            type = type,
            clips = [ClipMaker.Leveled(clip, level)],
            config = new SoundConfig { loop = true },
        });

    private static AudioClip Splash(string name, int seed) =>
        SoundSynth.Render(name, new SoundRecipe
        {
            duration = 0.4f,
            waveform = Waveform.Sine,
            startFrequency = 900f,
            endFrequency = 300f,
            noise = 0.7f,
            lowPass = 2200f,
            decay = 0.15f,
            sustain = 0.35f,
            release = 0.2f,
            volume = 0.7f,
            seed = seed,
        });

    private static AudioClip Thud() =>
        SoundSynth.Render("kick-thud", new SoundRecipe
        {
            duration = 0.22f,
            waveform = Waveform.Sine,
            startFrequency = 160f,
            endFrequency = 45f,
            noise = 0.15f,
            lowPass = 900f,
            decay = 0.1f,
            sustain = 0.4f,
            release = 0.1f,
            volume = 0.9f,
        });

    /// <summary>A deep rumble under a low sine drop.</summary>
    private static AudioClip Boom() =>
        ClipMaker.Mix("blow-boom",
            SoundSynth.Render("blow-rumble", new SoundRecipe
            {
                duration = 0.9f,
                waveform = Waveform.Noise,
                lowPass = 350f,
                decay = 0.3f,
                sustain = 0.4f,
                release = 0.5f,
                volume = 0.6f,
            }),
            SoundSynth.ToneSweep("blow-drop", 70f, 35f, 0.6f, volume: 0.4f));

    private static AudioClip Wobble() =>
        ClipMaker.Sequence("jelly-wobble",
            SoundSynth.ToneSweep("jelly-up", 180f, 360f, 0.12f, volume: 0.6f),
            SoundSynth.ToneSweep("jelly-down", 360f, 200f, 0.12f, volume: 0.6f));

    /// <summary>
    /// A short fanfare for a loop won: a quick pick-up climbing to the tonic, a held major chord
    /// with its octave on top, and a bass under the chord so it lands with weight.
    /// </summary>
    private static AudioClip Fanfare() =>
        ClipMaker.Sequence("win-fanfare",
            ClipMaker.Note("win-g4", 392f, 0.1f, Waveform.Square, 0.25f),
            ClipMaker.Note("win-c5", 523.25f, 0.1f, Waveform.Square, 0.25f),
            ClipMaker.Note("win-e5", 659.25f, 0.1f, Waveform.Square, 0.25f),
            ClipMaker.Note("win-g5", 783.99f, 0.18f, Waveform.Square, 0.25f),
            ClipMaker.Mix("win-chord",
                ClipMaker.Note("win-chord-c5", 523.25f, 0.8f, Waveform.Square, 0.12f),
                ClipMaker.Note("win-chord-e5", 659.25f, 0.8f, Waveform.Square, 0.12f),
                ClipMaker.Note("win-chord-g5", 783.99f, 0.8f, Waveform.Triangle, 0.16f),
                ClipMaker.Note("win-chord-c6", 1046.5f, 0.8f, Waveform.Triangle, 0.16f),
                ClipMaker.Note("win-chord-c3", 130.81f, 0.8f, Waveform.Sawtooth, 0.18f)));

    /// <summary>
    /// Two bars of a pentatonic riff over a slow bass, 4 s at 120 beats a minute. Every note dies
    /// away before the next, so the bar line of the loop is as clean as any other.
    /// </summary>
    private static AudioClip DesertRiff() =>
        ClipMaker.Mix("backgrounds-desert-riff",
            ClipMaker.Melody("riff-lead",
                [440f, 392f, 329.63f, 293.66f, 329.63f, 392f, 440f, 523.25f, 440f, 392f, 329.63f, 392f, 293.66f, 329.63f, 261.63f, 293.66f],
                0.25f, Waveform.Triangle, 0.3f),
            ClipMaker.Melody("riff-bass", [110f, 110f, 130.81f, 98f], 1f, Waveform.Sine, 0.4f));

    /// <summary>
    /// The drive's music: a driving minor riff in sixteenths over an eighth-note bass, 4 s at
    /// 150 beats a minute, brisker and lower than the garage's so the two never blur together.
    /// </summary>
    private static AudioClip RoadRiff() =>
        ClipMaker.Mix("drive-road-riff",
            ClipMaker.Melody("road-lead",
                [329.63f, 392f, 440f, 392f, 329.63f, 293.66f, 329.63f, 392f, 440f, 493.88f, 587.33f, 493.88f, 440f, 392f, 440f, 329.63f,
                 329.63f, 392f, 440f, 392f, 329.63f, 293.66f, 246.94f, 293.66f, 329.63f, 392f, 329.63f, 293.66f, 246.94f, 220f, 246.94f, 293.66f,
                 329.63f, 392f, 440f, 392f, 329.63f, 293.66f, 329.63f, 392f],
                0.1f, Waveform.Square, 0.15f),
            ClipMaker.Melody("road-bass",
                [82.41f, 82.41f, 82.41f, 98f, 82.41f, 82.41f, 110f, 98f, 82.41f, 82.41f, 82.41f, 98f, 110f, 110f, 123.47f, 98f,
                 82.41f, 82.41f, 82.41f, 98f],
                0.2f, Waveform.Sawtooth, 0.25f));

    /// <summary>Two bright notes a fourth apart, the second left to ring.</summary>
    private static AudioClip CoinChime() =>
        ClipMaker.Sequence("coin-chime",
            ClipMaker.Note("coin-b5", 987.77f, 0.07f, Waveform.Square, 0.25f),
            ClipMaker.Note("coin-e6", 1318.51f, 0.22f, Waveform.Square, 0.25f));

    /// <summary>A struck iron ram: a hard falling square tone over a short bright crash.</summary>
    private static AudioClip Clang() =>
        ClipMaker.Mix("fist-clang",
            SoundSynth.ToneSweep("fist-ring", 330f, 180f, 0.35f, Waveform.Square, 0.35f),
            SoundSynth.NoiseBurst("fist-hit", 0.12f, 3000f, 0.5f, 3));

    /// <summary>Air rushing past as a rising tone climbs under it.</summary>
    private static AudioClip Whoosh() =>
        ClipMaker.Mix("speed-up-whoosh",
            SoundSynth.Render("speed-up-air", new SoundRecipe
            {
                duration = 0.5f,
                waveform = Waveform.Noise,
                lowPass = 1800f,
                attack = 0.15f,
                release = 0.3f,
                volume = 0.5f,
                seed = 4,
            }),
            SoundSynth.ToneSweep("speed-up-rise", 260f, 1040f, 0.45f, Waveform.Triangle, 0.35f));

    /// <summary>A high-low double beep, the dashboard's call to find fuel.</summary>
    private static AudioClip Alarm() =>
        ClipMaker.Melody("low-fuel-alarm", [880f, 660f, 880f, 660f], 0.14f, Waveform.Square, 0.3f);

    /// <summary>The engine's last breath: a long falling buzz.</summary>
    private static AudioClip PowerDown() =>
        SoundSynth.Render("run-end-power-down", new SoundRecipe
        {
            duration = 1.2f,
            waveform = Waveform.Sawtooth,
            startFrequency = 320f,
            endFrequency = 45f,
            lowPass = 1200f,
            decay = 0.4f,
            sustain = 0.7f,
            release = 0.6f,
            volume = 0.5f,
        });

    /// <summary>A till's bell: a quick rising triad over the drawer's rattle.</summary>
    private static AudioClip Till() =>
        ClipMaker.Mix("purchase-till",
            ClipMaker.Melody("purchase-bell", [1046.5f, 1318.51f, 1567.98f], 0.09f, Waveform.Triangle, 0.35f),
            SoundSynth.NoiseBurst("purchase-drawer", 0.15f, 2500f, 0.3f, 5));

    /// <summary>
    /// A one-second idle of a small engine: a low sawtooth with a little roughness, pulsed by the
    /// firing of the cylinders. The engine logic raises its pitch with the revs.
    /// </summary>
    private static AudioClip Engine()
    {
        const float loopSeconds = 1f;
        return ClipMaker.SeamlessLoop("engine-idle", new SoundRecipe
        {
            duration = loopSeconds + 0.1f,
            waveform = Waveform.Sawtooth,
            startFrequency = 70f,
            endFrequency = 70f,
            noise = 0.2f,
            lowPass = 700f,
            attack = 0f,
            release = 0f,
            volume = 0.5f,
            seed = 9,
        }, loopSeconds, swells: 25, depth: 0.35f);
    }

    /// <summary>Low rushing noise that swells twice a pass, like gusts over open sand.</summary>
    private static AudioClip Wind()
    {
        const float loopSeconds = 3f;
        return ClipMaker.SeamlessLoop("wind-gusts", new SoundRecipe
        {
            duration = loopSeconds + 0.25f,
            waveform = Waveform.Noise,
            lowPass = 280f,
            attack = 0f,
            release = 0f,
            volume = 1f,
            seed = 7,
        }, loopSeconds, swells: 2, depth: 0.6f);
    }
}
