using Platform.Rendering;
using Platform.Scenes;

namespace GAME.Hero.Code.Data;

/// <summary>The look of one power level of a car.</summary>
[CopiedByValue]
public sealed class Upgrade
{
    public SceneObject[] toEnable;
    public SceneObject[] toDisable;

    /// <summary>Shown by the showroom when the level is bought; the driving car never shows them.</summary>
    public SceneObject[] effects;

    public Transform[] wheels;
    public Material matDefault;
    public Material matFist;
    public Material matWheels;
}
