/*
 * Exercises the sound service through its events and reads the result from the pool of audio
 * sources and the log. Start brings up a game with an idle pool, with test presets registered
 * first when a case needs them. A request takes the first idle source, so the tests know which
 * index to look at: pool[0] for the first sound, pool[1] for the next while the first still plays.
 * Starting, stopping or filling the pool in another order would change those indexes.
 */
using Game.Tests.Fixtures;
using Platform.Audio;
using Platform.Core;
using Platform.Diagnostics;
using SERVICES.Cameras;
using SERVICES.Sound;
using Tests.Shared;

namespace Game.Tests.Services;

/// <summary>The presets, the pool of ten sources, the pitch and the two volumes.</summary>
public class SoundsLogicTests
{
    /// <summary>
    /// One shared instance, so a test can tell by reference whether a loaded clip is its own.
    /// </summary>
    private static readonly AudioClip Beep = SoundSynth.ToneSweep("test-beep", 500f, 500f, 0.5f);

    /// <summary>Sorts ahead of every shipped preset, so it is the first of its type to load.</summary>
    private static void RegisterFirst(Resources resources, string folder, SoundType type, SoundConfig config, params AudioClip[] clips) =>
        resources.Register(folder + "/ aaa test", new SoundPreset { type = type, clips = clips, config = config });

    /// <summary>
    /// The tune callback is handed to GameRun.Start because presets have to be registered before
    /// the service loads them.
    /// </summary>
    private static (GameRun run, SoundFeature sound, List<AudioSource> pool) Start(Action<Resources> tune = null)
    {
        // Past the first day the home screen waits, so no day starts the road's music under these cases.
        var run = GameRun.Start(GameRun.StorePastTheFirstDay(), tune: tune).Frames(1);
        var sound = run.Find<SoundFeature>();
        // The garage's music takes a source as soon as the pool exists; these cases start from an idle pool.
        sound.events.OnStopLoopSound(SoundType.Backgrounds);
        return (run, sound, run.scene.Find("Audio Source").GetComponents<AudioSource>());
    }

    [Fact]
    public void The_pool_of_ten_sources_rides_the_camera_rig_and_every_sound_type_played_has_a_preset()
    {
        var (run, sound, pool) = Start();
        var data = sound.data;

        Assert.True(data.initialized);
        Assert.Equal(10, pool.Count);
        Assert.Same(run.Find<CameraRef>().transform, run.scene.Find("Audio Source").transform.parent);
        // Types listed here must have no preset; every other value of the enum must have one, so a
        // new SoundType fails this test until it gets a preset or joins the list.
        SoundType[] unplayed = [SoundType.None, SoundType.Ball, SoundType.Rubber, SoundType.Ballon, SoundType.Blow];
        foreach (var type in unplayed) Assert.False(data.simplePresets.ContainsKey(type) || data.loopPresets.ContainsKey(type), $"{type} is never played");
        foreach (var type in Enum.GetValues<SoundType>().Except(unplayed))
        {
            bool isLoop = data.loopPresets.TryGetValue(type, out var preset);
            // True only when exactly one of the two dictionaries holds the type: both or neither
            // fails.
            Assert.True(isLoop != data.simplePresets.ContainsKey(type), $"{type} needs exactly one preset");
            preset ??= data.simplePresets[type];
            Assert.Equal(type, preset.type);
            Assert.Equal(isLoop, preset.config.loop);
            Assert.NotEmpty(preset.clips);
            Assert.All(preset.clips, c => Assert.True(c.length > 0.05f, c.name));
        }
    }

    [Fact]
    public void The_first_preset_of_a_type_in_a_folder_wins()
    {
        var first = new SoundConfig { pitch = 0.5f };
        var (_, sound, _) = Start(r =>
        {
            RegisterFirst(r, SoundsLogic.SimpleFolder, SoundType.Ball, first, Beep);
            // The opposite case: this name sorts after the shipped wind preset, so it must lose.
            r.Register(SoundsLogic.LoopFolder + "/zzz late", new SoundPreset { type = SoundType.Wind, clips = [Beep] });
        });

        Assert.Same(first, sound.data.simplePresets[SoundType.Ball].config);
        Assert.NotSame(Beep, sound.data.loopPresets[SoundType.Wind].clips[0]);
    }

