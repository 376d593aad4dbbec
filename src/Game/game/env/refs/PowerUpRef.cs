using Platform.Scenes;

namespace GAME.Env.Code.Refs;

public sealed class PowerUpRef : Component
{
    public PowerUpType type = PowerUpType.Fuel;

    /// <summary>Weight in the road generator's pick.</summary>
    public int weight;

    /// <summary>Fuel added, in seconds of driving.</summary>
    public float addFuelValue = 1.15f;

    /// <summary>Seconds the power effect lasts.</summary>
    public float invulnerabilityDuration = 6f;

    /// <summary>Speed units added for one second.</summary>
    public float addSpeedValue = 6f;

    /// <summary>Tutorial pointer.</summary>
    public SceneObject arrow;

    public bool _tutSpeedUp;
    public bool _tutFist;

    private bool _activated;

    /// <summary>The power-up has been taken; it never works twice.</summary>
    public bool activated => _activated;

    /// <summary>Marks the power-up taken; false when it already was, so a second touch does nothing.</summary>
    public bool TryTake()
    {
        if (_activated) return false;
        _activated = true;
        return true;
    }
}
