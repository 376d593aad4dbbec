/*
 * Opens the settings panel by tap, key or callback and checks its switches: the face each shows,
 * the value it writes, and what reaches the playing sounds, the picture and the store. OnHome
 * starts a game past the first day on given sound and vibration records and runs it to the home
 * screen. Parts and Value turn a Switch into its button, face and stored volume, so the same test
 * body serves all three volume switches. Tests that tap the panel open it first and give it 0.3
 * seconds to appear.
 */
using CORE;
using Game.Tests.Fixtures;
using GAME.UI.Code;
using Platform.Audio;
using Platform.Input;
using Platform.Rendering;
using Platform.UI;
using SERVICES.Graphics;
using SERVICES.Sound;

namespace Game.Tests.UI;

/// <summary>The settings panel: opening and closing it, its switches' faces and the values they write.</summary>
public class SettingsPanelTests
{
    /// <summary>
    /// A half is neither value a switch writes, so it shows whether a click restores the old volume
    /// or sets a fixed one.
    /// </summary>
    private const string HalfVolumes = """{"currentMusicVolume":0.5,"currentSoundVolume":0.5}""";
    private const string HalfHaptics = """{"currentVibrationVolume":0.5}""";

    /// <summary>
    /// Parts and Value treat whatever is not Sounds or Music as Haptics, so a new member needs its
    /// own arm in both or it would test the haptics switch unnoticed.
    /// </summary>
    public enum Switch
    {
        Sounds,
        Music,
        Haptics,
    }

    /// <summary>
    /// The two strings go into the store as they are, before the launch that reads them. The 20
    /// frames bring the home screen up for the first tap.
    /// </summary>
    private static ScreenRun OnHome(string sound = HalfVolumes, string vibration = HalfHaptics)
    {
        var run = GameRun.Start(GameRun.StorePastTheFirstDay(("sound", sound), ("vibration", vibration)));
        return ScreenRun.Wrap(run.Frames(20));
    }

    private static SettingsView Settings(ScreenRun screen) => screen.run.Find<SettingsView>();

    private static (Button button, Image face) Parts(SettingsView settings, Switch which) => which switch
    {
        Switch.Sounds => (settings.btnSounds, settings.imgSounds),
        Switch.Music => (settings.btnMusic, settings.imgMusic),
        _ => (settings.btnHaptics, settings.imgHaptics),
    };

    /// <summary>
    /// Reads the live data at each call, so it can be asked again after every tap.
    /// </summary>
    private static float Value(Switch which) => which switch
    {
        Switch.Sounds => ServiceLocator.sound.data.currentSoundVolume,
        Switch.Music => ServiceLocator.sound.data.currentMusicVolume,
        _ => ServiceLocator.vibro.data.currentVibrationVolume,
    };

    [Theory]
    [InlineData(Switch.Sounds)]
    [InlineData(Switch.Music)]
    [InlineData(Switch.Haptics)]
    public void A_half_volume_shows_on_then_one_click_writes_0_and_a_second_writes_1(Switch which)
    {
        var screen = OnHome();
        var settings = Settings(screen);
        var (button, face) = Parts(settings, which);
        screen.Tap(screen.home.btnSettings).Seconds(0.3f);

        Assert.True(settings.view.isShown);
        // Half a volume counts as on.
        Assert.Same(settings.sprOn, face.sprite);
        Assert.Equal(0.5f, Value(which));

        screen.Tap(button);
        Assert.Equal((0f, settings.sprOff), (Value(which), face.sprite));

        screen.Tap(button);
        // Switching back on writes a full 1; the earlier half is not remembered.
        Assert.Equal((1f, settings.sprOn), (Value(which), face.sprite));
    }

