using CORE;
using Core.Extentions;
using GAME.Hero.Code.Data;
using Platform.Particles;
using Platform.Rendering;
using Platform.Scenes;

namespace GAME.Hero.Code.Refs;

/// <summary>The parts of one car template that the driving logic, the dressing and the showroom use.</summary>
public sealed class HeroRef : Component
{
    /// <summary>The visible model, steered and turned.</summary>
    public Transform model;

    /// <summary>Follows the model and is pitched; what lies far behind it is removed.</summary>
    public Transform carBody;

    public Transform whellsPlatform;
    public Transform[] wheels;
    public Transform[] zombiePoses;
    public CollisionCatcher catcher;

    /// <summary>The battering ram, shown only while the fist power-up lasts.</summary>
    public SceneObject taran;

    public Material matDefault;
    public Material matFist;

    /// <summary>Spawned by the showroom at each newly bought weight part.</summary>
    public ParticleSystem effect;

    public ParticleSystem[] waterSplashes;
    public ParticleSystem[] endLevelEffect;
    public ParticleSystem fistEffect;
    public CarData data;

    /// <summary>The car's name, when it is unlocked, and how its numbers differ from the base car's.</summary>
    public CarCharacter character = new();

    /// <summary>Entry L - 1 belongs to power level L.</summary>
    public Upgrade[] upgrades;

    /// <summary>Entry L - 1 belongs to weight level L.</summary>
    public WeightUpgrade[] weightUpgrades;

    /// <summary>The beams the headlights throw on the road; off until the road is dark.</summary>
    public SceneObject headlights;

    public SceneObject[] tutorialSparkles;
    public SceneObject tutorialExplode;

    private readonly List<MeshRenderer> _painted = new();

    /// <summary>
    /// Room for every renderer the car has, shown or not, so a paint job never grows the list;
    /// and for the particles of the effects every day plays, so the start, a fist and the run's
    /// end take no memory as they happen.
    /// </summary>
    protected override void Awake()
    {
        GetComponentsInChildren(_painted, includeInactive: true);
        Reserve(waterSplashes);
        Reserve(endLevelEffect);
        fistEffect?.ReserveStorage();
    }

    private static void Reserve(ParticleSystem[] effects)
    {
        if (effects == null) return;
        foreach (var effect in effects) effect?.ReserveStorage();
    }

    /// <summary>Back to the normal look: the ram and the fist effect go, the body takes its default material.</summary>
    public void SetDefaultMaterial()
    {
        fistEffect.sceneObject.Off();
        taran.Off();
        PaintBody(matDefault);
    }

    /// <summary>The fist power-up's look: its effect, its body material and the ram.</summary>
    public void SetFistMaterial()
    {
        fistEffect.sceneObject.On();
        PaintBody(matFist);
        taran.On();
    }

    // A car without power upgrades keeps the paint its model was built with.
    private void PaintBody(Material paint)
    {
        if (ServiceLocator.stats.data.stat1 == 0) return;
        GetComponentsInChildren(_painted);
        for (int i = 0; i < _painted.Count; i++)
        {
            if (_painted[i].GetComponent<KeepsOwnMaterial>() == null) _painted[i].material = paint;
        }
    }
}
