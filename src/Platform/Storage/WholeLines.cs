namespace Platform.Storage;

/// <summary>
/// Files of lines that are only ever appended to (the log, analytics): they hold whole lines
/// only. A full disk can take part of a write; that part is taken back at once, and a cut line
/// that an earlier run could not take back (it was killed, the disk stayed full) is trimmed
/// before anything is added after it, so no line is ever glued onto half of another.
/// </summary>
public static class WholeLines
{
    private const int TailBlock = 4096;

    /// <summary>Cuts the stream back to its last line break; returns how many bytes went.</summary>
    public static long TrimCutTail(Stream stream)
    {
        long length = stream.Length;
        if (length == 0) return 0;
        Span<byte> block = stackalloc byte[TailBlock];
        for (long end = length; end > 0;)
        {
            long start = Math.Max(0, end - TailBlock);
            var part = block[..(int)(end - start)];
            stream.Seek(start, SeekOrigin.Begin);
            stream.ReadExactly(part);
            int lineBreak = part.LastIndexOf((byte)'\n');
            if (lineBreak >= 0)
            {
                long keep = start + lineBreak + 1;
                if (keep < length) stream.SetLength(keep);
                return length - keep;
            }
            end = start;
        }
        stream.SetLength(0);
        return length;
    }

    /// <summary>
    /// Adds bytes (whole lines) at the end; on a failure part way, cuts the stream back to where it
    /// was before throwing, so the next append starts on a line of its own.
    /// </summary>
    public static void Append(Stream stream, ReadOnlySpan<byte> bytes, bool flushToDisk)
    {
        long before = stream.Seek(0, SeekOrigin.End);
        try
        {
            stream.Write(bytes);
            if (stream is FileStream file) file.Flush(flushToDisk);
            else stream.Flush();
        }
        catch (IOException)
        {
            TakeBack(stream, before);
            throw;
        }
    }

    private static void TakeBack(Stream stream, long length)
    {
        try
        {
            // Shortening a file needs no room on the disk, so this works where the write did not.
            stream.SetLength(length);
        }
        catch (IOException)
        {
            // Then the cut line is trimmed before the next write, this run's or the next one's.
        }
    }
}