    [Theory]
    [InlineData(Switch.Sounds)]
    [InlineData(Switch.Music)]
    [InlineData(Switch.Haptics)]
    public void A_saved_zero_shows_the_switch_off_and_one_click_turns_it_on(Switch which)
    {
        var screen = OnHome("""{"currentMusicVolume":0,"currentSoundVolume":0}""", """{"currentVibrationVolume":0}""");
        var settings = Settings(screen);
        var (button, face) = Parts(settings, which);

        // Checked before the panel is opened: the saved zeros have reached the faces during
        // loading.
        Assert.Same(settings.sprOff, face.sprite);
        screen.Tap(screen.home.btnSettings).Seconds(0.3f).Tap(button);

        Assert.Equal((1f, settings.sprOn), (Value(which), face.sprite));
    }

    [Fact]
    public void The_version_reads_after_a_v_once_the_showroom_has_loaded()
    {
        var screen = OnHome();

        Assert.Equal("v " + screen.run.engine.app.version, Settings(screen).txtVersion.text);
    }

    // The first day never reaches the showroom's load step, so the panel keeps what it was built with.
    [Theory]
    [InlineData(Switch.Sounds)]
    [InlineData(Switch.Music)]
    [InlineData(Switch.Haptics)]
    public void Opened_before_the_showroom_loads_it_shows_its_built_faces_and_toggles_from_them(Switch which)
    {
        // The store holds no user record, which makes this launch a first day.
        var store = GameRun.StoreWith(("sound", """{"currentMusicVolume":0,"currentSoundVolume":0}"""), ("vibration", """{"currentVibrationVolume":0}"""));
        var screen = ScreenRun.Wrap(GameRun.Start(store).Frames(5));
        var settings = Settings(screen);
        var (button, face) = Parts(settings, which);

        // Opens the panel through the home screen's callback, without a tap on its button.
        screen.home.callbacks.onOpenSetting();
        screen.Seconds(0.3f);

        Assert.True(settings.view.isShown);
        // Face and value disagree here: the face shows on while the volume is 0. A tap goes by the
        // face, so the first one writes 0 again and only turns the face off, and the second writes
        // 1.
        Assert.Equal(("v", settings.sprOn, 0f), (settings.txtVersion.text, face.sprite, Value(which)));
        screen.Tap(button);
        Assert.Equal((0f, settings.sprOff), (Value(which), face.sprite));
        screen.Tap(button);
        Assert.Equal((1f, settings.sprOn), (Value(which), face.sprite));
    }

    [Fact]
    public void Escape_opens_the_panel_on_the_home_screen_and_escape_or_the_cross_closes_it()
    {
        var screen = OnHome();
        var settings = Settings(screen);
        int closed = 0;
        // Counts the closings: Escape and the cross must each raise it once, and opening must not.
        settings.onClose += () => closed++;

        screen.Press(Key.Escape).Seconds(0.3f);
        Assert.True(settings.view.isShown);
        screen.Press(Key.Escape).Seconds(0.3f);
        Assert.Equal((false, 1), (settings.view.isShown, closed));

        screen.Tap(screen.home.btnSettings).Seconds(0.3f).Tap(settings.btnClose).Seconds(0.3f);
        Assert.Equal((false, 2), (settings.view.isShown, closed));
        Assert.True(screen.home.view.isShown);
    }

    [Fact]
    public void While_the_panel_is_open_the_home_screen_under_it_takes_no_tap()
    {
        var screen = OnHome();
        screen.Tap(screen.home.btnSettings).Seconds(0.3f);

        // The tap falls on the place of the Play button under the panel. The wait is longer than
        // the 0.6 seconds PlayDay allows for a day to start, so a tap that got through would show
        // in the state.
        screen.Tap(screen.home.btnPlay).Seconds(1f);

        Assert.Equal(CORE.Main.GameState.None, ServiceLocator.main.data.gameState);
    }

