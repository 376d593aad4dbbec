using Platform.Rendering;

namespace Platform.Animation;

/// <summary>A colour of a gradient at a time from 0 to 1; its alpha is ignored.</summary>
public struct GradientColorKey : ITimedKey
{
    public Color color;
    public float time;

    public GradientColorKey(Color color, float time)
    {
        this.color = color;
        this.time = time;
    }

    readonly float ITimedKey.keyTime => time;
}

/// <summary>An opacity of a gradient at a time from 0 to 1.</summary>
public struct GradientAlphaKey : ITimedKey
{
    public float alpha;
    public float time;

    public GradientAlphaKey(float alpha, float time)
    {
        this.alpha = alpha;
        this.time = time;
    }

    readonly float ITimedKey.keyTime => time;
}
