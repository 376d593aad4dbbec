using Platform.Audio;
using Platform.Core;
using SERVICES.Sound;

namespace GAME.Content;

/// <summary>
/// The game's sounds, described at start-up and rendered when first played, registered as
/// presets: one-shots under "Sounds/Simple", loops under "Sounds/Loop". Every sound type the game
/// plays has one preset.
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
    public const float MusicLevel = -19f;
    public const float EngineLevel = -23f;
    public const float AmbienceLevel = -30f;

    /// <summary>Coins closer together than this climb the scale.</summary>
    public const float CoinStreakSeconds = 0.6f;

    public static void Register(Resources resources)
    {
        Simple(resources, "water", SoundType.Water, 0.06f, EffectSounds.Gulp("water-gulp-1", 1), EffectSounds.Gulp("water-gulp-2", 2));
        Simple(resources, "win", SoundType.Win, 0f, EffectSounds.Fanfare());
        Simple(resources, "kick", SoundType.Kick, 0.05f, EffectSounds.BarrierSlam());
        Simple(resources, "obstacle", SoundType.Obstacle, 0.06f, EffectSounds.CrateSmash("obstacle-crate-1", 1), EffectSounds.CrateSmash("obstacle-crate-2", 2));
        Simple(resources, "jelly", SoundType.Jelly, 0.08f, EffectSounds.ZombieSplat("jelly-splat-1", 1), EffectSounds.ZombieSplat("jelly-splat-2", 2));
        Simple(resources, "coin", SoundType.Coin, EffectSounds.CoinStreak());
        Simple(resources, "fist", SoundType.Fist, 0.04f, EffectSounds.RamClang());
        Simple(resources, "speed-up", SoundType.SpeedUp, 0.04f, EffectSounds.Whoosh());
        Simple(resources, "low-fuel", SoundType.LowFuel, 0f, EffectSounds.Alarm());
        Simple(resources, "run-end", SoundType.RunEnd, 0f, EffectSounds.PowerDown());
        Simple(resources, "click", SoundType.Click, 0.03f, EffectSounds.Click());
        Simple(resources, "purchase", SoundType.Purchase, 0f, EffectSounds.Till());

        Loop(resources, "backgrounds", SoundType.Backgrounds, MusicLevel, MusicSounds.Garage().Clip());
        Loop(resources, "drive", SoundType.Drive, MusicLevel, MusicSounds.Road().Clip());
        Loop(resources, "engine", SoundType.Engine, EngineLevel, EngineSounds.Idle(), EngineSounds.Mid(), EngineSounds.High(), EngineSounds.Throttle());
        Simple(resources, "engine-pop", SoundType.EnginePop, new SoundConfig(), [EngineSounds.Pop()],
            EffectLevel - 4f);
        Loop(resources, "wind", SoundType.Wind, AmbienceLevel, Wind());
    }

    /// <summary>A little pitch scatter keeps a sound heard many times in a row from sounding canned.</summary>
    private static void Simple(Resources resources, string name, SoundType type, float pitchSpread, params AudioClip[] clips) =>
        Simple(resources, name, type, new SoundConfig { randomPitchMin = -pitchSpread, randomPitchMax = pitchSpread }, clips);

    /// <summary>A streak's clips already climb in pitch; scatter would blur the steps.</summary>
    private static void Simple(Resources resources, string name, SoundType type, AudioClip[] streak) =>
        Simple(resources, name, type, new SoundConfig { streakSeconds = CoinStreakSeconds }, streak);

    private static void Simple(Resources resources, string name, SoundType type, SoundConfig config, AudioClip[] clips, float level = EffectLevel) =>
        resources.Register(SoundsLogic.SimpleFolder + "/" + name, new SoundPreset
        {
            type = type,
            clips = Array.ConvertAll(clips, clip => ClipMaker.Leveled(clip, level)),
            config = config,
        });

    private static void Loop(Resources resources, string name, SoundType type, float level, params AudioClip[] clips) =>
        resources.Register(SoundsLogic.LoopFolder + "/" + name, new SoundPreset
        {
            type = type,
            clips = Array.ConvertAll(clips, clip => ClipMaker.Leveled(clip, level)),
            config = new SoundConfig { loop = true },
        });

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
