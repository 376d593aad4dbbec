using Platform.Rendering;

namespace Platform.Animation;

/// <summary>
/// Colour over a range from 0 to 1: colour keys and alpha keys kept apart, so a fade can be
/// authored without touching the hue, each blended linearly between its neighbours and held
/// beyond the first and last key. Plain fields, so settings files can carry gradients; the keys
/// may come in any order, and a gradient without keys is opaque white.
/// </summary>
public sealed class Gradient
{
    public GradientColorKey[] colorKeys;
    public GradientAlphaKey[] alphaKeys;

    /// <summary>Opaque white everywhere.</summary>
    public Gradient() : this(Color.White, Color.White)
    {
    }

    /// <summary>From one colour at 0 to another at 1, alpha included.</summary>
    public Gradient(Color from, Color to)
    {
        colorKeys = [new GradientColorKey(from, 0f), new GradientColorKey(to, 1f)];
        alphaKeys = [new GradientAlphaKey(from.a, 0f), new GradientAlphaKey(to.a, 1f)];
    }

    public Gradient(GradientColorKey[] colorKeys, GradientAlphaKey[] alphaKeys)
    {
        this.colorKeys = colorKeys;
        this.alphaKeys = alphaKeys;
    }

    public Color Evaluate(float t)
    {
        var rgb = EvaluateColor(t);
        return new Color(rgb.r, rgb.g, rgb.b, EvaluateAlpha(t));
    }

    private Color EvaluateColor(float t)
    {
        var keys = colorKeys;
        if (keys == null || keys.Length == 0) return Color.White;
        KeyTimeline.Bracket(keys, t, out int below, out int above);
        if (below < 0) return keys[above].color;
        if (above < 0) return keys[below].color;
        var a = keys[below];
        var b = keys[above];
        return Color.LerpUnclamped(a.color, b.color, (t - a.time) / (b.time - a.time));
    }

    private float EvaluateAlpha(float t)
    {
        var keys = alphaKeys;
        if (keys == null || keys.Length == 0) return 1f;
        KeyTimeline.Bracket(keys, t, out int below, out int above);
        if (below < 0) return keys[above].alpha;
        if (above < 0) return keys[below].alpha;
        var a = keys[below];
        var b = keys[above];
        return a.alpha + (b.alpha - a.alpha) * ((t - a.time) / (b.time - a.time));
    }
}
