using Platform.Storage;

namespace Desktop.Options;

/// <summary>
/// A file written because the command line asked for it (the state dump, the screenshot). It is
/// only ever a regular file: a link is written through to the file it names and stays a link,
/// and a folder, a device or a named pipe is refused, never replaced by a plain file.
/// </summary>
public static class OutputFile
{
    /// <summary>The file the bytes end up in: path itself, or the file its link (or chain of links) names.</summary>
    public static string Target(string path)
    {
        string full = Path.GetFullPath(path);
        if (new FileInfo(full).LinkTarget == null) return full;
        return File.ResolveLinkTarget(full, returnFinalTarget: true)?.FullName ?? full;
    }

    /// <summary>Why path is no file to write, in a few plain words; null for a regular file or nothing yet.</summary>
    public static string Refusal(string path) => FileShape.Of(Path.GetFullPath(path)).refusal;

    /// <summary>
    /// Writes bytes beside the target and renames them over it, flushed to the disk first, so a
    /// reader never sees half a file. Throws IOException with the reason when it cannot.
    /// </summary>
    public static void Write(string path, ReadOnlySpan<byte> bytes)
    {
        // Checked again at the end of the run: what the path names may have changed since the start.
        string refusal = Refusal(path);
        if (refusal != null) throw new IOException(refusal);
        string target = Target(path);
        Directory.CreateDirectory(Path.GetDirectoryName(target));
        string temp = target + ".tmp";
        try
        {
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, target, overwrite: true);
        }
        catch
        {
            TryDelete(temp);
            throw;
        }
    }

    /// <summary>Cleanup after a failed write; the write's own error is the one worth reporting.</summary>
    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A stray temporary file is harmless beside the error being reported.
        }
    }
}
