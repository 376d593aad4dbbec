namespace SERVICES.Sound;

public sealed class SoundSettings
{
    public string storeKey = "sound";
    public float soundVolume = 1f;
    public float musicVolume = 0.5f;
}
