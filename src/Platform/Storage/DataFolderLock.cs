namespace Platform.Storage;

/// <summary>
/// One game per data folder: two games on one folder would write the same temporary file and
/// overwrite each other's saves. The lock is the system's advisory lock on dustline.lock, taken
/// without waiting and held until disposed; the system lets go of it when the process ends, so a
/// game that was killed never keeps the next one out.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "dustline.lock";

    private readonly FileStream _file;

    private DataFolderLock(FileStream file) => _file = file;

    /// <summary>
    /// Takes the lock of folder. Throws DataFolderInUseException when another game holds it, and
    /// DataFolderException when the lock file cannot be made.
    /// </summary>
    public static DataFolderLock Take(string folder)
    {
        string path = Path.Combine(folder, FileName);
        try
        {
            // An exclusive share is an exclusive flock on Unix; opening leaves the file's bytes alone.
            return new DataFolderLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (IOException e) when (IsHeldElsewhere(e))
        {
            throw new DataFolderInUseException($"a game is already running on the data folder {folder}; close it first, or give another --data-dir");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new DataFolderException($"cannot use the data folder {folder}: its lock file {FileName} cannot be opened ({StorageProblem.Describe(e, path)})", e);
        }
    }

    /// <summary>
    /// The runtime reports a lock held elsewhere as a plain IOException carrying the system's
    /// error: EWOULDBLOCK from flock on Linux, a sharing violation on Windows.
    /// </summary>
    private static bool IsHeldElsewhere(IOException e) =>
        e.GetType() == typeof(IOException) && e.HResult is WouldBlock or SharingViolation;

    private const int WouldBlock = 11;
    private const int SharingViolation = unchecked((int)0x80070020);

    public void Dispose() => _file.Dispose();
}
