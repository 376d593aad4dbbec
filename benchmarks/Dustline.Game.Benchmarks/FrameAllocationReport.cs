using System.Text;

namespace Dustline.Game.Benchmarks;

/// <summary>The day's frame allocations as a short table, then the first frames that should not have allocated, with what happened in them.</summary>
internal static class FrameAllocationReport
{
    public const string Option = "--frame-allocations";
    private const int OffendersShown = 12;

    public static string Write(FrameAllocations day)
    {
        var text = new StringBuilder();
        var offenders = day.offenders.ToList();
        text.AppendLine("| frames | with a new block | others that allocated | others' max bytes | others' total bytes |");
        text.AppendLine("| ---: | ---: | ---: | ---: | ---: |");
        text.AppendLine($"| {day.frames.Count} | {day.blockFrames} | {offenders.Count} | {day.otherFramesMaxBytes} | {day.otherFramesTotalBytes} |");
        if (offenders.Count == 0) return text.ToString();

        text.AppendLine();
        text.AppendLine($"First frames without a new block that allocated (of {offenders.Count}):");
        foreach (var frame in offenders.Take(OffendersShown))
        {
            text.AppendLine($"  frame {frame.frame,6}: {frame.bytes,7} B  {frame.after.DescribeSince(frame.before)}");
        }
        return text.ToString();
    }
}
