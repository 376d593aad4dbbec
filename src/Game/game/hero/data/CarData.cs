using Platform.Scenes;

namespace GAME.Hero.Code.Data;

[CopiedByValue]
public sealed class CarData
{
    /// <summary>The gear table in gear order; at least one gear.</summary>
    public GearData[] gears;

    /// <summary>How hard the car throws an obstacle it hits.</summary>
    public float pushForce;
}
