using System.Runtime.InteropServices;

namespace Platform.Storage;

/// <summary>
/// What is at a path and how long it is, found without opening it: opening a named pipe waits
/// for a writer that never comes, and a device such as /dev/zero reads without end.
/// </summary>
public readonly partial record struct FileShape(FileKind kind, long length, FileIdentity identity = default, bool locked = false)
{
    public bool exists => kind != FileKind.Missing;

    // locked: the file is immutable or append-only (chattr +i, +a), so not even root may replace it.

    /// <summary>Why a file of this shape is no file to read or replace, in a few plain words; null for a regular file.</summary>
    public string refusal => kind switch
    {
        FileKind.Regular or FileKind.Missing => null,
        FileKind.Folder => "it is a folder, not a file",
        FileKind.Fifo => "it is a named pipe (FIFO), not a file",
        FileKind.Device => "it is a device, not a file",
        FileKind.Socket => "it is a socket, not a file",
        FileKind.BrokenLink => "it is a link to something that does not exist",
        _ => "the system would not say what it is",
    };

    /// <summary>The shape of path, following links to what they name.</summary>
    public static FileShape Of(string path) => OperatingSystem.IsLinux() ? OfLinux(path) : OfElsewhere(path);

    private static FileShape OfElsewhere(string path)
    {
        if (Directory.Exists(path)) return new FileShape(FileKind.Folder, 0);
        var file = new FileInfo(path);
        return file.Exists ? new FileShape(FileKind.Regular, file.Length) : new FileShape(FileKind.Missing, 0);
    }

    private static FileShape OfLinux(string path)
    {
        if (Stat(path, followLinks: true, out var status) == 0) return FromStatus(status);
        int error = Marshal.GetLastPInvokeError();
        if (error is not (NoEntry or NotADirectory)) return new FileShape(FileKind.Unknown, 0);
        // Only the link itself may be there, pointing nowhere.
        bool link = Stat(path, followLinks: false, out var own) == 0 && (own.mode & TypeMask) == LinkType;
        return new FileShape(link ? FileKind.BrokenLink : FileKind.Missing, 0);
    }

    private static FileShape FromStatus(StatxBuffer status)
    {
        var kind = (status.mode & TypeMask) switch
        {
            RegularType => FileKind.Regular,
            FolderType => FileKind.Folder,
            FifoType => FileKind.Fifo,
            CharacterDeviceType or BlockDeviceType => FileKind.Device,
            SocketType => FileKind.Socket,
            _ => FileKind.Unknown,
        };
        bool locked = (status.attributes & (ImmutableAttribute | AppendOnlyAttribute)) != 0;
        return new FileShape(kind, (long)status.size, new FileIdentity(status.deviceMajor, status.deviceMinor, status.inode), locked);
    }

    private static int Stat(string path, bool followLinks, out StatxBuffer status) =>
        statx(CurrentFolder, path, followLinks ? 0 : NoFollow, WantTypeSizeAndInode, out status);

    private const int CurrentFolder = -100;
    private const int NoFollow = 0x100;
    private const uint WantTypeSizeAndInode = 0x001 | 0x100 | 0x200;
    private const int NoEntry = 2;
    private const int NotADirectory = 20;
    private const ulong ImmutableAttribute = 0x10;
    private const ulong AppendOnlyAttribute = 0x20;
    private const int TypeMask = 0xF000;
    private const int FifoType = 0x1000;
    private const int CharacterDeviceType = 0x2000;
    private const int FolderType = 0x4000;
    private const int BlockDeviceType = 0x6000;
    private const int RegularType = 0x8000;
    private const int LinkType = 0xA000;
    private const int SocketType = 0xC000;

    /// <summary>The kernel's struct statx: the same 256 bytes on every Linux architecture.</summary>
    [StructLayout(LayoutKind.Explicit, Size = 256)]
    private struct StatxBuffer
    {
        [FieldOffset(8)] public ulong attributes;
        [FieldOffset(28)] public ushort mode;
        [FieldOffset(32)] public ulong inode;
        [FieldOffset(40)] public ulong size;
        [FieldOffset(136)] public uint deviceMajor;
        [FieldOffset(140)] public uint deviceMinor;
    }

    [LibraryImport("libc", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int statx(int folder, string path, int flags, uint mask, out StatxBuffer status);
}
