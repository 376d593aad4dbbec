namespace Platform.UI;

/// <summary>A coloured or sprite-filled rectangle, optionally drawn only in part (fill amount).</summary>
public sealed class Image : Graphic
{
    /// <summary>Null draws a plain rectangle in color.</summary>
    public Sprite sprite;

    /// <summary>How much of the image is drawn, 0 to 1.</summary>
    public float fillAmount = 1f;

    public FillMethod fillMethod = FillMethod.Horizontal;

    /// <summary>Where the fill starts: an <see cref="OriginHorizontal"/>, <see cref="OriginVertical"/> or <see cref="Origin360"/> by fillMethod.</summary>
    public int fillOrigin;

    /// <summary>Direction of a radial fill as seen on screen.</summary>
    public bool fillClockwise = true;

    /// <summary>Draws the sprite at its own proportions inside the rectangle, placed by the pivot.</summary>
    public bool preserveAspect;
}
