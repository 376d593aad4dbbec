using System.Numerics;
using GAME.Enemies.Code.Refs;
using GAME.Env.Code.Refs;
using GAME.Hero.Code;
using Platform.Core;
using Platform.Input;
using Platform.Scenes;
using Platform.UI;

namespace GAME.Autoplay;

/// <summary>
/// On the road: keeps a finger on the middle of the screen and drags it sideways towards
/// whatever is worth hitting ahead (pick-ups and zombies), fuel first when the tank runs low.
/// </summary>
internal sealed class RoadDriver
{
    /// <summary>Where the finger rests: the middle of the reference canvas, clear of the HUD.</summary>
    private static readonly Vector2 Grip = new(540f, 760f);

    /// <summary>How far the finger may wander from the grip, in reference units, before it lifts and grips again.</summary>
    private const float Reach = 320f;

    /// <summary>A drag step per frame, in reference units: well past the few pixels a steer needs.</summary>
    private const float Step = 14f;

    /// <summary>Close enough: the car is not sent back and forth over a few centimetres.</summary>
    private const float Deadband = 0.35f;

    private const float LookAhead = 70f;
    private const float TooClose = 3f;
    private const float RoadHalfWidth = 3.2f;
    private const float LowFuelShare = 0.6f;

    private readonly Engine _engine;
    private readonly SimulatedHand _hand;

    public RoadDriver(Engine engine, SimulatedHand hand)
    {
        _engine = engine;
        _hand = hand;
    }

    public void LetGo()
    {
        if (_hand.pointerHeld) _hand.Release();
    }

    public void Drive(int frame)
    {
        var hero = _engine.scene.FindFirstObjectByType<HeroFeature>();
        var car = hero?.reference;
        var steering = hero?.data.lookAtPoint;
        if (car == null || steering == null || !hero.data.isStarted || hero.data.isEndGame)
        {
            LetGo();
            return;
        }

        var screen = _engine.screenSize;
        var grip = UiGeometry.ReferenceToScreen(Grip, screen);
        if (!_hand.pointerHeld)
        {
            // Hover over the grip first, so the press is not read as a jump from wherever the finger was.
            if (Vector2.DistanceSquared(_hand.pointerPosition, grip) > 0.25f) _hand.Move(grip);
            else _hand.Press(grip);
            return;
        }

        float wanted = TargetX(hero, car.transform.position);
        float off = wanted - steering.localPosition.X;
        if (MathF.Abs(off) < Deadband) return;

        float pixelsPerUnit = screen.X / UiGeometry.ReferenceSize.X;
        var next = _hand.pointerPosition + new Vector2(MathF.Sign(off) * Step * pixelsPerUnit, 0f);
        if (MathF.Abs(next.X - grip.X) > Reach * pixelsPerUnit) _hand.Release();
        else _hand.Move(next);
    }

    /// <summary>The sideways position, from the car's line, of the best thing ahead; the middle of the road when there is none.</summary>
    private float TargetX(HeroFeature hero, Vector3 car)
    {
        float fuelShare = hero.data.maxFuelAmount > 0f ? hero.data.fuelAmount / hero.data.maxFuelAmount : 1f;
        float bestScore = 0f, bestX = 0f;
        var powerUps = _engine.scene.ComponentsOfType<PowerUpRef>();
        for (int i = 0; i < powerUps.Count; i++)
        {
            var p = (PowerUpRef)powerUps[i];
            if (p.isDestroyed || p.activated || !p.sceneObject.activeInHierarchy) continue;
            float score = Worth(p, fuelShare) / Ahead(p.transform, car);
            if (score <= bestScore) continue;
            bestScore = score;
            bestX = p.transform.position.X - car.X;
        }
        // Zombies pay, but never ahead of fuel the tank needs.
        float zombieWorth = fuelShare < LowFuelShare ? 0.5f : 1.2f;
        var zombies = _engine.scene.ComponentsOfType<EnemyRef>();
        for (int i = 0; i < zombies.Count; i++)
        {
            var z = (EnemyRef)zombies[i];
            // A burst zombie's trigger is off: nothing left to hit there.
            if (z.isDestroyed || z.trigger == null || !z.trigger.enabled || !z.sceneObject.activeInHierarchy) continue;
            float score = zombieWorth / Ahead(z.transform, car);
            if (score <= bestScore) continue;
            bestScore = score;
            bestX = z.transform.position.X - car.X;
        }
        return Math.Clamp(bestX, -RoadHalfWidth, RoadHalfWidth);
    }

    private static float Worth(PowerUpRef p, float fuelShare) => p.type switch
    {
        PowerUpType.Fuel => fuelShare < LowFuelShare ? 4f : 1f,
        PowerUpType.Power => 1.5f,
        _ => 1f,
    };

    /// <summary>How far ahead, or infinity for what is behind, too close to reach or beyond sight.</summary>
    private static float Ahead(Transform thing, Vector3 car)
    {
        float dz = thing.position.Z - car.Z;
        return dz < TooClose || dz > LookAhead ? float.PositiveInfinity : dz;
    }
}
