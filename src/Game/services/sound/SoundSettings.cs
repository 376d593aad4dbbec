namespace SERVICES.Sound;

public sealed class SoundSettings
{
    public string storeKey = "sound";
    public float soundVolume = 1f;
    public float musicVolume = 0.5f;

    /// <summary>Writes every play and stop request to the log, so a run without a sound card can be heard in its log.</summary>
    public bool logRequests;
}
