/*
 * Holds the settings, on/off value and requests that the haptics components share.
 */
using Platform.Scenes;

namespace SERVICES.Vibration;

public sealed class VibrationFeature : Component
{
    public VibrationSettings settings;
    public VibrationData data = new();
    public VibrationEvents events = new();
}
