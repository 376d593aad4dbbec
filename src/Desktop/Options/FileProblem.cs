using Platform.Storage;

namespace Desktop.Options;

/// <summary>What went wrong with a file named on the command line, in words for the player.</summary>
public static class FileProblem
{
    /// <summary>The failures a file operation throws for reasons outside the program.</summary>
    public static bool IsFileFailure(Exception e) =>
        e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException;

    /// <summary>See <see cref="StorageProblem.Describe"/>: no repeated path, no runtime punctuation.</summary>
    public static string Describe(Exception e) => StorageProblem.Describe(e, null);
}
