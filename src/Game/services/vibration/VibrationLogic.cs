using Platform.Scenes;
using Platform.Services;

namespace SERVICES.Vibration;

/// <summary>Turns pulse requests into the device's preset pulses, at most one per interval of game time.</summary>
public sealed class VibrationLogic : Component
{
    private VibrationFeature _feature;
    private float _timeNextVibration;

    protected override void Awake()
    {
        _feature = FindFirstObjectByType<VibrationFeature>();
        _feature.events.OnChangeVibrationState += ChangeVibrationState;
        _feature.events.OnVibrationPlay += VibrationPlay;
    }

    private void ChangeVibrationState(VibrationState state)
    {
        if (state == VibrationState.Off) _feature.data.currentVibrationVolume = 0f;
        else if (state == VibrationState.On) _feature.data.currentVibrationVolume = 1f;
    }

    private void VibrationPlay(VibrationType type)
    {
        float now = time.time;
        if (_timeNextVibration > now) return;
        if (_feature.data.currentVibrationVolume == 0f) return;
        // Claimed before the type is looked at: even a request for no pulse holds the next one off.
        _timeNextVibration = now + _feature.settings.delayNextVibration;
        if (type < VibrationType.LowShort || type > VibrationType.HighLong) return;
        engine.haptics.Play(PresetOf(type));
    }

    /// <summary>The shortest low pulse is too faint to feel on a light preset, so it plays medium.</summary>
    private static HapticPreset PresetOf(VibrationType type) => type switch
    {
        VibrationType.LowMiddle or VibrationType.LowLong => HapticPreset.LightImpact,
        VibrationType.LowShort or VibrationType.NormalShort or VibrationType.NormalMiddle or VibrationType.NormalLong => HapticPreset.MediumImpact,
        _ => HapticPreset.HeavyImpact,
    };
}
