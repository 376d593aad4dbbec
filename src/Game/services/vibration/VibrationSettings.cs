namespace SERVICES.Vibration;

public sealed class VibrationSettings
{
    public string storeKey = "vibration";
    public float volume = 1f;

    /// <summary>Least game time between two pulses, in seconds.</summary>
    public float delayNextVibration = 0.2f;
}
