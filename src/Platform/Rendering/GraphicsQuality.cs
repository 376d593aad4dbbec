namespace Platform.Rendering;

/// <summary>How much the window spends on the picture; low keeps only what the game cannot do without.</summary>
public enum GraphicsQuality
{
    low,
    high,
}
