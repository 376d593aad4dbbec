using Platform.Audio;
using Platform.Scenes;

namespace SERVICES.Sound;

/// <summary>A source with the configuration it plays with.</summary>
public sealed class SoundComponent : Component
{
    public SoundConfig config;
    public AudioSource audioSource;
}
