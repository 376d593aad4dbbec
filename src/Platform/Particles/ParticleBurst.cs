namespace Platform.Particles;

/// <summary>A number of particles emitted at once when the system's cycle reaches a time.</summary>
public readonly record struct ParticleBurst(float time, int count);
