using System.Text;

namespace Platform.Storage;

/// <summary>
/// Keeps dustline.log from growing without end: at a launch, a log over its size cap is cut down
/// to its most recent whole launches that fit in half the cap, so the next few launches append
/// before it is cut again. A launch longer than that on its own keeps only its last lines. The
/// kept part is written beside the log and renamed over it, so a failure leaves the log whole.
/// </summary>
internal static class LogFileTrim
{
    internal const string LaunchHeader = "--- dustline started ---";
    internal const string TrimmedMarker = "--- older lines trimmed to keep the log small ---";

    private static readonly byte[] HeaderBytes = Encoding.UTF8.GetBytes(" launch " + LaunchHeader);

    /// <summary>Trims the log at path if it is over cap; returns a line for the log when trimming failed, else null.</summary>
    public static string Apply(string path, long cap)
    {
        var file = new FileInfo(path);
        if (!file.Exists || file.Length <= cap) return null;
        byte[] tail;
        try
        {
            // Shared by nobody: a launch still appending to this log keeps it whole until the next one.
            using var log = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.None);
            tail = ReadTail(log, cap / 2);
        }
        catch (IOException)
        {
            return null;
        }
        catch (UnauthorizedAccessException e)
        {
            return Failed(e);
        }
        string temp = path + ".trim";
        try
        {
            int keepFrom = KeepFrom(tail);
            using (var kept = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                kept.Write(Encoding.UTF8.GetBytes(TrimmedMarker + "\n"));
                kept.Write(tail, keepFrom, tail.Length - keepFrom);
                kept.Flush(flushToDisk: true);
            }
            File.Move(temp, path, overwrite: true);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TryDelete(temp);
            return Failed(e);
        }
    }

    private static string Failed(Exception e) => $"the log could not be trimmed and keeps growing ({StorageProblem.Describe(e, null)})";

    private static byte[] ReadTail(FileStream log, long length)
    {
        var tail = new byte[length];
        log.Seek(-length, SeekOrigin.End);
        log.ReadExactly(tail);
        return tail;
    }

    /// <summary>The first launch header that starts a line, else the first whole line.</summary>
    private static int KeepFrom(byte[] tail)
    {
        int firstLine = -1;
        for (int i = 0; i < tail.Length; i++)
        {
            if (tail[i] != (byte)'\n') continue;
            int start = i + 1;
            if (firstLine < 0) firstLine = start;
            if (StartsWithHeader(tail, start)) return start;
        }
        return firstLine < 0 ? tail.Length : firstLine;
    }

    /// <summary>A header line is a time stamp, then the header itself.</summary>
    private static bool StartsWithHeader(byte[] tail, int lineStart)
    {
        var line = tail.AsSpan(lineStart);
        int space = line.IndexOfAny((byte)' ', (byte)'\n');
        return space >= 0 && line[space..].StartsWith(HeaderBytes);
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The failure being reported is the one that matters; a stray copy is harmless.
        }
    }
}
