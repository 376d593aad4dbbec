using CORE.Main;
using Platform.Input;
using Platform.Rendering;
using Platform.Scenes;
using Platform.UI;
using SERVICES.Graphics;
using SERVICES.Sound;
using SERVICES.Vibration;

namespace GAME.UI.Code;

/// <summary>
/// The settings panel over the home screen: sound, music, haptics and picture quality switches,
/// the version and a close button. A switch is on exactly while its face shows the on picture;
/// the quality switch is on at high quality.
/// Its objects, and its references to them, are made by <see cref="GAME.Content.SettingsPanel"/>.
/// </summary>
public sealed class SettingsView : Component
{
    private const string VersionPrefix = "v ";

    /// <summary>Raised once the panel has been closed.</summary>
    public event Action onClose;

    public AnimatedView view;
    public Button btnClose;
    public Button btnSounds;
    public Button btnMusic;
    public Button btnHaptics;
    public Button btnQuality;
    public Image imgSounds;
    public Image imgMusic;
    public Image imgHaptics;
    public Image imgQuality;
    public TextLabel txtVersion;
    public Sprite sprOn;
    public Sprite sprOff;

    private MainFeature _main;
    private VibrationFeature _vibro;
    private SoundFeature _sound;
    private GraphicsFeature _graphics;
    private bool _initialized;
    private ViewHome _home;
    private readonly TapReach _reach = new();

    protected override void Awake()
    {
        _main = FindFirstObjectByType<MainFeature>();
        _vibro = FindFirstObjectByType<VibrationFeature>();
        _sound = FindFirstObjectByType<SoundFeature>();
        _graphics = FindFirstObjectByType<GraphicsFeature>();
        _home = FindFirstObjectByType<ViewHome>();

        _home.callbacks.onOpenSetting += Open;
        btnClose.onClick.AddListener(Close);
        btnSounds.onClick.AddListener(SoundsAction);
        btnMusic.onClick.AddListener(MusicAction);
        btnHaptics.onClick.AddListener(VibroAction);
        btnQuality.onClick.AddListener(QualityAction);
    }

    protected override void Update()
    {
        if (!_initialized && _main.data.loadState == LoadState.EnvLoaded) Initialize();
        if (input.GetKeyDown(Key.Escape)) ToggleByKey();
    }

    private void Initialize()
    {
        txtVersion.text = VersionPrefix + engine.app.version;
        var sound = _sound.data;
        ShowState(imgSounds, sound.currentSoundVolume);
        ShowState(imgMusic, sound.currentMusicVolume);
        ShowState(imgHaptics, _vibro.data.currentVibrationVolume);
        // The picture on screen, which a launch's own quality may have set over the saved choice.
        imgQuality.sprite = engine.graphics.quality == GraphicsQuality.high ? sprOn : sprOff;
        _initialized = true;
    }

    private void ShowState(Image face, float volume) => face.sprite = volume == 0f ? sprOff : sprOn;

    /// <summary>
    /// Escape closes the panel, or presses the gear as a tap would: not while the hint holds it,
    /// and never once the home screen is gone; the home screen itself refuses it once play is pressed.
    /// </summary>
    private void ToggleByKey()
    {
        if (view.isShown) Close();
        else if (_reach.Reaches(engine, _home.btnSettings)) _home.btnSettings.onClick.Invoke();
    }

    private void Open() => view.Show();

    private void Close()
    {
        view.Hide();
        onClose?.Invoke();
    }

    /// <summary>Through the sound logic's handler, so what already plays falls silent or sounds again at once.</summary>
    private void SoundsAction()
    {
        float volume = Flip(imgSounds);
        _sound.data.currentSoundVolume = volume;
        _sound.events.OnChangeSoundVolumeValue(volume);
    }

    private void MusicAction()
    {
        float volume = Flip(imgMusic);
        _sound.data.currentMusicVolume = volume;
        _sound.events.OnChangeMusicVolumeValue(volume);
    }

    private void VibroAction() => _vibro.data.currentVibrationVolume = Flip(imgHaptics);

    /// <summary>Saved as the player's choice and shown at once, even over a quality the launch was told.</summary>
    private void QualityAction()
    {
        _graphics.data.lowQuality = !Toggle(imgQuality);
        engine.graphics.quality = GraphicsStoreLogic.QualityOf(_graphics.data);
    }

    /// <summary>Turns the switch to its other face and returns the volume that face stands for.</summary>
    private float Flip(Image face) => Toggle(face) ? 1f : 0f;

    /// <summary>Turns the switch to its other face and tells whether it is now on.</summary>
    private bool Toggle(Image face)
    {
        bool wasOn = face.sprite == sprOn;
        face.sprite = wasOn ? sprOff : sprOn;
        return !wasOn;
    }
}
