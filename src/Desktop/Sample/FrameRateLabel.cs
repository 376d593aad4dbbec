using System.Globalization;
using Platform.Rendering;
using Platform.Scenes;
using Platform.UI;

namespace Desktop.Sample;

/// <summary>
/// The frame rate in the top-left corner, drawn through the immediate-mode pass every frame.
/// Each whole-number rate gets its text once, so a steady frame formats no strings.
/// </summary>
public sealed class FrameRateLabel : Component
{
    private const int MaxShown = 999;

    /// <summary>Share of each new frame time taken into the average; small enough that the digits stay readable.</summary>
    private const float Smoothing = 0.1f;

    private static readonly string[] _texts = new string[MaxShown + 1];

    public Color color = Color.White;

    private float _frameSeconds;

    /// <summary>Frames per second from the smoothed real frame time, as shown.</summary>
    public int framesPerSecond { get; private set; }

    protected internal override void LateUpdate()
    {
        float dt = time.unscaledDeltaTime;
        if (dt <= 0f) return;
        _frameSeconds = _frameSeconds <= 0f ? dt : _frameSeconds + (dt - _frameSeconds) * Smoothing;
        framesPerSecond = Math.Clamp((int)MathF.Round(1f / _frameSeconds), 0, MaxShown);

        var screen = engine.screenSize;
        // A fiftieth of the screen's height reads on a phone and a desktop window alike.
        float size = MathF.Floor(screen.Y * 2f / 100f);
        float margin = size * 0.4f;
        engine.gui.LabelFromTopLeft(new Rect(margin, margin, screen.X - margin * 2f, size), TextFor(framesPerSecond), size, color);
    }

    private static string TextFor(int rate) =>
        _texts[rate] ??= rate.ToString(CultureInfo.InvariantCulture) + " fps";
}
