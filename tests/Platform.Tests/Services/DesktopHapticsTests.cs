/*
 * Plays a preset through DesktopHaptics into a log with an in-memory sink, and checks that it
 * leaves exactly one line, at information level, naming the preset.
 */
using Platform.Diagnostics;
using Platform.Services;

namespace Platform.Tests.Services;

public class DesktopHapticsTests
{
    [Theory]
    [InlineData(HapticPreset.LightImpact, "haptic: LightImpact")]
    [InlineData(HapticPreset.MediumImpact, "haptic: MediumImpact")]
    [InlineData(HapticPreset.HeavyImpact, "haptic: HeavyImpact")]
    public void Each_pulse_is_one_information_line(HapticPreset preset, string line)
    {
        var lines = new MemoryLogSink();
        var log = new DebugLog();
        log.AddSink(lines);

        new DesktopHaptics(log).Play(preset);

        Assert.Equal(new[] { (LogLevel.Info, line) }, lines.lines);
    }
}
