using System.Globalization;
using BRIDGE;

namespace CORE.Store;

/// <summary>
/// Pulls saved values that an old or hand-edited save left out of range back into range, so
/// that no later lookup by them can fail.
/// </summary>
public static class SavedRange
{
    /// <summary>Clamps value into [min, max]; a change is noted in repairs for the log line.</summary>
    public static void Clamp(ref int value, int min, int max, string member, ref string repairs)
    {
        int clamped = Math.Clamp(value, min, max);
        if (clamped == value) return;
        Note(ref repairs, $"{member} {value} -> {clamped}");
        value = clamped;
    }

    /// <summary>Clamps value into [min, max]; a value that is not a number counts as min.</summary>
    public static void Clamp(ref float value, float min, float max, string member, ref string repairs)
    {
        float clamped = float.IsNaN(value) ? min : Math.Clamp(value, min, max);
        if (clamped.Equals(value)) return;
        var inv = CultureInfo.InvariantCulture;
        Note(ref repairs, $"{member} {value.ToString(inv)} -> {clamped.ToString(inv)}");
        value = clamped;
    }

    /// <summary>
    /// After a record was clamped: one log line, and the repaired record replaces the stored
    /// one, so a second load of the same record finds nothing left to repair.
    /// </summary>
    public static void Keep(string key, object record, string repairs)
    {
        if (repairs == null) return;
        GameEngine.log.Log($"Saved record \"{key}\" was out of range, clamped: {repairs}");
        StoreUtility.Save(key, record);
    }

    private static void Note(ref string repairs, string change) =>
        repairs = repairs == null ? change : repairs + ", " + change;
}
