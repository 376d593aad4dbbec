using Platform.Scenes;

namespace SERVICES.Sound;

/// <summary>How a preset's clips play.</summary>
[CopiedByValue]
public sealed class SoundConfig
{
    /// <summary>0 to 1; playing uses the feature's volumes instead.</summary>
    public float volume = 1f;

    /// <summary>-2 to 2.</summary>
    public float pitch = 1f;

    /// <summary>-1 to 1, added to the pitch for the low end of the random pitch.</summary>
    public float randomPitchMin;

    /// <summary>-1 to 1, added to the pitch for the high end of the random pitch.</summary>
    public float randomPitchMax;

    public bool loop;

    /// <summary>
    /// Requests coming within this many seconds of each other play the clips in order, each a
    /// step up from the last, and stay on the last; a longer pause starts again from the first.
    /// 0 draws a clip at random.
    /// </summary>
    public float streakSeconds;
}
