using GAME.Hero.Code.Data;
using GAME.Hero.Code.Logic;
using Platform.Audio;
using SERVICES.Sound;

namespace Desktop.Audio;

/// <summary>
/// Drives recorded in frames of 1/60 s, as the game runs them: the engine follows a car climbing
/// through the gears by the engine's own logic, and the busy drive adds the road's music, the
/// wind and a run of hits and coins, all through the game's mixer and limiter at their game volumes.
/// </summary>
internal static class DriveRecording
{
    public const float Seconds = 20f;
    private const int FrameSamples = AudioMixer.OutputRate / 60;

    /// <summary>Speed units a gear spans, as the game's car has them.</summary>
    private const float GearSpan = 20f;

    /// <summary>Seconds each gear takes to climb, low gears pulling hardest.</summary>
    private static readonly float[] GearSeconds = [1.3f, 1.8f, 2.2f, 2.4f, 2.6f, 2.9f, 3.1f, 3.3f, 3.5f];

    /// <summary>What happens on the busy drive, and when: hits, the coins they send, the pick-ups.</summary>
    private static readonly (float time, SoundType type)[] BusyMoments =
    [
        (1.5f, SoundType.Jelly), (2.4f, SoundType.Coin), (3.2f, SoundType.Obstacle), (4.0f, SoundType.Jelly), (4.1f, SoundType.Jelly),
        (4.9f, SoundType.Coin), (5.05f, SoundType.Coin), (5.2f, SoundType.Coin), (6.5f, SoundType.Water), (7.5f, SoundType.Kick),
        (8.6f, SoundType.Fist), (9.0f, SoundType.Jelly), (9.1f, SoundType.Obstacle), (9.2f, SoundType.Jelly), (9.9f, SoundType.Coin),
        (10.0f, SoundType.Coin), (10.1f, SoundType.Coin), (10.2f, SoundType.Coin), (10.3f, SoundType.Coin), (11.5f, SoundType.SpeedUp),
        (12.6f, SoundType.Kick), (12.7f, SoundType.Jelly), (13.4f, SoundType.Coin), (14.5f, SoundType.Obstacle), (15.2f, SoundType.Jelly),
        (15.25f, SoundType.Jelly), (15.3f, SoundType.Kick), (16.0f, SoundType.Coin), (16.1f, SoundType.Coin), (16.2f, SoundType.Coin),
        (17.5f, SoundType.LowFuel), (18.4f, SoundType.Jelly), (19.2f, SoundType.Coin),
    ];

    public static float[] EngineRun(Dictionary<(SoundType, bool), SoundPreset> presets) => Record(presets, withTheRoad: false);

    public static float[] BusyDrive(Dictionary<(SoundType, bool), SoundPreset> presets) => Record(presets, withTheRoad: true);

    private static float[] Record(Dictionary<(SoundType, bool), SoundPreset> presets, bool withTheRoad)
    {
        var mixer = AudioMixer.ForRecording();
        var layers = presets[(SoundType.Engine, true)].clips;
        var engine = new MixVoice[layers.Length];
        for (int i = 0; i < layers.Length; i++) engine[i] = mixer.Start(layers[i], loop: true, gain: 0f, rate: 1f);
        var pop = presets[(SoundType.EnginePop, false)].clips[0];
        var state = new EngineSoundData();
        var weights = new float[EngineSoundMix.Layers];
        if (withTheRoad)
        {
            mixer.Start(presets[(SoundType.Drive, true)].clips[0], loop: true, gain: 1f, rate: 1f);
            mixer.Start(presets[(SoundType.Wind, true)].clips[0], loop: true, gain: 1f, rate: 1f);
        }

        var gears = Gears();
        int frames = (int)(Seconds * 60f);
        var output = new float[frames * FrameSamples];
        int moment = 0;
        int streak = -1;
        float lastCoin = float.NegativeInfinity;
        for (int frame = 0; frame < frames; frame++)
        {
            float time = frame / 60f;
            var (gear, speed) = Climb(time);
            EngineSoundMix.Step(state, HeroEngineSoundLogic.Pitch(gears[gear], gear, speed), gear, pulling: true, 1f / 60f);
            Follow(engine, state, weights);
            if (state.popped) mixer.Start(pop, loop: false, gain: 1f, rate: 1f);
            while (withTheRoad && moment < BusyMoments.Length && BusyMoments[moment].time <= time)
            {
                var preset = presets[(BusyMoments[moment].type, false)];
                int clip = moment % preset.clips.Length;
                if (preset.config.streakSeconds > 0f)
                {
                    streak = SoundStreak.Next(time, lastCoin, streak, preset.config.streakSeconds, preset.clips.Length);
                    lastCoin = time;
                    clip = streak;
                }
                mixer.Start(preset.clips[clip], loop: false, gain: 1f, rate: preset.config.pitch);
                moment++;
            }
            mixer.Render(output.AsSpan(frame * FrameSamples, FrameSamples));
        }
        return output;
    }

    /// <summary>The engine's voices as the engine logic sets its sources.</summary>
    private static void Follow(MixVoice[] engine, EngineSoundData state, float[] weights)
    {
        EngineSoundMix.LayerWeights(EngineSoundMix.Revs(state.pitch), weights);
        float level = EngineSoundMix.Level(state);
        for (int i = 0; i < engine.Length; i++)
        {
            engine[i].gain = level * (i < weights.Length ? weights[i] : EngineSoundMix.ThrottleWeight(state));
            engine[i].rate = state.pitch;
            engine[i].lowPass = EngineSoundMix.LowPass(state);
        }
    }

    private static GearData[] Gears()
    {
        var gears = new GearData[GearSeconds.Length];
        for (int i = 0; i < gears.Length; i++) gears[i] = new GearData { min = i * GearSpan, max = (i + 1) * GearSpan };
        return gears;
    }

    /// <summary>The gear and speed of a car that started from rest the given seconds ago.</summary>
    private static (int gear, float speed) Climb(float time)
    {
        for (int gear = 0; gear < GearSeconds.Length; gear++)
        {
            if (time < GearSeconds[gear]) return (gear, (gear + time / GearSeconds[gear]) * GearSpan);
            time -= GearSeconds[gear];
        }
        return (GearSeconds.Length - 1, GearSeconds.Length * GearSpan);
    }
}
