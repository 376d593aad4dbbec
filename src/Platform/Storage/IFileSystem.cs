namespace Platform.Storage;

/// <summary>
/// The few file operations the store, the log and analytics need, behind a seam so that a
/// test can make a write fail halfway and see what survives.
/// </summary>
public interface IFileSystem
{
    bool FileExists(string path);

    /// <summary>What is at path and its length, links followed, without opening it.</summary>
    FileShape Inspect(string path);

    string ReadAllText(string path);

    /// <summary>Creates or truncates the file, writes the text and returns once it is on the disk.</summary>
    void WriteAllTextDurably(string path, string text);

    /// <summary>
    /// Adds the text (whole lines) at the end of the file, created if absent, and returns once it
    /// is on the disk; the file keeps whole lines only (see <see cref="WholeLines"/>).
    /// </summary>
    void AppendAllTextDurably(string path, string text);

    /// <summary>Renames source to destination in one step, replacing any file already there.</summary>
    void MoveReplacing(string source, string destination);

    /// <summary>Renames source to destination; fails if destination exists.</summary>
    void Move(string source, string destination);

    void Delete(string path);
}
