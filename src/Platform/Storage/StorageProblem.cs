namespace Platform.Storage;

/// <summary>
/// What went wrong with a file, in plain words and without the path: the runtime's own messages
/// repeat the path with their own punctuation ("…: Read-only file system : '…'") and call every
/// refusal, even a folder where a file should be, "access denied".
/// </summary>
public static class StorageProblem
{
    // The system's error numbers, which the runtime passes on as the exception's HResult.
    private const int NoSpace = 28;
    private const int ReadOnlyFileSystem = 30;
    private const int QuotaExceeded = 122;

    /// <summary>The reason e gives for path, as a few words to follow a colon.</summary>
    public static string Describe(Exception e, string path)
    {
        if (path != null && Directory.Exists(path)) return "it is a folder, not a file";
        return e switch
        {
            FileNotFoundException => "there is no such file",
            DirectoryNotFoundException => "a folder on its path does not exist",
            PathTooLongException => "the path is too long",
            UnauthorizedAccessException => "permission denied",
            IOException { HResult: NoSpace } => "the disk is full",
            IOException { HResult: QuotaExceeded } => "the disk quota is used up",
            IOException { HResult: ReadOnlyFileSystem } => "the file system is read-only",
            ArgumentException or NotSupportedException => "that is not a usable path",
            _ => WithoutPath(e.Message),
        };
    }

    /// <summary>The runtime ends a system error's text with " : 'path'"; the caller names the file itself.</summary>
    private static string WithoutPath(string message)
    {
        int quoted = message.IndexOf(" : '", StringComparison.Ordinal);
        string reason = quoted > 0 ? message[..quoted] : message.TrimEnd('.');
        return reason.Length > 0 ? char.ToLowerInvariant(reason[0]) + reason[1..] : "it failed";
    }
}
