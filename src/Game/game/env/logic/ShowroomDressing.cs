using System.Numerics;
using ENGINE;
using Core.Extentions;
using GAME.Hero.Code.Data;
using GAME.Hero.Code.Refs;
using Platform.Rendering;
using Platform.Scenes;

namespace GAME.Env.Code.Logic;

/// <summary>
/// The showroom car's look for its power and weight levels. Rebuilding the showroom shows the
/// sum of every level bought; a purchase also lights up that level's effects, once, as it is bought.
/// </summary>
public static class ShowroomDressing
{
    private enum Step
    {
        PartsOn,
        PartsOff,
        EffectsOn,
        WheelPaint,
        Materials,
        WheelSet,
    }

    private const int TopLevel = 10;

    /// <summary>Power level L at index L - 1: what rebuilding the showroom does at that level.</summary>
    private static readonly Step[][] Rebuilt =
    [
        [Step.PartsOn, Step.PartsOff],
        [Step.WheelPaint, Step.Materials, Step.EffectsOn],
        [Step.PartsOn, Step.PartsOff, Step.WheelSet],
        [Step.PartsOn],
        [Step.Materials],
        [Step.PartsOn, Step.PartsOff],
        [Step.PartsOn, Step.PartsOff],
        [Step.PartsOn, Step.PartsOff],
        [Step.Materials],
        [Step.PartsOn, Step.PartsOff, Step.WheelSet],
    ];

    /// <summary>Power level L at index L - 1: what buying that level does.</summary>
    private static readonly Step[][] Purchased =
    [
        [Step.PartsOn, Step.PartsOff, Step.EffectsOn],
        [Step.WheelPaint, Step.Materials, Step.EffectsOn],
        [Step.PartsOn, Step.EffectsOn, Step.PartsOff, Step.WheelSet],
        [Step.PartsOn, Step.EffectsOn],
        [Step.Materials, Step.EffectsOn],
        [Step.PartsOn, Step.EffectsOn, Step.PartsOff],
        [Step.PartsOn, Step.EffectsOn, Step.PartsOff],
        [Step.PartsOn, Step.EffectsOn, Step.PartsOff],
        [Step.Materials, Step.EffectsOn],
        [Step.PartsOn, Step.EffectsOn, Step.PartsOff, Step.WheelSet],
    ];

    // Declared, so the tables are made at the class's first use, the showroom's build as a
    // scene loads; left to the runtime, they could wait for the first purchase, mid-frame.
    static ShowroomDressing()
    {
    }

    /// <summary>
    /// Every power step up to the level, then the armour of every weight level bought. A car
    /// with fewer looks than levels shows all it has.
    /// </summary>
    public static void Build(HeroRef car, int power, int weight)
    {
        int steps = Math.Min(power, PowerLooks(car));
        for (int level = 1; level <= steps; level++) Apply(car, level, Rebuilt);
        int plates = Math.Min(weight, WeightLooks(car));
        for (int i = 0; i < plates; i++) SwitchOn(car.weightUpgrades[i].toEnable);
    }

    /// <summary>The step of the power level just bought.</summary>
    public static void Bought(HeroRef car, int power)
    {
        if (car == null || power < 1 || power > PowerLooks(car)) return;
        Apply(car, power, Purchased);
    }

    /// <summary>The armour of the weight level just bought, each piece arriving in a puff of the car's effect.</summary>
    public static void WeightBought(HeroRef car, int weight)
    {
        if (car == null || weight < 1 || weight > WeightLooks(car)) return;
        foreach (var part in car.weightUpgrades[weight - 1].toEnable)
        {
            GameEngine.current.Instantiate(car.effect, part.transform.position, Quaternion.Identity);
            part.On();
        }
    }

    /// <summary>A car not yet won: every surface in one dark colour, so only its outline shows.</summary>
    public static void Silhouette(HeroRef car, Material dark)
    {
        var renderers = new List<MeshRenderer>();
        car.GetComponentsInChildren(renderers, includeInactive: true);
        foreach (var renderer in renderers)
        {
            if (renderer.GetComponent<KeepsOwnMaterial>() != null) continue;
            var slots = new Material[renderer.sharedMaterials.Length];
            Array.Fill(slots, dark);
            renderer.sharedMaterials = slots;
        }
    }

    private static int PowerLooks(HeroRef car) => Math.Min(TopLevel, car.upgrades?.Length ?? 0);

    private static int WeightLooks(HeroRef car) => car.weightUpgrades?.Length ?? 0;

    private static void Apply(HeroRef car, int level, Step[][] table)
    {
        var upgrade = car.upgrades[level - 1];
        foreach (var step in table[level - 1]) Apply(car, upgrade, step);
        // The first level only adds parts; from the second on the car's paint follows its kit.
        if (level > 1) car.SetDefaultMaterial();
    }

    private static void Apply(HeroRef car, Upgrade upgrade, Step step)
    {
        switch (step)
        {
            case Step.PartsOn:
                SwitchOn(upgrade.toEnable);
                break;
            case Step.PartsOff:
                foreach (var part in upgrade.toDisable) part.Off();
                break;
            case Step.EffectsOn:
                SwitchOn(upgrade.effects);
                break;
            case Step.WheelPaint:
                foreach (var wheel in upgrade.wheels)
                {
                    var paint = wheel.sceneObject.GetComponent<MeshRenderer>();
                    if (paint != null) paint.material = upgrade.matWheels;
                }
                break;
            case Step.Materials:
                car.matDefault = upgrade.matDefault;
                car.matFist = upgrade.matFist;
                break;
            case Step.WheelSet:
                car.wheels = upgrade.wheels;
                break;
        }
    }

    private static void SwitchOn(SceneObject[] parts)
    {
        foreach (var part in parts) part.On();
    }
}
