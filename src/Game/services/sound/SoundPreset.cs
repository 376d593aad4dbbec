using Platform.Audio;

namespace SERVICES.Sound;

/// <summary>An authored sound: its type, the clips to pick from and how they play.</summary>
public sealed class SoundPreset
{
    public SoundType type;
    public AudioClip[] clips;
    public SoundConfig config = new();
}
