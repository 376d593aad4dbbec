/*
 * Fixed colours for the desert sample, built once when the class is first used and read-only after
 * that; components run from 0 to 1 in red, green, blue order, with an optional fourth for alpha.
 */
using Platform.Rendering;

namespace Desktop.Sample;

/// <summary>The desert at the hour before sunset: warm sand and sky, dark road, one loud car.</summary>
internal static class SamplePalette
{
    public static readonly Color Sky = new(0.98f, 0.80f, 0.58f);
    public static readonly Color Sun = new(1f, 0.93f, 0.80f);
    /// <summary>
    /// Red sits slightly above the equal green and blue, 0.46 against 0.40, which keeps unlit sides
    /// warm instead of neutral grey.
    /// </summary>
    public static readonly Color Ambient = new(0.46f, 0.40f, 0.40f);

    public static readonly Color Sand = new(0.86f, 0.66f, 0.42f);
    public static readonly Color Asphalt = new(0.20f, 0.19f, 0.21f);
    public static readonly Color RoadPaint = new(0.96f, 0.90f, 0.72f);
    public static readonly Color Sandstone = new(0.78f, 0.45f, 0.30f);
    public static readonly Color Rock = new(0.55f, 0.43f, 0.36f);
    public static readonly Color Cactus = new(0.33f, 0.55f, 0.30f);
    public static readonly Color Crate = new(0.72f, 0.50f, 0.27f);
    public static readonly Color Gold = new(1f, 0.78f, 0.16f);

    public static readonly Color Glass = new(0.16f, 0.22f, 0.30f);
    public static readonly Color Rubber = new(0.10f, 0.10f, 0.11f);
    public static readonly Color Headlight = new(1f, 0.96f, 0.78f);
    public static readonly Color TailLight = new(0.90f, 0.10f, 0.08f);

    public static readonly Color Dust = new(0.93f, 0.80f, 0.60f);

    /// <summary>
    /// The fourth component is alpha: at 0.80 about a fifth of the scene behind still shows
    /// through.
    /// </summary>
    public static readonly Color PanelBack = new(0.17f, 0.11f, 0.09f, 0.80f);
    public static readonly Color PanelText = new(1f, 0.95f, 0.86f);
    public static readonly Color PanelDim = new(0.93f, 0.78f, 0.62f);
    public static readonly Color BarTrack = new(0.36f, 0.26f, 0.21f);
    public static readonly Color BarFill = new(1f, 0.66f, 0.20f);
    public static readonly Color ButtonFace = new(1f, 0.78f, 0.22f);
    /// <summary>
    /// Dark brown, to stay legible on the bright ButtonFace.
    /// </summary>
    public static readonly Color ButtonText = new(0.24f, 0.13f, 0.06f);
    /// <summary>
    /// Same components as FrameRateInk in SampleScene, which holds its own copy, so editing one
    /// leaves the other unchanged.
    /// </summary>
    public static readonly Color FrameRate = new(0.35f, 0.22f, 0.14f);
}
