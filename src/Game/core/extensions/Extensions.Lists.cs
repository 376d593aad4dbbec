using ENGINE;

namespace Core.Extentions;

/// <summary>Picking list elements. An empty list gives the element type's default value.</summary>
public static partial class Extensions
{
    public static T GetLast<T>(this List<T> list) => list.Count == 0 ? default : list[list.Count - 1];

    /// <summary>An element at an index drawn uniformly from the game's seeded random source.</summary>
    public static T GetRandom<T>(this List<T> list) =>
        list.Count == 0 ? default : list[GameEngine.random.Range(0, list.Count)];

    /// <summary>As <see cref="GetRandom{T}"/>, and the first occurrence of the pick leaves the list.</summary>
    public static T GetRandomAndDelete<T>(this List<T> list)
    {
        if (list.Count == 0)
        {
            GameEngine.log.LogError("List is emphty");
            return default;
        }
        var pick = list.GetRandom();
        list.Remove(pick);
        return pick;
    }
}
