namespace SERVICES.Sound;

/// <summary>Sound requests and volume changes; each action starts with one empty handler.</summary>
public sealed class SoundEvents
{
    public Action<float> OnChangeSoundVolumeValue = IgnoreVolume;
    public Action<float> OnChangeMusicVolumeValue = IgnoreVolume;
    public Action<SoundType> OnPlaySimpleSound = IgnoreSound;
    public Action<SoundType> OnPlayLoopSound = IgnoreSound;

    private static void IgnoreVolume(float value)
    {
    }

    private static void IgnoreSound(SoundType type)
    {
    }
}
