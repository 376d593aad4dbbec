using System.Numerics;
using Platform.Scenes;

namespace Platform.Rendering;

/// <summary>A directional light, like the sun: it shines along its object's forward axis.</summary>
public sealed class Light : Component
{
    public Color color = Color.White;
    public float intensity = 1f;

    /// <summary>The way the light travels, in world space.</summary>
    public Vector3 direction => transform.forward;

    /// <summary>The scene's first active, enabled light, or null; only one light is drawn.</summary>
    public static Light Main(Scene scene)
    {
        var all = scene.ComponentsOfType<Light>();
        for (int i = 0; i < all.Count; i++)
        {
            var light = (Light)all[i];
            if (light.isActiveAndEnabled) return light;
        }
        return null;
    }
}
