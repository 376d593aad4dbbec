using Platform.Rendering;

namespace Platform.Animation;

/// <summary>
/// Colour over a range from 0 to 1: colour keys and alpha keys kept apart, so a fade can be
/// authored without touching the hue, each blended linearly between its neighbours.
/// </summary>
public sealed class Gradient
{
    private GradientColorKey[] _colorKeys;
    private GradientAlphaKey[] _alphaKeys;

    /// <summary>Opaque white everywhere.</summary>
    public Gradient() : this(Color.White, Color.White)
    {
    }

    /// <summary>From one colour at 0 to another at 1, alpha included.</summary>
    public Gradient(Color from, Color to) =>
        SetKeys(
            [new GradientColorKey(from, 0f), new GradientColorKey(to, 1f)],
            [new GradientAlphaKey(from.a, 0f), new GradientAlphaKey(to.a, 1f)]);

    public Gradient(GradientColorKey[] colorKeys, GradientAlphaKey[] alphaKeys) => SetKeys(colorKeys, alphaKeys);

    /// <summary>Copies of the keys, in time order.</summary>
    public GradientColorKey[] colorKeys => (GradientColorKey[])_colorKeys.Clone();
    public GradientAlphaKey[] alphaKeys => (GradientAlphaKey[])_alphaKeys.Clone();

    /// <summary>Replaces the keys; times are clamped to 0..1 and the keys sorted by time.</summary>
    public void SetKeys(GradientColorKey[] colorKeys, GradientAlphaKey[] alphaKeys)
    {
        if (colorKeys == null || colorKeys.Length == 0)
        {
            throw new ArgumentException("A gradient needs at least one colour key.", nameof(colorKeys));
        }
        if (alphaKeys == null || alphaKeys.Length == 0)
        {
            throw new ArgumentException("A gradient needs at least one alpha key.", nameof(alphaKeys));
        }
        var colors = new GradientColorKey[colorKeys.Length];
        for (int i = 0; i < colors.Length; i++) colors[i] = colorKeys[i] with { time = Math.Clamp(colorKeys[i].time, 0f, 1f) };
        var alphas = new GradientAlphaKey[alphaKeys.Length];
        for (int i = 0; i < alphas.Length; i++) alphas[i] = alphaKeys[i] with { time = Math.Clamp(alphaKeys[i].time, 0f, 1f) };
        // A stable sort keeps two keys at the same time in the order given: a hard edge.
        _colorKeys = colors.OrderBy(k => k.time).ToArray();
        _alphaKeys = alphas.OrderBy(k => k.time).ToArray();
    }

    /// <summary>The colour at t, held at the first and last keys outside them.</summary>
    public Color Evaluate(float t)
    {
        var rgb = EvaluateColor(t);
        return new Color(rgb.r, rgb.g, rgb.b, EvaluateAlpha(t));
    }

    private Color EvaluateColor(float t)
    {
        var keys = _colorKeys;
        if (t <= keys[0].time) return keys[0].color;
        for (int i = 1; i < keys.Length; i++)
        {
            if (t < keys[i].time)
            {
                var a = keys[i - 1];
                var b = keys[i];
                return Color.LerpUnclamped(a.color, b.color, (t - a.time) / (b.time - a.time));
            }
        }
        return keys[^1].color;
    }

    private float EvaluateAlpha(float t)
    {
        var keys = _alphaKeys;
        if (t <= keys[0].time) return keys[0].alpha;
        for (int i = 1; i < keys.Length; i++)
        {
            if (t < keys[i].time)
            {
                var a = keys[i - 1];
                var b = keys[i];
                return a.alpha + (b.alpha - a.alpha) * ((t - a.time) / (b.time - a.time));
            }
        }
        return keys[^1].alpha;
    }
}
