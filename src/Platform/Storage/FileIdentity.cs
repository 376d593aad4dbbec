namespace Platform.Storage;

/// <summary>Which file on which disk: two paths with the same identity are one file (a link, or a folder reached two ways).</summary>
public readonly record struct FileIdentity(uint deviceMajor, uint deviceMinor, ulong inode)
{
    /// <summary>False where the system gave no identity (another system than Linux, or nothing at the path).</summary>
    public bool known => inode != 0;
}
