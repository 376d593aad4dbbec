using Platform.Storage;

namespace Tests.Shared.Files;

/// <summary>
/// The real disk, except where a test says otherwise: a failing write puts half of its text
/// on the disk before it throws, as a full disk or a crash would.
/// </summary>
public sealed class FailingFileSystem : IFileSystem
{
    public bool failWrites;
    public bool failAppends;
    public bool failReads;
    public bool failMoves;

    /// <summary>Read refused as the system refuses a file its owner has locked away (chmod 000), which root reads anyway.</summary>
    public bool denyReads;

    public bool FileExists(string path) => LocalFileSystem.instance.FileExists(path);

    /// <summary>The save shows as immutable (chattr +i), which only root can set and not every file system keeps.</summary>
    public bool lockSave;

    public FileShape Inspect(string path)
    {
        var shape = LocalFileSystem.instance.Inspect(path);
        return lockSave && Path.GetFileName(path) == FilePreferenceStore.FileName ? shape with { locked = true } : shape;
    }

    public string ReadAllText(string path)
    {
        if (denyReads) throw new UnauthorizedAccessException($"Access to the path '{path}' is denied.");
        if (failReads) throw new IOException("Input/output error");
        return LocalFileSystem.instance.ReadAllText(path);
    }

    public void WriteAllTextDurably(string path, string text)
    {
        if (!failWrites)
        {
            LocalFileSystem.instance.WriteAllTextDurably(path, text);
            return;
        }
        LocalFileSystem.instance.WriteAllTextDurably(path, text[..(text.Length / 2)]);
        throw new IOException("No space left on device") { HResult = FullDiskStream.NoSpace };
    }

    /// <summary>Bytes of room the disk has for an append while failAppends is set.</summary>
    public long appendRoom;

    public void AppendAllTextDurably(string path, string text)
    {
        if (!failAppends)
        {
            LocalFileSystem.instance.AppendAllTextDurably(path, text);
            return;
        }
        using var disk = new FullDiskStream(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.Read, 0), appendRoom);
        LocalFileSystem.AppendWholeLines(disk, text);
    }

    public void MoveReplacing(string source, string destination)
    {
        if (failMoves) throw new IOException($"cannot rename {source}");
        LocalFileSystem.instance.MoveReplacing(source, destination);
    }

    public void Move(string source, string destination)
    {
        if (failMoves) throw new IOException($"cannot rename {source}");
        LocalFileSystem.instance.Move(source, destination);
    }

    public void Delete(string path) => LocalFileSystem.instance.Delete(path);
}
