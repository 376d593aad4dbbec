/*
 * Callers pick a preset strength; the implementer decides how it vibrates.
 */
namespace Platform.Services;

public enum HapticPreset
{
    LightImpact,
    MediumImpact,
    HeavyImpact,
}

/// <summary>The device's vibration motor.</summary>
public interface IHaptics
{
    void Play(HapticPreset preset);
}
