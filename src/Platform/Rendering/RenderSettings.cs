using Platform.Scenes;

namespace Platform.Rendering;

/// <summary>
/// The scene-wide look: ambient light and linear distance fog. Put one on any object of the
/// scene; a scene without one is drawn with the defaults below.
/// </summary>
public sealed class RenderSettings : Component
{
    private static readonly RenderSettings _defaults = new();

    /// <summary>Light that reaches every surface, whatever way it faces.</summary>
    public Color ambientColor = new(0.4f, 0.4f, 0.44f);

    public bool fogEnabled;
    public Color fogColor = new(0.5f, 0.5f, 0.5f);

    /// <summary>Distance from the camera at which fog begins.</summary>
    public float fogStart;

    /// <summary>Distance from the camera at which the fog colour covers everything.</summary>
    public float fogEnd = 300f;

    /// <summary>
    /// The scene's active settings, or a shared instance holding the defaults; change the look
    /// by adding settings to the scene, never through the shared instance.
    /// </summary>
    public static RenderSettings Of(Scene scene) => scene.FindFirstObjectByType<RenderSettings>() ?? _defaults;
}
