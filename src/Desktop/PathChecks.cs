using Desktop.Options;
using Platform.Storage;

namespace Desktop;

/// <summary>
/// The files and folders named on the command line, checked before the run starts: a path that
/// cannot be used fails the launch at once with its reason, instead of after the last frame.
/// </summary>
public static class PathChecks
{
    public static void CheckAll(CommandLine options)
    {
        if (options.dataDir != null) CheckFolder("--data-dir", options.dataDir);
        if (options.input != null) CheckFileToRead("--input", options.input);
        string dataFolder = options.dumpState != null || options.screenshot != null ? DataFolder.Locate(options.dataDir) : null;
        if (options.dumpState != null) CheckWritableFile("--dump-state", options.dumpState, dataFolder);
        if (options.screenshot != null) CheckWritableFile("--screenshot", options.screenshot, dataFolder);
    }

    /// <summary>A folder that is there or can be made.</summary>
    public static void CheckFolder(string option, string path)
    {
        string full = FullPath(option, path);
        if (File.Exists(full)) throw new UsageException($"{option} '{path}' is a file, not a folder");
        CheckNoFileOnTheWay(option, path, full);
    }

    public static void CheckFileToRead(string option, string path)
    {
        string full = FullPath(option, path);
        if (Directory.Exists(full)) throw new UsageException($"{option} '{path}' is a folder, not a file");
    }

    /// <summary>
    /// A regular file or none yet, not one of the game's own files in dataFolder (null when it
    /// cannot be known), in a folder that is made if need be and in which a file can be created:
    /// the file is written beside its final name and renamed over it (links written through).
    /// </summary>
    public static void CheckWritableFile(string option, string path, string dataFolder)
    {
        string full = FullPath(option, path);
        if (Directory.Exists(full) || Path.EndsInDirectorySeparator(path))
        {
            throw new UsageException($"{option} '{path}' is a folder; give a file name");
        }
        string refusal = OutputFile.Refusal(full);
        if (refusal != null) throw new UsageException($"{option} '{path}' cannot be written: {refusal}");
        string target = OutputFile.Target(full);
        if (dataFolder != null && GameFiles.Which(target, dataFolder) is string own)
        {
            throw new UsageException($"{option} '{path}' is the game's own {own}; give another file");
        }
        string folder = Path.GetDirectoryName(target);
        CheckNoFileOnTheWay(option, path, folder);
        try
        {
            Directory.CreateDirectory(folder);
            string probe = Path.Combine(folder, $".{Path.GetFileName(target)}.{Guid.NewGuid():N}.probe");
            new FileStream(probe, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose).Dispose();
        }
        catch (Exception e) when (FileProblem.IsFileFailure(e))
        {
            // Creating a file reports "not found" where the system has no room for new files at all (/proc).
            string reason = e is FileNotFoundException or DirectoryNotFoundException
                ? $"no file can be made in '{folder}'"
                : FileProblem.Describe(e);
            throw new UsageException($"{option} '{path}' cannot be written: {reason}");
        }
    }

    private static string FullPath(string option, string path)
    {
        try
        {
            return Path.GetFullPath(path);
        }
        catch (Exception e) when (FileProblem.IsFileFailure(e))
        {
            throw new UsageException($"{option} '{path}' is not a usable path");
        }
    }

    /// <summary>A file where a folder of the path should be is the likeliest typo, and the runtime only says "not found".</summary>
    private static void CheckNoFileOnTheWay(string option, string path, string folder)
    {
        for (string f = folder; !string.IsNullOrEmpty(f); f = Path.GetDirectoryName(f))
        {
            if (Directory.Exists(f)) return;
            if (File.Exists(f)) throw new UsageException($"{option} '{path}' cannot be used: '{f}' is a file, not a folder");
        }
    }
}
