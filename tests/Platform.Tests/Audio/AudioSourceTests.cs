/*
 * Checks what an AudioSource reports as engine time passes: whether it plays, where it is in the
 * clip, and which one-shots are still alive. Most tests build a fresh EngineFixture, put a source
 * in its scene through Source, call a playback method and move the clock with Run before reading
 * the source back. The clips are silent because the assertions look at state and not at sound.
 * Positions reached by running are compared within 0.02 s, while positions that were reset must be
 * exactly zero.
 */
using Platform.Audio;
using Platform.Diagnostics;
using Platform.Scenes;
using Platform.Tests.Animation;

namespace Platform.Tests.Audio;

public class AudioSourceTests
{
    /// <summary>Silence of the given length at a low sample rate.</summary>
    private static AudioClip Clip(float seconds, string name = "clip") =>
        AudioClip.Create(name, new float[(int)(seconds * 1000)], 1, 1000);

    /// <summary>
    /// The object's name is part of the contract here: the missing-clip test looks for 'Audio
    /// Source' in the logged message. A null clip is allowed and gives a source with nothing to
    /// play.
    /// </summary>
    private static AudioSource Source(EngineFixture fixture, AudioClip clip)
    {
        var source = fixture.scene.CreateObject("Audio Source").AddComponent<AudioSource>();
        source.clip = clip;
        return source;
    }

    [Fact]
    public void Clip_stops_playing_at_its_end_on_the_real_clock_even_with_time_frozen()
    {
        var fixture = new EngineFixture();
        var source = Source(fixture, Clip(0.5f));
        // With scaled time stopped, a source that followed it would still be at 0 after the run,
        // so the 0.4 s position below proves the real clock is used.
        fixture.engine.time.timeScale = 0f;
        source.Play();

        fixture.Run(0.4f);
        Assert.True(source.isPlaying);
        Assert.Equal(0.4f, source.time, 0.02f);

        // The total is now 0.6 s, past the 0.5 s end. The position must return to 0 and not rest
        // at the clip's length.
        fixture.Run(0.2f);
        Assert.False(source.isPlaying);
        Assert.Equal(0f, source.time);
    }

    [Fact]
    public void Looping_clip_keeps_playing_and_wraps_its_position()
    {
        var fixture = new EngineFixture();
        var source = Source(fixture, Clip(0.5f));
        source.loop = true;
        source.Play();

        fixture.Run(1.3f);

        Assert.True(source.isPlaying);
        // 1.3 s holds two whole passes of 0.5 s, which leaves 0.3 s into the third.
        Assert.Equal(0.3f, source.time, 0.02f);
    }

    /// <summary>
    /// The 0.5 s clip lasts 0.25 s at pitch 2, so it is over by 0.3 s; at pitch 0.5 it lasts 1 s
    /// and still plays at 0.9 s. A pitch of -2 must be over by 0.3 s as well.
    /// </summary>
    [Theory]
    [InlineData(2f, 0.3f, false)]
    [InlineData(0.5f, 0.9f, true)]
    [InlineData(-2f, 0.3f, false)]
    public void Pitch_sets_the_playback_rate(float pitch, float seconds, bool stillPlaying)
    {
        var fixture = new EngineFixture();
        var source = Source(fixture, Clip(0.5f));
        source.pitch = pitch;
        source.Play();

        fixture.Run(seconds);

        Assert.Equal(stillPlaying, source.isPlaying);
    }

    /// <summary>
    /// NaN has its own row because an ordinary clamp passes it through unchanged; here it must
    /// become 0.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 0.25f)]
    [InlineData(-1f, 0f)]
    [InlineData(3f, 1f)]
    [InlineData(float.NaN, 0f)]
    public void Volume_is_clamped_to_zero_to_one(float set, float expected)
    {
        var fixture = new EngineFixture();
        var source = Source(fixture, null);

        source.volume = set;

        Assert.Equal(expected, source.volume);
    }

    [Fact]
    public void One_shots_overlap_the_clip_and_each_other_and_leave_when_done()
    {
        var fixture = new EngineFixture();
        var music = Clip(2f, "music");
        var hit = Clip(0.3f, "hit");
        var crash = Clip(0.6f, "crash");
        var source = Source(fixture, music);
        source.Play();

        // The scale defaults to 1, and -1 is raised to 0. The muted crash still takes a place in
        // the list and lives out its length.
        source.PlayOneShot(hit, 0.5f);
        source.PlayOneShot(hit);
        source.PlayOneShot(crash, -1f);

        Assert.Equal(3, source.oneShots.Count);
        // Both entries play the same clip, so the id is what tells them apart.
        Assert.NotEqual(source.oneShots[0].id, source.oneShots[1].id);
        Assert.Equal([0.5f, 1f, 0f], source.oneShots.Select(s => s.volumeScale));

        // 0.4 s is past the hits' 0.3 s but short of the crash's 0.6 s. The next run brings the
        // total to 0.7 s, which ends the crash while the 2 s music goes on.
        fixture.Run(0.4f);
        Assert.Equal([crash], source.oneShots.Select(s => s.clip));
        Assert.True(source.isPlaying);

        fixture.Run(0.3f);
        Assert.Empty(source.oneShots);
        Assert.True(source.isPlaying);
    }

