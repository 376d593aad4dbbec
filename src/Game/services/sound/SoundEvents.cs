namespace SERVICES.Sound;

/// <summary>Sound requests and volume changes; each action starts with one empty handler.</summary>
public sealed class SoundEvents
{
    public Action<float> OnChangeSoundVolumeValue = IgnoreVolume;
    public Action<float> OnChangeMusicVolumeValue = IgnoreVolume;
    public Action<SoundType> OnPlaySimpleSound = IgnoreSound;
    public Action<SoundType> OnPlayLoopSound = IgnoreSound;

    /// <summary>Stops every source of the pool that loops a clip of the loop preset of the type.</summary>
    public Action<SoundType> OnStopLoopSound = IgnoreSound;

    private static void IgnoreVolume(float value)
    {
    }

    private static void IgnoreSound(SoundType type)
    {
    }
}
