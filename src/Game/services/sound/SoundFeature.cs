using Platform.Scenes;

namespace SERVICES.Sound;

public sealed class SoundFeature : Component
{
    public SoundSettings settings;
    public SoundData data = new();
    public SoundEvents events = new();
}
