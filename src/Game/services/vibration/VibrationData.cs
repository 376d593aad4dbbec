namespace SERVICES.Vibration;

public sealed class VibrationData
{
    /// <summary>0 silences every pulse; any other value lets them play.</summary>
    public float currentVibrationVolume;
}
