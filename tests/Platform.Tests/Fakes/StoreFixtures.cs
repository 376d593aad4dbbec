using System.Runtime.InteropServices;
using Tests.Shared.Files;

namespace Platform.Tests.Fakes;

/// <summary>
/// Things that can stand where a file of the game should be, made by name: a folder, a named
/// pipe, a device, a link to nothing, a file over the size cap (sparse, so it costs no disk), and
/// a file the system refuses to read. Tests run as root, whom chmod 000 does not stop, so the
/// refusal goes through the file seam.
/// </summary>
public static partial class StoreFixtures
{
    public const long HugeBytes = 17 * 1024 * 1024;

    public static void Make(string fixture, string path, FailingFileSystem files)
    {
        switch (fixture)
        {
            case "folder":
                Directory.CreateDirectory(path);
                File.WriteAllText(Path.Combine(path, "inside"), "a file inside");
                break;
            case "fifo":
                if (mkfifo(path, 0b110_100_100) != 0) throw new IOException($"mkfifo failed: {Marshal.GetLastPInvokeError()}");
                break;
            case "device":
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            case "broken link":
                File.CreateSymbolicLink(path, path + ".gone");
                break;
            case "huge":
                using (var file = new FileStream(path, FileMode.CreateNew)) file.SetLength(HugeBytes);
                break;
            case "permission":
                File.WriteAllText(path, """{"main":"whole"}""");
                files.denyReads = true;
                break;
            case "read error":
                File.WriteAllText(path, """{"main":"whole"}""");
                files.failReads = true;
                break;
            default:
                throw new ArgumentException($"no fixture '{fixture}'");
        }
    }

    /// <summary>Every entry of folder with its kind, length and write time, without opening any (a pipe would wait).</summary>
    public static string Describe(string folder) => string.Join("\n", Directory.GetFileSystemEntries(folder).Order(StringComparer.Ordinal).Select(entry =>
    {
        var info = new FileInfo(entry);
        return $"{Path.GetFileName(entry)} {info.Attributes} {info.LinkTarget} {(info.Exists ? info.Length : -1)} {info.LastWriteTimeUtc.Ticks}";
    }));

    [LibraryImport("libc", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int mkfifo(string path, uint mode);
}
