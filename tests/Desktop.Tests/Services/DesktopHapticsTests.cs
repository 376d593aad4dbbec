/*
 * Plays a run of haptic pulses through DesktopHaptics and reads back what reached the log. The
 * sink is attached to the log before the first pulse, so it collects one line for each, in order.
 */
using Desktop.Services;
using Platform.Diagnostics;
using Platform.Services;

namespace Desktop.Tests.Services;

public class DesktopHapticsTests
{
    [Fact]
    public void Each_pulse_is_one_information_line_naming_its_own_strength_in_the_order_played()
    {
        var lines = new MemoryLogSink();
        var log = new DebugLog();
        log.AddSink(lines);
        var haptics = new DesktopHaptics(log);
        // HeavyImpact comes twice, to compare equal pulses; the cast value is expected to be
        // logged under whatever its ToString gives.
        HapticPreset[] played = [HapticPreset.HeavyImpact, HapticPreset.LightImpact, HapticPreset.HeavyImpact, HapticPreset.MediumImpact, (HapticPreset)7];

        foreach (var preset in played) haptics.Play(preset);

        Assert.Equal(played.Length, lines.lines.Count);
        Assert.All(lines.lines, l => Assert.Equal(LogLevel.Info, l.level));
        // The leading space makes the strength a word of its own at the end of the line.
        for (int i = 0; i < played.Length; i++) Assert.EndsWith(" " + played[i], lines.lines[i].message);
        // Same strength, same line; different strengths never share one.
        Assert.Equal(lines.lines[0].message, lines.lines[2].message);
        // Five pulses with one strength repeated leave four different messages.
        Assert.Equal(4, lines.lines.Select(l => l.message).Distinct().Count());
    }
}
