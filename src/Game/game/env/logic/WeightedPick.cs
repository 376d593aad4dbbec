using ENGINE;

namespace GAME.Env.Code.Logic;

/// <summary>
/// Picks one entry of a list with a chance proportional to its weight, so authored weights
/// mean what they say: an entry of weight 3 wins three times as often as one of weight 1.
/// </summary>
public static class WeightedPick
{
    /// <summary>An entry drawn from the game's seeded random source; null for an empty or absent list.</summary>
    public static T Pick<T>(T[] entries, Func<T, int> weightOf) where T : class
    {
        if (entries == null || entries.Length == 0) return null;
        int roll = GameEngine.random.Range(0, Sum(entries, weightOf));
        return entries[IndexOf(entries, weightOf, roll)];
    }

    /// <summary>
    /// The entry that owns the roll, a whole number from 0 below the sum of the weights: each
    /// entry owns as many roll values as its weight. With nothing weighed the first entry wins.
    /// </summary>
    public static int IndexOf<T>(T[] entries, Func<T, int> weightOf, int roll)
    {
        int running = 0;
        for (int i = 0; i < entries.Length; i++)
        {
            running += WeightOf(entries[i], weightOf);
            if (running > roll) return i;
        }
        return 0;
    }

    public static int Sum<T>(T[] entries, Func<T, int> weightOf)
    {
        int sum = 0;
        for (int i = 0; i < entries.Length; i++) sum += WeightOf(entries[i], weightOf);
        return sum;
    }

    // A negative weight would steal roll values from the entries after it.
    private static int WeightOf<T>(T entry, Func<T, int> weightOf) => entry == null ? 0 : Math.Max(0, weightOf(entry));
}
