using Platform.Maths;
using Platform.Scenes;

namespace GAME.Hero.Code.Data;

/// <summary>One gear: the speeds it spans and its share of the climb to top speed.</summary>
[CopiedByValue]
public sealed class GearData
{
    /// <summary>Lowest speed of the gear; below it the car shifts down.</summary>
    public float min;

    /// <summary>Highest speed of the gear; above it the car shifts up.</summary>
    public float max;

    /// <summary>Share of the climb time; larger accelerates more slowly in this gear.</summary>
    public float weight;

    public float GetSpeed(float t) => min + Mathx.Clamp01(t) * (max - min);
}
