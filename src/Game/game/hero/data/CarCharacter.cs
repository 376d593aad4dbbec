namespace GAME.Hero.Code.Data;

/// <summary>
/// What sets one car apart from the others, on top of the shared upgrades: its name, the loop
/// whose win brings it into the garage, and how its tank, top speed, pull and hits differ from
/// the settings' base car. A car with the neutral values drives exactly as the base car does.
/// </summary>
public sealed class CarCharacter
{
    /// <summary>The name the saved garage knows the car by; never shown, never changed once saved.</summary>
    public string id;

    /// <summary>The name on the home screen's picker.</summary>
    public string title;

    /// <summary>The number of won loops that unlocks it; 0 is in the garage from the start.</summary>
    public int unlockLoop;

    /// <summary>Seconds of fuel added to (or taken from) every tank size.</summary>
    public float extraFuel;

    /// <summary>Speed units added to (or taken from) every top speed.</summary>
    public float extraSpeed;

    /// <summary>Scales the seconds the climb to top speed takes: below 1 the car pulls away quicker.</summary>
    public float climbScale = 1f;

    /// <summary>Scales the speed a hit costs: a heavy car shrugs hits off (below 1), a light one feels them.</summary>
    public float hitScale = 1f;
}
