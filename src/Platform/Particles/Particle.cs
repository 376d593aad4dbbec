using System.Numerics;
using Platform.Rendering;

namespace Platform.Particles;

/// <summary>One live particle, as the renderer draws it: a sprite of its size at a world position.</summary>
public struct Particle
{
    public Vector3 position;
    public Vector3 velocity;
    public float size;
    public Color color;
    public float age;
    public float lifetime;

    /// <summary>Size and colour at birth, which the over-lifetime settings scale.</summary>
    public float startSize;
    public Color startColor;
}
