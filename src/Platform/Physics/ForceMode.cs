namespace Platform.Physics;

/// <summary>How a force or torque given to a body turns into a change of its velocity.</summary>
public enum ForceMode
{
    /// <summary>A continuous push in newtons: divided by mass, applied over the next step's time.</summary>
    Force,

    /// <summary>A continuous acceleration, whatever the mass, applied over the next step's time.</summary>
    Acceleration,

    /// <summary>An instant kick in newton-seconds: divided by mass, applied at once.</summary>
    Impulse,

    /// <summary>An instant change of velocity, whatever the mass.</summary>
    VelocityChange,
}