    [Fact]
    public void Escape_during_a_day_leaves_the_panel_shut()
    {
        var screen = OnHome().PlayDay();

        // The same key that opens the panel on the home screen has to do nothing once the day is
        // running.
        screen.Press(Key.Escape).Seconds(0.3f);

        Assert.False(Settings(screen).view.isShown);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Switching_sounds_or_music_off_silences_what_plays_at_once_and_on_brings_it_back(bool music)
    {
        // Both volumes start at 1, so each source below can be expected at exactly 0 or 1.
        var screen = OnHome("""{"currentMusicVolume":1,"currentSoundVolume":1}""");
        var settings = Settings(screen);
        var sound = ServiceLocator.sound;
        // One loop and one single shot are started, so both kinds are playing when a switch is
        // tapped. Which preset they use does not matter.
        sound.events.OnPlayLoopSound(sound.data.loopPresets.Keys.First());
        sound.events.OnPlaySimpleSound(sound.data.simplePresets.Keys.First());
        var pool = screen.run.scene.Find("Audio Source").GetComponents<AudioSource>();
        // The garage's own music is one of the loops: it goes quiet with the one started here.
        var loops = pool.Where(s => s.isPlaying && s.loop).ToList();
        // ToList fixes the set now; a lazy query would look again at what is playing at each later
        // check and could lose sources that have stopped.
        var shots = pool.Where(s => s.isPlaying && !s.loop).ToList();
        // Music governs the loops and sounds the single shots; the other group serves to show that
        // a switch leaves it alone.
        var (switched, other) = music ? (loops, shots) : (shots, loops);
        // Assert.All passes on an empty list, so without these two checks the test could succeed
        // with nothing playing.
        Assert.NotEmpty(switched);
        Assert.NotEmpty(other);
        screen.Tap(screen.home.btnSettings).Seconds(0.3f);

        screen.Tap(music ? settings.btnMusic : settings.btnSounds);
        Assert.All(switched, s => Assert.Equal(0f, s.volume));
        Assert.All(other, s => Assert.Equal(1f, s.volume));

        screen.Tap(music ? settings.btnMusic : settings.btnSounds);
        Assert.All(switched.Concat(other), s => Assert.Equal(1f, s.volume));
    }

    [Fact]
    public void The_quality_switch_changes_the_picture_at_once_and_its_choice_is_saved()
    {
        var screen = OnHome();
        var settings = Settings(screen);
        var graphics = screen.run.engine.graphics;
        // No graphics record is stored here, and the game starts at high quality with the switch
        // on.
        Assert.Equal((GraphicsQuality.high, settings.sprOn), (graphics.quality, settings.imgQuality.sprite));
        screen.Tap(screen.home.btnSettings).Seconds(0.3f);

        screen.Tap(settings.btnQuality);
        // The save is asked for by hand, so that the record can be read straight back. It stores
        // the opposite of the switch: off is lowQuality true.
        ServiceLocator.store.events.OnSave();
        Assert.Equal((GraphicsQuality.low, settings.sprOff), (graphics.quality, settings.imgQuality.sprite));
        Assert.Equal("""{"lowQuality":true}""", screen.run.store.GetString(GraphicsStoreLogic.StoreKey));

        screen.Tap(settings.btnQuality);
        ServiceLocator.store.events.OnSave();
        Assert.Equal((GraphicsQuality.high, settings.sprOn), (graphics.quality, settings.imgQuality.sprite));
        Assert.Equal("""{"lowQuality":false}""", screen.run.store.GetString(GraphicsStoreLogic.StoreKey));
    }

    [Theory]
    [InlineData("""{"lowQuality":true}""", GraphicsQuality.low)]
    [InlineData("""{"lowQuality":false}""", GraphicsQuality.high)]
    [InlineData("""{"lowQuality":"yes"}""", GraphicsQuality.high)]
    [InlineData("not a record", GraphicsQuality.high)]
    public void A_saved_choice_sets_the_picture_on_launch_and_a_damaged_one_falls_back_to_high(string saved, GraphicsQuality expected)
    {
        var run = GameRun.Start(GameRun.StorePastTheFirstDay(("graphics", saved))).Frames(20);

        // "yes" is valid JSON but not a boolean, and the last case is not JSON at all; either must
        // leave the launch working, at high quality.
        Assert.Equal(expected, run.engine.graphics.quality);
        var face = run.Find<SettingsView>();
        // The panel is never opened here, so its face has to follow the loaded choice by itself.
        Assert.Same(expected == GraphicsQuality.high ? face.sprOn : face.sprOff, face.imgQuality.sprite);
    }
}