    [Fact]
    public void One_shots_alone_do_not_count_as_playing_the_clip()
    {
        var fixture = new EngineFixture();
        var source = Source(fixture, null);

        source.PlayOneShot(Clip(1f));

        Assert.False(source.isPlaying);
        Assert.Single(source.oneShots);
    }

    [Fact]
    public void Stop_ends_the_clip_and_every_one_shot()
    {
        var fixture = new EngineFixture();
        var source = Source(fixture, Clip(1f));
        source.Play();
        source.PlayOneShot(Clip(1f));
        fixture.Run(0.2f);

        source.Stop();

        Assert.False(source.isPlaying);
        Assert.Empty(source.oneShots);
        Assert.Equal(0f, source.time);
    }

    [Fact]
    public void Pause_holds_the_position_until_un_pause_and_play_starts_over()
    {
        var fixture = new EngineFixture();
        var source = Source(fixture, Clip(1f));
        source.Play();
        source.PlayOneShot(Clip(0.5f));
        fixture.Run(0.3f);

        source.Pause();
        // The wait outlasts what is left of both the clip and the one-shot, so either would have
        // ended if the pause had not held it.
        fixture.Run(1f);
        Assert.False(source.isPlaying);
        Assert.True(source.isPaused);
        Assert.Equal(0.3f, source.time, 0.02f);
        Assert.Equal(0.3f, source.oneShots[0].time, 0.02f);

        source.UnPause();
        fixture.Run(0.2f);
        Assert.True(source.isPlaying);
        Assert.Equal(0.5f, source.time, 0.02f);

        // Play on a source that is already playing restarts it from 0, unlike UnPause, which
        // carried on from 0.3 s.
        source.Play();
        Assert.Equal(0f, source.time);
    }

    [Fact]
    public void Playing_without_a_clip_says_so_once_and_plays_nothing()
    {
        var fixture = new EngineFixture();
        var source = Source(fixture, null);

        source.Play();
        source.PlayOneShot(null);

        Assert.False(source.isPlaying);
        Assert.Empty(source.oneShots);
        // One error for each of the two calls: Play and PlayOneShot both report the missing clip.
        Assert.Equal(2, fixture.logLines.Count(LogLevel.Error));
        Assert.True(fixture.logLines.Contains("'Audio Source' was asked to play without a clip"));
    }

    [Fact]
    public void Play_on_awake_starts_and_deactivating_stops()
    {
        var clip = Clip(5f);
        AudioSource onAwake = null;
        AudioSource manual = null;
        var fixture = new EngineFixture(scene =>
        {
            // The clip and the flag are set while the scene is being built, before the first Step,
            // so they are in place when the automatic start is decided.
            onAwake = scene.CreateObject("music").AddComponent<AudioSource>();
            onAwake.clip = clip;
            manual = scene.CreateObject("sfx").AddComponent<AudioSource>();
            manual.clip = clip;
            manual.playOnAwake = false;
        });
        fixture.Step();

        Assert.True(onAwake.isPlaying);
        Assert.False(manual.isPlaying);

        // No step follows, so deactivating has to stop the clip at once.
        onAwake.sceneObject.SetActive(false);
        Assert.False(onAwake.isPlaying);
    }

    [Fact]
    public void Template_copies_keep_their_volume_and_settings()
    {
        var clip = Clip(1f);
        var template = new SceneObject("speaker");
        var source = template.AddComponent<AudioSource>();
        source.clip = clip;
        source.volume = 0.3f;
        source.pitch = 1.5f;
        source.loop = true;
        var fixture = new EngineFixture();

        // The copy must come out already playing, with no Play call and no step after Instantiate.
        // It shares the template's clip instead of duplicating it.
        var copy = fixture.engine.Instantiate(template).GetComponent<AudioSource>();

        Assert.Equal(0.3f, copy.volume);
        Assert.Equal(1.5f, copy.pitch);
        Assert.True(copy.loop);
        Assert.Same(clip, copy.clip);
        Assert.True(copy.isPlaying);
    }
}
