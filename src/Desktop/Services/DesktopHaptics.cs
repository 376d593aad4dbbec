using Platform.Diagnostics;
using Platform.Services;

namespace Desktop.Services;

/// <summary>A desktop has no haptic motor: each pulse becomes a debug log line instead.</summary>
public sealed class DesktopHaptics : IHaptics
{
    // Made once, so a pulse costs no allocation.
    private static readonly string[] _lines =
    {
        $"haptic: {HapticPreset.LightImpact}",
        $"haptic: {HapticPreset.MediumImpact}",
        $"haptic: {HapticPreset.HeavyImpact}",
    };

    private readonly DebugLog _log;

    public DesktopHaptics(DebugLog log) => _log = log;

    public void Play(HapticPreset preset) =>
        _log.Log((uint)preset < (uint)_lines.Length ? _lines[(int)preset] : $"haptic: {preset}");
}
