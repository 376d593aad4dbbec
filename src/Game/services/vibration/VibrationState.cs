/*
 * The on/off request VibrationLogic turns into 1 or 0; None changes nothing.
 */
namespace SERVICES.Vibration;

public enum VibrationState
{
    None = 0,
    On = 1,
    Off = 2,
}
