using Core.Extentions;
using GAME.Hero.Code.Data;
using GAME.Hero.Code.Refs;
using Platform.Rendering;
using Platform.Scenes;

namespace GAME.Hero.Code.Logic;

/// <summary>
/// Dresses a car for its power and weight levels. Each power level has one kind of step (parts,
/// wheel paint and materials, a new wheel set); the steps add up, so a car shows every level up
/// to its own. The showroom builds its own order from the same steps.
/// </summary>
public static class CarDressing
{
    /// <summary>The last power level with a look of its own; a level above it adds nothing.</summary>
    public const int TopPowerLevel = 10;

    /// <summary>The driving car's look: power steps 1 to P, each from 2 on followed by the default paint, then the armour of weight levels 1 to W.</summary>
    public static void Dress(HeroRef car, int powerLevel, int weightLevel)
    {
        int steps = Math.Min(Math.Min(powerLevel, TopPowerLevel), car.upgrades.Length);
        for (int level = 1; level <= steps; level++)
        {
            ApplyPowerStep(car, level);
            if (level >= 2) car.SetDefaultMaterial();
        }
        int plates = Math.Min(weightLevel, car.weightUpgrades.Length);
        for (int level = 1; level <= plates; level++) Show(car.weightUpgrades[level - 1].toEnable);
    }

    /// <summary>The step of one power level as the driving car takes it.</summary>
    public static void ApplyPowerStep(HeroRef car, int level)
    {
        var step = car.upgrades[level - 1];
        switch (level)
        {
            case 2:
                PaintWheels(step);
                TakeMaterials(car, step);
                break;
            case 3:
            case TopPowerLevel:
                SwapParts(step);
                car.wheels = step.wheels;
                break;
            case 4:
                Show(step.toEnable);
                break;
            case 5:
            case 9:
                TakeMaterials(car, step);
                break;
            default:
                SwapParts(step);
                break;
        }
    }

    public static void SwapParts(Upgrade step)
    {
        Show(step.toEnable);
        Hide(step.toDisable);
    }

    public static void Show(SceneObject[] parts)
    {
        foreach (var part in parts) part.On();
    }

    public static void Hide(SceneObject[] parts)
    {
        foreach (var part in parts) part.Off();
    }

    /// <summary>The step's wheel paint, kept through every later body paint job, which would otherwise repaint the hub caps with the body.</summary>
    public static void PaintWheels(Upgrade step)
    {
        foreach (var wheel in step.wheels)
        {
            wheel.sceneObject.GetComponent<MeshRenderer>().material = step.matWheels;
            if (wheel.sceneObject.GetComponent<KeepsOwnMaterial>() == null) wheel.sceneObject.AddComponent<KeepsOwnMaterial>();
        }
    }

    /// <summary>The step's paint and fist glow become the car's, for the next default or fist paint job.</summary>
    public static void TakeMaterials(HeroRef car, Upgrade step)
    {
        car.matDefault = step.matDefault;
        car.matFist = step.matFist;
    }
}
