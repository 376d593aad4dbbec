using CORE;
using CORE.Main;
using Core.Extentions;
using Platform.Input;
using Platform.Scenes;
using Platform.Tweening;
using Platform.UI;

namespace GAME.UI.Code;

/// <summary>
/// Says once, on the first home screen after a loop is won, what the win reset and what the
/// player keeps. It takes no taps: a press anywhere closes it and lands where it was aimed, and
/// it fades by itself, so neither PLAY nor the upgrades wait on it. A press before it comes in
/// leaves it owed to the next home screen.
/// </summary>
public sealed class WinNoticeLogic : Component
{
    /// <summary>The garage is seen first, and a launch's title has faded, before the news comes in.</summary>
    public const float DelaySeconds = 0.8f;

    /// <summary>Long enough to read two short lines twice.</summary>
    public const float ShowSeconds = 6f;

    private const float FadeInSeconds = 0.3f;
    private const float FadeOutSeconds = 0.4f;

    public SceneObject panel;
    public CanvasGroup group;

    /// <summary>What the win brought: a new car, if it unlocked one, and the road's new look.</summary>
    public TextLabel txtWinNews;

    // Real seconds from the home screen's start while the notice is owed or up; below 0 when it is done.
    private float _clock = -1f;
    private bool _shown;
    private Tween _fadeIn;
    private Tween _fadeOut;

    // The fades are made as the scene is built, so the home screen's first frame makes no tweens.
    protected override void Awake()
    {
        _fadeIn = engine.tweens.To(() => group.alpha, alpha => group.alpha = alpha, 1f, FadeInSeconds).SetAutoKill(false).Pause();
        _fadeOut = engine.tweens.To(() => group.alpha, alpha => group.alpha = alpha, 0f, FadeOutSeconds)
            .OnComplete(panel.Off).SetAutoKill(false).Pause();
    }

    protected override void Start()
    {
        if (ServiceLocator.main.data.isWinNotice) _clock = 0f;
    }

    protected override void Update()
    {
        if (_clock < 0f) return;
        _clock += time.unscaledDeltaTime;
        var input = engine.input;
        bool pressed = input.pointerDown || input.GetKeyDown(Key.Enter) || input.GetKeyDown(Key.Space);
        bool dayStarted = ServiceLocator.main.data.gameState != GameState.None;
        if (!_shown)
        {
            // A player already on the move (PLAY, an upgrade) is not interrupted: the news waits for the next home screen.
            if (pressed || dayStarted) _clock = -1f;
            else if (_clock >= DelaySeconds) Open();
            return;
        }
        if (pressed || dayStarted || _clock >= DelaySeconds + ShowSeconds) Close();
    }

    private void Open()
    {
        _shown = true;
        ServiceLocator.main.data.isWinNotice = false;
        txtWinNews.text = News();
        // Said once: the cleared flag is saved now, so a quit on this screen does not bring it back.
        ServiceLocator.store.events.OnSave?.Invoke();
        group.alpha = 0f;
        panel.On();
        _fadeIn.Restart();
    }

    /// <summary>The car whose loop this is joined the garage with this win; later loops bring no new car.</summary>
    private static string News()
    {
        var hero = ServiceLocator.hero;
        int loop = ServiceLocator.main.data.levelLoop;
        var road = $"The road ahead: {ServiceLocator.env.data.roadLook}";
        var car = Array.Find(hero.settings.refHero, c => c.character.unlockLoop == loop);
        return car == null ? road : $"NEW CAR: {car.character.title}\n{road}";
    }

    private void Close()
    {
        _clock = -1f;
        _fadeIn.Pause();
        _fadeOut.Restart();
    }
}
