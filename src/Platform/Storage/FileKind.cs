namespace Platform.Storage;

/// <summary>What a path names, links followed.</summary>
public enum FileKind
{
    Missing,
    Regular,
    Folder,
    Fifo,
    Device,
    Socket,
    /// <summary>A symbolic link whose target does not exist.</summary>
    BrokenLink,
    /// <summary>Something is there, but the system would not say what (a folder on the way that cannot be searched).</summary>
    Unknown,
}
