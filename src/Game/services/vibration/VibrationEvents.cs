namespace SERVICES.Vibration;

/// <summary>Haptics requests; both actions start with one empty handler.</summary>
public sealed class VibrationEvents
{
    public Action<VibrationState> OnChangeVibrationState = IgnoreState;
    public Action<VibrationType> OnVibrationPlay = IgnorePulse;

    private static void IgnoreState(VibrationState state)
    {
    }

    private static void IgnorePulse(VibrationType type)
    {
    }
}
