namespace Game.Tests.Fixtures;

/// <summary>
/// A seeded random source whose rolls out of a hundred are the test's own, in the order given,
/// while any are left; every other draw (a weighted pick, a spot, a spin) comes from the seed.
/// The road's chances are all rolls out of a hundred, so a script can land each one just below
/// or just above its threshold and leave the rest of the game as it plays.
/// </summary>
public sealed class ScriptedRolls(int seed = 1) : Random(seed)
{
    private const int Percent = 100;

    private readonly Queue<int> _rolls = new();

    /// <summary>Rolls handed in and not drawn yet.</summary>
    public int left => _rolls.Count;

    public ScriptedRolls Then(params int[] rolls)
    {
        foreach (int roll in rolls)
        {
            if (roll is < 0 or >= Percent) throw new ArgumentOutOfRangeException(nameof(rolls), roll, "a roll out of a hundred is 0 to 99");
            _rolls.Enqueue(roll);
        }
        return this;
    }

    public override int Next(int minValue, int maxValue) =>
        minValue == 0 && maxValue == Percent && _rolls.Count > 0 ? _rolls.Dequeue() : base.Next(minValue, maxValue);
}
