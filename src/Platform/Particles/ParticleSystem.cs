using Platform.Scenes;

namespace Platform.Particles;

/// <summary>Emits, moves and ages particles; the window draws the live ones.</summary>
public sealed class ParticleSystem : Component
{
    private readonly List<Particle> _particles = new();

    /// <summary>The particles alive now, in world space.</summary>
    public IReadOnlyList<Particle> liveParticles => _particles;
}
