using Platform.Scenes;

namespace SERVICES.Graphics;

/// <summary>The player's saved choice of picture quality, which the settings panel's QUALITY switch changes.</summary>
public sealed class GraphicsFeature : Component
{
    public GraphicsData data = new();
}
