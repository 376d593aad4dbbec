namespace Platform.Particles;

/// <summary>How the window draws a system's particles.</summary>
public enum ParticleLook
{
    /// <summary>A soft round sprite, see-through at its rim: dust, smoke, a splash.</summary>
    Soft,

    /// <summary>The soft sprite added onto what is behind it, so it glows: fire, a blast's flash.</summary>
    Glow,

    /// <summary>A thin glowing streak along the particle's flight: sparks, speed lines.</summary>
    Spark,
}
