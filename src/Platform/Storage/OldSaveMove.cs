using Platform.Diagnostics;

namespace Platform.Storage;

/// <summary>
/// Earlier builds kept the data in the Linux folder on every desktop. The first launch that finds
/// a save there, and none in this desktop's own folder, moves the folder's files across; what
/// happened is one line for the log.
/// </summary>
public sealed class OldSaveMove
{
    public static readonly OldSaveMove nothing = new(null, null, failed: false);

    // The save is copied under this name and renamed into place whole, so a copy cut short never
    // passes for a save.
    private const string LandingSuffix = ".moving";

    private OldSaveMove(string folderInstead, string note, bool failed)
    {
        this.folderInstead = folderInstead;
        this.note = note;
        this.failed = failed;
    }

    /// <summary>The folder this launch keeps its data in instead of the desktop's own: the old one, when the save could not leave it.</summary>
    public string folderInstead { get; }

    /// <summary>The line for the log; null when there was nothing to move.</summary>
    public string note { get; }

    public bool failed { get; }

    /// <summary>The move for a launch: none when the player named a data folder.</summary>
    public static OldSaveMove ForLaunch(string dataDirOverride) =>
        string.IsNullOrWhiteSpace(dataDirOverride) ? Run(PlatformDataFolder.Current()) : nothing;

    public static OldSaveMove Run(PlatformDataFolder platform)
    {
        string old = platform.OldFolder();
        if (old == null) return nothing;
        string oldSave = Path.Combine(old, FilePreferenceStore.FileName);
        if (!File.Exists(oldSave)) return nothing;
        string target = platform.Choose();
        string save = Path.Combine(target, FilePreferenceStore.FileName);
        // A save already in the new place is the one in play; the old one never replaces it.
        if (File.Exists(save)) return nothing;
        string landing = save + LandingSuffix;
        try
        {
            Directory.CreateDirectory(target);
            CopyDurably(oldSave, landing);
            File.Move(landing, save, overwrite: false);
        }
        catch (Exception e) when (IsFileFault(e))
        {
            TryDeleteFile(landing);
            return new(old, $"could not move the save from {old} to {target}: {e.Message}; it stays where it was and is played from there", failed: true);
        }
        return new(null, MoveTheRest(old, target, oldSave), failed: false);
    }

    public void Report(DebugLog log)
    {
        if (note == null) return;
        if (failed) log.LogError(note);
        else log.Log(note);
    }

    /// <summary>With the save whole in its new place, the old one, the log and the analytics follow it.</summary>
    private static string MoveTheRest(string old, string target, string oldSave)
    {
        string moved = $"moved the save from {old} to {target}";
        if (!TryDeleteFile(oldSave)) return moved + ", but the old copy could not be removed";
        int stayed = 0;
        string firstFault = null;
        foreach (string file in Directory.EnumerateFiles(old))
        {
            try
            {
                File.Move(file, Path.Combine(target, Path.GetFileName(file)), overwrite: false);
            }
            catch (Exception e) when (IsFileFault(e))
            {
                stayed++;
                firstFault ??= e.Message;
            }
        }
        if (stayed > 0) return $"{moved}; {stayed} other file(s) stay in the old folder: {firstFault}";
        TryDeleteFolder(old);
        return moved;
    }

    private static void CopyDurably(string source, string destination)
    {
        using var from = new FileStream(source, FileMode.Open, FileAccess.Read, FileShare.Read);
        using var to = new FileStream(destination, FileMode.Create, FileAccess.Write, FileShare.None);
        from.CopyTo(to);
        // On the disk before the rename, or a power cut could leave an empty save under the real name.
        to.Flush(flushToDisk: true);
    }

    private static bool TryDeleteFile(string path)
    {
        try
        {
            File.Delete(path);
            return true;
        }
        catch (Exception e) when (IsFileFault(e))
        {
            return false;
        }
    }

    private static void TryDeleteFolder(string path)
    {
        try
        {
            Directory.Delete(path);
        }
        catch (Exception e) when (IsFileFault(e))
        {
            // Something else put a file there meanwhile; an empty-looking old folder does no harm.
        }
    }

    private static bool IsFileFault(Exception e) =>
        e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException;
}
