using CORE;
using CORE.Main;
using GAME.Hero.Code.Data;
using Platform.Maths;
using Platform.Rendering;
using Platform.Scenes;
using Platform.UI;

namespace GAME.UI.Code;

/// <summary>
/// The title over the first second of a launch. It holds, whole, until it has been up a moment
/// and the scene behind it is complete: the garage with the car on its podium, or on the first
/// day the road with the car on it. Then the cover and the name fade together and the screen
/// switches off, so what it uncovers is already there. Only a launch shows it: a scene reloaded
/// between days is built after frames have run, and the title switches itself off at once.
/// Its objects, and its references to them, are made by <see cref="GAME.Content.TitleScreen"/>.
/// </summary>
public sealed class ViewTitle : Component
{
    /// <summary>The least time the title is up whole, in real seconds.</summary>
    public const float HoldSeconds = 0.6f;

    public const float FadeSeconds = 0.4f;

    /// <summary>
    /// The painted sky and the name are painted and uploaded the first time they are drawn, which
    /// would hold up the window's first frame by tens of milliseconds: that frame shows the plain
    /// colours under them, and they fade in over them from the second, this fast.
    /// </summary>
    public const float PicturesInSeconds = 0.2f;

    /// <summary>
    /// The most one frame moves the title on. The window's first frames stall while they upload
    /// and compile what they draw; a stalled frame is one still picture, and counted whole it
    /// would spend the title's time before the player has seen it, or jump its fade.
    /// </summary>
    public const float LongestFrameSeconds = 1f / 30f;

    /// <summary>Fades the cover and the name as one.</summary>
    public CanvasGroup group;

    public Image imgCover;
    public Image imgWordmark;

    private MainData _main;
    private HeroData _hero;

    private float _held;
    private float _picturesIn;
    private float _faded;
    private bool _lifting;

    /// <summary>True while any of the title is on screen.</summary>
    public bool isUp => sceneObject.activeSelf;

    protected override void Awake()
    {
        // The scene a launch opens on is built before the first frame; every reload comes later.
        if (time.frameCount > 0) sceneObject.SetActive(false);
    }

    protected override void Start()
    {
        _main = ServiceLocator.main.data;
        _hero = ServiceLocator.hero.data;
    }

    protected override void Update()
    {
        float step = MathF.Min(time.unscaledDeltaTime, LongestFrameSeconds);
        if (!_lifting)
        {
            _held += step;
            if (time.frameCount > 1) ShowPictures(step);
            // Whatever became complete this frame is drawn under the whole cover first.
            _lifting = _held >= HoldSeconds && SceneIsComplete();
            return;
        }

        _faded = MathF.Min(_faded + step / FadeSeconds, 1f);
        group.alpha = 1f - Easing.Evaluate(Ease.InOutQuad, _faded);
        if (_faded >= 1f) sceneObject.SetActive(false);
    }

    private void ShowPictures(float step)
    {
        _picturesIn = MathF.Min(_picturesIn + step / PicturesInSeconds, 1f);
        var seen = Color.White.WithAlpha(_picturesIn);
        imgCover.enabled = true;
        imgCover.color = seen;
        imgWordmark.enabled = true;
        imgWordmark.color = seen;
    }

    /// <summary>The first day's car is placed on a road already laid; any other day opens on the showroom.</summary>
    private bool SceneIsComplete() =>
        _main.loadState >= (_hero.isTutorial ? LoadState.HeroLoaded : LoadState.EnvLoaded);
}
