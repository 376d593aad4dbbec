using System.Numerics;
using GAME.Hero.Code.Refs;
using Platform.Animation;

namespace GAME.Hero.Code.Settings;

public sealed class HeroSettings
{
    public string storeKey = "user";

    /// <summary>The car templates, indexed by HeroData.currentCar.</summary>
    public HeroRef[] refHero;

    public float swipeTreshold = 50f;
    public Vector3 changeLineYIncline = new(0f, 6f, 0f);

    /// <summary>World units travelled per second per speed unit.</summary>
    public float speedScale = 1f;

    /// <summary>Body pitch in degrees while accelerating.</summary>
    public float accelerationIncline = -2.5f;

    /// <summary>Body pitch in degrees during a gear change and the run-end slow-down.</summary>
    public float changeGearIncline = 2.5f;

    public float changeLineZIncline = 2.5f;
    public float movementDuration = 30f;
    public float changeGearDuration = 0.3f;
    public float changeAccelerateInclineDuration = 1f;
    public float changeGearInclineDuration = 0.3f;
    public float changeLineDuration = 1f;
    public float changeLineSpeedDecrease = 2.5f;

    /// <summary>Lateral x of each lane.</summary>
    public float[] linesX;

    public float baseFuelAmount = 20f;
    public float baseMaxSpeed = 150f;
    public float baseWeight;
    public float baseIncome = 0.2f;
    public float pushScale = 0.2f;
    public int linesCount = 2;

    /// <summary>Steering follow rate by speed.</summary>
    public AnimationCurve changeLineSpeed;

    /// <summary>Steering step by drag length.</summary>
    public AnimationCurve changeLineInputMod;

    /// <summary>Layers that count as ground, as a bit mask.</summary>
    public int lmGround;
}
