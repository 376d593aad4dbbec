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

    /// <summary>Entry L - 1 belongs to power level L.</summary>
    public Upgrade[] upgrades;

    /// <summary>Entry L - 1 belongs to weight level L.</summary>
    public WeightUpgrade[] weightUpgrades;

    public SceneObject[] tutorialSparkles;
    public SceneObject tutorialExplode;
}
