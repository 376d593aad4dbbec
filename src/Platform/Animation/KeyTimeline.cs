namespace Platform.Animation;

/// <summary>A key that sits at a time on a curve or a gradient.</summary>
internal interface ITimedKey
{
    float keyTime { get; }
}

/// <summary>
/// Finds keys around a time without the keys having to be sorted, since settings files may list
/// them in any order. A handful of keys is scanned faster than it could be kept sorted, and a
/// scan over structs through a constrained generic neither boxes nor allocates.
/// </summary>
internal static class KeyTimeline
{
    /// <summary>The latest key at or before t, the later one listed on a tie (so two keys at one time make a hard edge); -1 if none.</summary>
    public static int LatestAtOrBefore<T>(T[] keys, float t) where T : struct, ITimedKey
    {
        int found = -1;
        for (int i = 0; i < keys.Length; i++)
        {
            float time = keys[i].keyTime;
            if (time <= t && (found < 0 || time >= keys[found].keyTime)) found = i;
        }
        return found;
    }

    /// <summary>The latest key strictly before t; -1 if none.</summary>
    public static int LatestBefore<T>(T[] keys, float t) where T : struct, ITimedKey
    {
        int found = -1;
        for (int i = 0; i < keys.Length; i++)
        {
            float time = keys[i].keyTime;
            if (time < t && (found < 0 || time >= keys[found].keyTime)) found = i;
        }
        return found;
    }

    /// <summary>The earliest key strictly after t, the first one listed on a tie; -1 if none.</summary>
    public static int EarliestAfter<T>(T[] keys, float t) where T : struct, ITimedKey
    {
        int found = -1;
        for (int i = 0; i < keys.Length; i++)
        {
            float time = keys[i].keyTime;
            if (time > t && (found < 0 || time < keys[found].keyTime)) found = i;
        }
        return found;
    }

    /// <summary>The keys either side of t; a NaN time counts as before every key.</summary>
    public static void Bracket<T>(T[] keys, float t, out int below, out int above) where T : struct, ITimedKey
    {
        if (float.IsNaN(t)) t = float.NegativeInfinity;
        below = LatestAtOrBefore(keys, t);
        above = EarliestAfter(keys, t);
    }
}
