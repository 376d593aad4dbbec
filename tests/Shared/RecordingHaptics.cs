using Platform.Services;

namespace Tests.Shared;

/// <summary>Keeps every pulse played, in order, for tests to read back.</summary>
public sealed class RecordingHaptics : IHaptics
{
    public List<HapticPreset> played { get; } = new();

    public void Play(HapticPreset preset) => played.Add(preset);
}
