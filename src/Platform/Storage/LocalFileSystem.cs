using System.Text;

namespace Platform.Storage;

/// <summary>The machine's own disk.</summary>
public sealed class LocalFileSystem : IFileSystem
{
    public static readonly LocalFileSystem instance = new();

    private static readonly UTF8Encoding _utf8 = new(encoderShouldEmitUTF8Identifier: false);

    public bool FileExists(string path) => File.Exists(path);

    public FileShape Inspect(string path) => FileShape.Of(path);

    public string ReadAllText(string path) => File.ReadAllText(path, _utf8);

    public void AppendAllTextDurably(string path, string text)
    {
        // Unbuffered, so a failed write has nothing left over to fail again when the file closes.
        using var stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.Read, bufferSize: 0);
        AppendWholeLines(stream, text);
    }

    /// <summary>The append on an open file; a test hands it a stream that runs out of room.</summary>
    internal static void AppendWholeLines(Stream stream, string text)
    {
        WholeLines.TrimCutTail(stream);
        WholeLines.Append(stream, _utf8.GetBytes(text), flushToDisk: true);
    }

    public void MoveReplacing(string source, string destination) => File.Move(source, destination, overwrite: true);

    public void Move(string source, string destination) => File.Move(source, destination, overwrite: false);

    public void Delete(string path) => File.Delete(path);

    public void WriteAllTextDurably(string path, string text)
    {
        using var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read);
        stream.Write(_utf8.GetBytes(text));
        // Without this the rename that follows can reach the disk before the data does, and a
        // power cut leaves an empty file under the real name.
        stream.Flush(flushToDisk: true);
    }
}
