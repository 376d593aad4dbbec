using ENGINE;
using CORE;
using Platform.Particles;
using Platform.Rendering;
using Platform.Tweening;
using SERVICES.Sound;

namespace GAME.Env.Code.Refs;

/// <summary>What each kind of pick-up does to the car, the camera and the first day's lessons.</summary>
public static class PowerUpEffects
{
    private const float SpeedUpSeconds = 1f;

    /// <summary>A second of extra speed; the first of overlapping boosts also widens the view.</summary>
    public static void SpeedUp(PowerUpRef powerUp)
    {
        var hero = ServiceLocator.hero;
        hero.data.currentSpeed += powerUp.addSpeedValue;
        ServiceLocator.sound.events.OnPlaySimpleSound(SoundType.SpeedUp);
        var tweens = GameEngine.current.tweens;
        tweens.CallLater(SpeedUpSeconds, powerUp.endSpeedUp);

        if (!hero.isSpeedUp)
        {
            hero.isSpeedUp = true;
            ServiceLocator.camera.reference.ZoomForBoost();
        }
        if (hero.data.isTutorial && !powerUp._tutSpeedUp)
        {
            powerUp._tutSpeedUp = true;
            ServiceLocator.analytics.Tutorial("04_speedUp");
        }
        Camera.Main(GameEngine.scene).GetComponentInChildren<ParticleSystem>()?.Play();
    }

    /// <summary>
    /// The fist: the car shrugs off hits for the power-up's duration. A fist taken while one
    /// still runs carries the effect to its own end, so the earlier one's end leaves it on.
    /// </summary>
    public static void Power(PowerUpRef powerUp)
    {
        var hero = ServiceLocator.hero;
        var env = ServiceLocator.env;
        hero.data.invulnerability = true;
        ServiceLocator.sound.events.OnPlaySimpleSound(SoundType.Fist);
        hero.reference.SetFistMaterial();
        powerUp.pickUp = ++env.data.powerPickUps;
        GameEngine.current.tweens.CallLater(powerUp.invulnerabilityDuration, powerUp.endPower);
        if (hero.data.isTutorial && !powerUp._tutFist)
        {
            powerUp._tutFist = true;
            ServiceLocator.analytics.Tutorial("06_power");
        }
    }

    /// <summary>The end of a second of extra speed: the boost comes off again.</summary>
    public static void EndSpeedUp(PowerUpRef powerUp) => ServiceLocator.hero.data.currentSpeed -= powerUp.addSpeedValue;

    /// <summary>The end of a fist's power, unless a later fist has taken it over.</summary>
    public static void EndPower(PowerUpRef powerUp)
    {
        var hero = ServiceLocator.hero;
        if (powerUp.pickUp != ServiceLocator.env.data.powerPickUps) return;
        hero.data.invulnerability = false;
        if (hero.reference == null) return;
        hero.reference.SetDefaultMaterial();
        hero.reference.taran.SetActive(false);
    }

    /// <summary>Fuel into the tank, never past full; the fuel bar shows the pick-up and the fuel lesson, up or waiting, is done.</summary>
    public static void Fuel(PowerUpRef powerUp)
    {
        var hero = ServiceLocator.hero.data;
        hero.fuelAmount = Math.Clamp(hero.fuelAmount + powerUp.addFuelValue, 0f, hero.maxFuelAmount);
        ServiceLocator.viewGame.GetFuel();
        ServiceLocator.sound.events.OnPlaySimpleSound(SoundType.Water);
        ServiceLocator.viewTutorial.CloseFuelTutorial();
    }
}
