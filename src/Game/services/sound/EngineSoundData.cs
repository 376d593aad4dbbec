namespace SERVICES.Sound;

/// <summary>Where the engine's sound is between frames: its gliding pitch, the dip of a shift, how hard it pulls.</summary>
public sealed class EngineSoundData
{
    /// <summary>The pitch now heard; it glides after the revs rather than jumping with them.</summary>
    public float pitch;

    /// <summary>1 right after a shift, falling to 0 as the clutch bites again.</summary>
    public float dip;

    /// <summary>0 coasting to 1 pulling hard, smoothed.</summary>
    public float throttle;

    /// <summary>The gear last heard; -1 before the engine starts.</summary>
    public int gear = -1;

    /// <summary>A shift up happened this frame: the exhaust pops.</summary>
    public bool popped;
}
