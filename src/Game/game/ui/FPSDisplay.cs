using System.Globalization;
using Platform.Rendering;
using Platform.Scenes;
using Platform.UI;

namespace GAME.UI.Code;

/// <summary>
/// The version and the smoothed frame rate in the top-left corner. Each whole-number rate gets
/// its text once, so a steady frame formats no strings.
/// </summary>
public sealed class FPSDisplay : Component
{
    private const int CappedFrameRate = 60;
    private const int UncappedFrameRate = 1000;
    private const float Smoothing = 0.1f;

    /// <summary>Rates above this all read as this; the average starts far above it.</summary>
    private const int MaxShown = 9999;

    public bool show;
    public bool setTo60FPS;
    public Color colorFPS = new(0.5f, 0.5f, 0.5f, 1f);
    public float deltaTime;

    private string _ver;
    private readonly string[] _texts = new string[MaxShown + 1];

    /// <summary>The label's font size and height: a fiftieth of the screen's height, in whole pixels.</summary>
    public static int LabelSize(int screenHeight) => screenHeight * 2 / 100;

    /// <summary>What the overlay draws while it is shown; nothing before its start has read the version.</summary>
    public string text => _ver == null ? null : TextFor(ShownRate());

    protected override void Start()
    {
        time.targetFrameRate = setTo60FPS ? CappedFrameRate : UncappedFrameRate;
        _ver = engine.app.version;
    }

    protected override void Update() => deltaTime += (time.unscaledDeltaTime - deltaTime) * Smoothing;

    // The engine forgets its immediate texts at each frame's start, so the label is asked for after the average moved.
    protected override void LateUpdate()
    {
        if (!show) return;
        var screen = engine.screenSize;
        int size = LabelSize((int)screen.Y);
        engine.gui.LabelFromTopLeft(new Rect(0f, 0f, screen.X, size), TextFor(ShownRate()), size, colorFPS);
    }

    private int ShownRate()
    {
        float rate = 1f / deltaTime;
        return rate >= MaxShown ? MaxShown : (int)MathF.Round(rate, MidpointRounding.AwayFromZero);
    }

    private string TextFor(int rate) =>
        _texts[rate] ??= _ver + " (" + rate.ToString(CultureInfo.InvariantCulture) + " fps)";
}
