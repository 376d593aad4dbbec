using CORE;
using CORE.Main;
using Platform.Physics;
using Platform.Scenes;
using SERVICES.Vibration;

namespace GAME.Env.Code.Refs;

/// <summary>A pick-up on the road: fuel, the fist's power, or a burst of speed.</summary>
public sealed class PowerUpRef : Component
{
    /// <summary>How far behind the car a power-up may fall before it is removed.</summary>
    private const float BehindTheCar = 15f;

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

    /// <summary>Which fist pick-up of the day this one was, once taken.</summary>
    internal int pickUp;

    // The ends of its effects, made with the power-up, so taking it allocates nothing.
    internal Action endSpeedUp { get; private set; }
    internal Action endPower { get; private set; }

    protected override void Awake()
    {
        endSpeedUp = () => PowerUpEffects.EndSpeedUp(this);
        endPower = () => PowerUpEffects.EndPower(this);
    }

    /// <summary>The power-up has been taken; it never works twice.</summary>
    public bool activated => _activated;

    /// <summary>Marks the power-up taken; false when it already was, so a second touch does nothing.</summary>
    public bool TryTake()
    {
        if (_activated) return false;
        _activated = true;
        return true;
    }

    protected override void Update()
    {
        var car = ServiceLocator.hero.reference;
        if (ServiceLocator.main.data.gameState != GameState.InProgress || car == null) return;
        if (transform.position.Z < car.carBody.position.Z - BehindTheCar) engine.Destroy(sceneObject);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!CarContact.IsTagged(other) || ServiceLocator.hero.data.isEndGame || !TryTake()) return;
        ServiceLocator.vibro.events.OnVibrationPlay(VibrationType.LowShort);
        switch (type)
        {
            case PowerUpType.SpeedUp:
                PowerUpEffects.SpeedUp(this);
                break;
            case PowerUpType.Power:
                PowerUpEffects.Power(this);
                engine.Destroy(sceneObject);
                break;
            case PowerUpType.Fuel:
                PowerUpEffects.Fuel(this);
                engine.Destroy(sceneObject);
                break;
        }
    }
}
