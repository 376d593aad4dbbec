using Platform.Audio;
using Platform.Core;
using SERVICES.Sound;

namespace GAME.Content;

/// <summary>
/// The game's sounds, synthesised at start-up and registered as presets: one-shots under
/// "Sounds/Simple", loops under "Sounds/Loop". Every sound type has one preset.
/// </summary>
public static class SoundBank
{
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

        Loop(resources, "backgrounds", SoundType.Backgrounds, DesertRiff());
        Loop(resources, "wind", SoundType.Wind, Wind());
    }

    private static void Simple(Resources resources, string name, SoundType type, float pitchSpread, params AudioClip[] clips) =>
        resources.Register(SoundsLogic.SimpleFolder + "/" + name, new SoundPreset
        {
            type = type,
            clips = clips,
            // A little pitch scatter keeps a sound heard many times in a row from sounding canned.
            config = new SoundConfig { randomPitchMin = -pitchSpread, randomPitchMax = pitchSpread },
        });

    private static void Loop(Resources resources, string name, SoundType type, AudioClip clip) =>
        resources.Register(SoundsLogic.LoopFolder + "/" + name, new SoundPreset
        {
            type = type,
            clips = [clip],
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

    /// <summary>A rising major arpeggio that rings on its top note.</summary>
    private static AudioClip Fanfare() =>
        ClipMaker.Sequence("win-fanfare",
            ClipMaker.Note("win-c5", 523.25f, 0.12f, Waveform.Square, 0.3f),
            ClipMaker.Note("win-e5", 659.25f, 0.12f, Waveform.Square, 0.3f),
            ClipMaker.Note("win-g5", 783.99f, 0.12f, Waveform.Square, 0.3f),
            ClipMaker.Note("win-c6", 1046.5f, 0.45f, Waveform.Square, 0.3f));

    /// <summary>
    /// Two bars of a pentatonic riff over a slow bass, 4 s at 120 beats a minute. Every note dies
    /// away before the next, so the bar line of the loop is as clean as any other.
    /// </summary>
    private static AudioClip DesertRiff()
    {
        const float eighth = 0.25f;
        float[] lead = [440f, 392f, 329.63f, 293.66f, 329.63f, 392f, 440f, 523.25f, 440f, 392f, 329.63f, 392f, 293.66f, 329.63f, 261.63f, 293.66f];
        var leadNotes = new AudioClip[lead.Length];
        for (int i = 0; i < lead.Length; i++) leadNotes[i] = ClipMaker.Note("riff-lead", lead[i], eighth, Waveform.Triangle, 0.3f);

        float[] bass = [110f, 110f, 130.81f, 98f];
        var bassNotes = new AudioClip[bass.Length];
        for (int i = 0; i < bass.Length; i++) bassNotes[i] = ClipMaker.Note("riff-bass", bass[i], 1f, Waveform.Sine, 0.4f);

        return ClipMaker.Mix("backgrounds-desert-riff",
            ClipMaker.Sequence("riff-lead", leadNotes),
            ClipMaker.Sequence("riff-bass", bassNotes));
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
