/*
 * Turns a measured day into text: a one-row Markdown table of totals, then, if any steady frame
 * allocated, two lists of such frames. Write gathers the figures and chooses the frames, and List
 * prints each with its bytes and the changes between the records before and after it.
 */
using System.Text;

namespace Dustline.Game.Benchmarks;

/// <summary>
/// The day's frame allocations as a short table, then the frames that should not have allocated,
/// the first ones and the largest, with what happened in them.
/// </summary>
internal static class FrameAllocationReport
{
    public const string Option = "--frame-allocations";
    private const int OffendersShown = 12;

    public static string Write(FrameAllocations day)
    {
        var text = new StringBuilder();
        // Copied to a list once, because the source filters all the day's frames again each time
        // it is enumerated.
        var offenders = day.offenders.ToList();
        text.AppendLine("| frames | scene's build B (2 frames) | with a new block | saves (others) | saves' B | others that allocated | others' max B | others' total B |");
        text.AppendLine("| ---: | ---: | ---: | ---: | ---: | ---: | ---: | ---: |");
        // Frames 0 and 1 are read by index, so the day must hold at least two frames.
        text.AppendLine($"| {day.frames.Count} | {day.frames[0].bytes + day.frames[1].bytes} | {day.blockFrames} | {day.saveFrames} | {day.saveFramesBytes} | {offenders.Count} | {day.otherFramesMaxBytes} | {day.otherFramesTotalBytes} |");
        if (offenders.Count == 0) return text.ToString();

        List(text, $"First frames without a new block or a save that allocated (of {offenders.Count}):", offenders.Take(OffendersShown));
        // The sort is stable, so frames with equal bytes stay in the order they were played.
        List(text, "The largest of them:", offenders.OrderByDescending(f => f.bytes).Take(OffendersShown));
        return text.ToString();
    }

    private static void List(StringBuilder text, string title, IEnumerable<FrameAllocation> frames)
    {
        text.AppendLine();
        text.AppendLine(title);
        foreach (var frame in frames)
        {
            text.AppendLine($"  frame {frame.frame,6}: {frame.bytes,7} B  {frame.after.DescribeSince(frame.before)}");
        }
    }
}
