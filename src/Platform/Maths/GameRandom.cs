namespace Platform.Maths;

/// <summary>The one random source of the game, seeded from the command line for repeatable runs.</summary>
public sealed class GameRandom
{
    private Random _random;

    public GameRandom(int? seed = null) => Reseed(seed);

    public int? seed { get; private set; }

    public void Reseed(int? newSeed)
    {
        seed = newSeed;
        _random = newSeed is int s ? new Random(s) : new Random();
    }

    /// <summary>
    /// Every draw from now on comes from the source, which knows no seed of ours: a check of a
    /// rule that turns on a roll hands in a source that lands the roll where the check needs it.
    /// </summary>
    public void DrawFrom(Random source)
    {
        seed = null;
        _random = source;
    }

    /// <summary>A float in [min, max], both ends included.</summary>
    public float Range(float min, float max) => min + (float)UnitInclusive() * (max - min);

    /// <summary>An int in [min, max), or min when the range is empty.</summary>
    public int Range(int min, int max) => max <= min ? min : _random.Next(min, max);

    /// <summary>A float in [0, 1], both ends included.</summary>
    public float value => (float)UnitInclusive();

    // NextDouble never returns 1, which would leave the top of every range unreachable.
    private double UnitInclusive() => _random.Next(0, int.MaxValue) / (double)(int.MaxValue - 1);
}
