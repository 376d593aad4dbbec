namespace Platform.Rendering;

/// <summary>The picture's quality as the renderer reads it each frame, so a change shows at once.</summary>
public sealed class GraphicsOptions
{
    public GraphicsOptions(GraphicsQuality? fromHost)
    {
        quality = fromHost ?? GraphicsQuality.high;
        qualityFromHost = fromHost != null;
    }

    public GraphicsQuality quality;

    /// <summary>The host was told the quality for this launch, so a saved choice must not replace it until the next one.</summary>
    public bool qualityFromHost { get; }
}
