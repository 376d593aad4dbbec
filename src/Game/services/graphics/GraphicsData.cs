namespace SERVICES.Graphics;

public sealed class GraphicsData
{
    /// <summary>The player asked for the cheaper picture; false, the default, is high quality.</summary>
    public bool lowQuality;
}
