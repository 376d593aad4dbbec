namespace SERVICES.Sound;

public sealed class SoundData
{
    /// <summary>The presets and the source pool have been set up.</summary>
    public bool initialized;

    /// <summary>Volume of one-shot sounds, 0 to 1; saved.</summary>
    public float currentSoundVolume;

    /// <summary>Volume of loops, 0 to 1; saved.</summary>
    public float currentMusicVolume;

    public List<SoundComponent> sounds;

    /// <summary>One-shot presets by type.</summary>
    public Dictionary<SoundType, SoundPreset> simplePresets = new();

    /// <summary>Loop presets by type.</summary>
    public Dictionary<SoundType, SoundPreset> loopPresets = new();
}
