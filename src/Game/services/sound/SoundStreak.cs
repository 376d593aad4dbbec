namespace SERVICES.Sound;

/// <summary>Which clip of a streaking preset a request plays: the next one up while requests keep coming close together.</summary>
public static class SoundStreak
{
    /// <param name="previous">The clip the last request played, -1 for none.</param>
    public static int Next(float now, float lastTime, int previous, float streakSeconds, int clips) =>
        previous >= 0 && now - lastTime <= streakSeconds ? Math.Min(previous + 1, clips - 1) : 0;
}
