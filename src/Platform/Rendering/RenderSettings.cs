using Platform.Scenes;

namespace Platform.Rendering;

/// <summary>
/// The scene-wide look: ambient light from the sky and the ground, linear distance fog and
/// the sky's fade to the horizon. Put one on any object of the
/// scene; a scene without one is drawn with the defaults below.
/// </summary>
public sealed class RenderSettings : Component
{
    private static readonly RenderSettings _defaults = new();

    /// <summary>Light that reaches every surface from the sky: all of it on a face turned up.</summary>
    public Color ambientColor = new(0.4f, 0.4f, 0.44f);

    /// <summary>Light thrown back by the ground: all of it on a face turned down, half on a wall.</summary>
    public Color ambientGroundColor = new(0.4f, 0.4f, 0.44f);

    public bool fogEnabled;
    public Color fogColor = new(0.5f, 0.5f, 0.5f);

    /// <summary>Distance from the camera at which fog begins.</summary>
    public float fogStart;

    /// <summary>Distance from the camera at which the fog colour covers everything.</summary>
    public float fogEnd = 300f;

    /// <summary>
    /// The sky fades from the camera's background colour this many degrees above the horizon
    /// down to the horizon colour; 0 keeps the sky one flat colour.
    /// </summary>
    public float skyFadeDegrees;
    public Color skyHorizonColor = new(0.5f, 0.5f, 0.5f);

    /// <summary>
    /// The scene's active settings, or a shared instance holding the defaults; change the look
    /// by adding settings to the scene, never through the shared instance.
    /// </summary>
    public static RenderSettings Of(Scene scene) => scene.FindFirstObjectByType<RenderSettings>() ?? _defaults;
}
