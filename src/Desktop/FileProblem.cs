namespace Desktop;

/// <summary>
/// What went wrong with a file, in words for the player: the runtime's own messages repeat the
/// path (sometimes a temporary one the player never named) and speak of access to it.
/// </summary>
public static class FileProblem
{
    /// <summary>The failures a file operation throws for reasons outside the program.</summary>
    public static bool IsFileFailure(Exception e) =>
        e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException;

    public static string Describe(Exception e) => e switch
    {
        FileNotFoundException => "there is no such file",
        DirectoryNotFoundException => "a folder on its path does not exist",
        PathTooLongException => "the path is too long",
        UnauthorizedAccessException => "permission denied",
        ArgumentException or NotSupportedException => "that is not a usable path",
        _ => e.Message,
    };
}
