using Platform.Maths;

namespace Platform.Particles;

/// <summary>A particle start value: a constant, or drawn uniformly between two bounds per particle.</summary>
public readonly record struct MinMaxFloat(float min, float max)
{
    public MinMaxFloat(float constant) : this(constant, constant)
    {
    }

    public bool isConstant => min == max;

    public static implicit operator MinMaxFloat(float constant) => new(constant);

    /// <summary>A constant draws nothing, so adding a constant setting leaves the random sequence alone.</summary>
    public float Sample(GameRandom random) => isConstant ? min : random.Range(min, max);
}