    /// <summary>
    /// The drawn offset is added to the base pitch: 1 with -0.2 to 0.3 gives 0.8 to 1.3, and -0.5
    /// with -1 to -0.5 gives -1.5 to -1. Equal bounds give exactly the base pitch.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 0f)]
    [InlineData(1.5f, 0f, 0f)]
    [InlineData(1f, -0.2f, 0.3f)]
    [InlineData(-0.5f, -1f, -0.5f)]
    public void Each_sound_draws_its_pitch_within_the_preset_range(float pitch, float min, float max)
    {
        var config = new SoundConfig { pitch = pitch, randomPitchMin = min, randomPitchMax = max };
        var (_, sound, pool) = Start(r => RegisterFirst(r, SoundsLogic.SimpleFolder, SoundType.Kick, config, Beep));

        var pitches = new List<float>();
        for (int i = 0; i < 40; i++)
        {
            sound.events.OnPlaySimpleSound(SoundType.Kick);
            pitches.Add(pool[0].pitch);
            // Frees the first source again. Otherwise the next request would go to pool[1] and
            // pool[0] would show an old pitch.
            pool[0].Stop();
        }

        Assert.All(pitches, p => Assert.InRange(p, pitch + min, pitch + max));
        // More than ten different values in 40 draws shows that the pitch is drawn anew for each
        // sound.
        if (min == max) Assert.All(pitches, p => Assert.Equal(pitch, p));
        else Assert.True(pitches.Distinct().Count() > 10);
    }

    [Fact]
    public void One_shots_play_at_the_sound_volume_and_loops_at_the_music_volume_each_on_the_first_idle_source()
    {
        var (run, sound, pool) = Start();
        // Two different volumes, neither of them 1, so a source that took the wrong one is
        // noticed.
        sound.data.currentSoundVolume = 0.3f;
        sound.data.currentMusicVolume = 0.6f;

        sound.events.OnPlayLoopSound(SoundType.Backgrounds);
        sound.events.OnPlaySimpleSound(SoundType.Kick);

        Assert.True(pool[0].isPlaying && pool[0].loop);
        Assert.Equal(0.6f, pool[0].volume);
        Assert.Same(sound.data.loopPresets[SoundType.Backgrounds].clips[0], pool[0].clip);
        Assert.True(pool[1].isPlaying && !pool[1].loop);
        Assert.Equal(0.3f, pool[1].volume);
        Assert.False(pool[2].isPlaying);
        Assert.True(run.log.Contains("start loop"));
        Assert.True(run.log.Contains("play loop backgrounds-desert-groove"));

        // The settings panel writes the volume itself: only sounds started afterwards hear it.
        sound.data.currentSoundVolume = 0f;
        Assert.Equal(0.3f, pool[1].volume);
        sound.events.OnPlaySimpleSound(SoundType.Kick);
        Assert.Equal(0f, pool[2].volume);
    }

    /// <summary>
    /// Values are held between 0 and 1: 2 is stored as 1 and -1 as 0. The other kind's volume stays
    /// at its starting value of 1.
    /// </summary>
    [Theory]
    [InlineData(true, 0.5f, 0.5f)]
    [InlineData(true, 2f, 1f)]
    [InlineData(true, 0f, 0f)]
    [InlineData(false, 0.25f, 0.25f)]
    [InlineData(false, 0f, 0f)]
    [InlineData(false, -1f, 0f)]
    public void A_volume_change_stores_the_clamped_value_and_gives_it_to_the_sources_of_its_kind_only(bool music, float value, float stored)
    {
        var (run, sound, pool) = Start();
        sound.events.OnPlayLoopSound(SoundType.Wind);
        sound.events.OnPlaySimpleSound(SoundType.Kick);

        if (music) sound.events.OnChangeMusicVolumeValue(value);
        else sound.events.OnChangeSoundVolumeValue(value);

        Assert.Equal(stored, music ? sound.data.currentMusicVolume : sound.data.currentSoundVolume);
        Assert.Equal(1f, music ? sound.data.currentSoundVolume : sound.data.currentMusicVolume);
        // pool[0] loops, pool[1] plays a one-shot, the rest are idle and count as one-shots.
        Assert.Equal(music ? stored : 1f, pool[0].volume);
        Assert.All(pool.Skip(1), s => Assert.Equal(music ? 1f : stored, s.volume));
        // A volume of 0 silences a source but doesn't stop it, so it still counts as busy.
        Assert.True(pool[1].isPlaying);
        Assert.Equal(0, run.Errors);
    }

    public static TheoryData<string> DroppedRequests => ["every source busy", "no preset", "no loop preset", "preset without clips"];

