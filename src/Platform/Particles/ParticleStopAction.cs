namespace Platform.Particles;

/// <summary>What a particle system does once it has stopped and its last particle has died.</summary>
public enum ParticleStopAction
{
    None,

    /// <summary>Removes the system's scene object: a spawned one-shot effect cleans up after itself.</summary>
    Destroy,

    /// <summary>Switches the system's scene object off, so a pool can use it again.</summary>
    Deactivate,
}