    [Theory]
    [MemberData(nameof(DroppedRequests))]
    public void A_request_that_cannot_play_is_dropped_with_one_log_line_and_touches_no_source(string fault)
    {
        // An empty Jelly preset is registered ahead of the shipped one, for the "preset without
        // clips" case.
        var (run, sound, pool) = Start(r => RegisterFirst(r, SoundsLogic.SimpleFolder, SoundType.Jelly, new SoundConfig()));
        if (fault == "every source busy")
        {
            for (int i = 0; i < pool.Count; i++) sound.events.OnPlayLoopSound(SoundType.Backgrounds);
        }
        // A snapshot of values, not of the sources themselves, so any change to a source shows up
        // in the comparison at the end.
        var before = pool.Select(s => (s.clip, s.isPlaying, s.loop, s.volume)).ToList();
        int linesBefore = run.log.lines.Count;

        switch (fault)
        {
            case "every source busy": sound.events.OnPlaySimpleSound(SoundType.Kick); break;
            case "no preset": sound.events.OnPlaySimpleSound(SoundType.None); break;
            case "no loop preset": sound.events.OnPlayLoopSound(SoundType.Kick); break;
            default: sound.events.OnPlaySimpleSound(SoundType.Jelly); break;
        }

        var dropped = run.log.lines.Skip(linesBefore).Where(l => l.message.Contains("dropped")).ToList();
        Assert.Single(dropped);
        // A full pool can happen in normal play and is only information; a missing or empty preset
        // is a mistake in the content and is logged as an error.
        Assert.Equal(fault == "every source busy" ? LogLevel.Info : LogLevel.Error, dropped[0].level);
        Assert.Equal(before, pool.Select(s => (s.clip, s.isPlaying, s.loop, s.volume)));
        Assert.DoesNotContain(run.log.lines.Skip(linesBefore), l => l.message.StartsWith("play loop"));
    }

    [Fact]
    public void A_busy_pool_drops_a_coin_or_a_loop_with_its_line_and_allocates_nothing_even_the_first_time()
    {
        var (run, sound, pool) = Start();
        for (int i = 0; i < pool.Count; i++) sound.events.OnPlayLoopSound(SoundType.Backgrounds);
        // Another type's drop runs the path once; the coin and the wind have not been dropped yet.
        sound.events.OnPlaySimpleSound(SoundType.Kick);
        int linesBefore = run.log.lines.Count;
        // Makes room for the four lines to come, so growth of the log's list isn't counted as an
        // allocation of the sound code.
        run.log.lines.Capacity = linesBefore + 8;

        using var window = AllocationWindow.Open();
        sound.events.OnPlaySimpleSound(SoundType.Coin);
        sound.events.OnPlayLoopSound(SoundType.Wind);
        sound.events.OnPlaySimpleSound(SoundType.Coin);
        // Read before the asserts, because what they allocate would be counted too.
        long allocated = window.allocated;

        Assert.Equal(0, allocated);
        string[] coin = ["sound: all 10 sources are busy, sound Coin dropped"];
        // A loop request writes "start loop" before it looks for a source, so that line appears
        // even when the loop is dropped.
        Assert.Equal([.. coin, "start loop", "sound: all 10 sources are busy, loop Wind dropped", .. coin],
            run.log.lines.Skip(linesBefore).Select(l => l.message));
    }

    [Fact]
    public void A_finished_one_shot_frees_its_source_for_the_next_request()
    {
        var (run, sound, pool) = Start();
        for (int i = 0; i < pool.Count; i++) sound.events.OnPlaySimpleSound(SoundType.Click);
        Assert.All(pool, s => Assert.True(s.isPlaying));

        // Half a second, long enough for the clicks to end; pool[0] is then the first idle source
        // again.
        run.Frames(30);
        sound.events.OnPlaySimpleSound(SoundType.Kick);

        Assert.Same(sound.data.simplePresets[SoundType.Kick].clips[0], pool[0].clip);
        Assert.True(pool[0].isPlaying);
    }

    [Fact]
    public void Coins_close_together_climb_through_the_streak_and_a_pause_starts_it_again()
    {
        var (run, sound, pool) = Start();
        var clips = sound.data.simplePresets[SoundType.Coin].clips;
        Assert.True(clips.Length >= 3);

        List<AudioClip> Coins(int count)
        {
            var heard = new List<AudioClip>();
            for (int i = 0; i < count; i++)
            {
                sound.events.OnPlaySimpleSound(SoundType.Coin);
                // Other coins may still be ringing. The one just requested is the source whose
                // time is still 0, so this has to run before the next frame.
                heard.Add(pool.Last(s => s.isPlaying && !s.loop && clips.Contains(s.clip) && s.time == 0f).clip);
                // Six frames, a tenth of a second, keep the streak going; the 60 frames further
                // down end it.
                run.Frames(6);
            }
            return heard;
        }

        Assert.Equal(clips[..3], Coins(3));
        run.Frames(60);
        Assert.Equal(clips[0], Coins(1)[0]);
        // The streak is longer than the list of clips by now, and the last coin must still play
        // the final clip.
        Assert.Equal(clips[^1], Coins(clips.Length + 2)[^1]);
    }
}
