using Desktop.Sample;
using Platform.Storage;

namespace Desktop.Tests.Hosting;

/// <summary>Two games on one data folder would overwrite each other's saves: the second is turned away.</summary>
[Collection(GameRunsCollection.Name)]
public sealed class OneGamePerFolderTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "dustline-lock-" + Guid.NewGuid().ToString("N"));

    public OneGamePerFolderTests()
    {
        Directory.CreateDirectory(_folder);
        File.WriteAllText(Path.Combine(_folder, "prefs.json"), """{"wallet": "{\"money\":5}"}""");
        File.WriteAllText(Path.Combine(_folder, "dustline.log"), "2025-01-01T00:00:00.000Z info the running game's line\n");
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void A_second_launch_on_a_folder_in_use_is_one_line_and_exit_2_and_touches_nothing_in_it()
    {
        using var running = DataFolderLock.Take(_folder);
        var before = Snapshot();

        var (code, error) = Launch("--headless", "--frames", "5", "--data-dir", _folder, "--dump-state", Path.Combine(_folder, "s.json"));

        Assert.Equal(2, code);
        var line = Assert.Single(error.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Equal($"dustline: a game is already running on the data folder {_folder}; close it first, or give another --data-dir", line);
        Assert.Equal(before, Snapshot());
    }

    [Fact]
    public void The_folder_is_free_again_once_the_game_on_it_has_ended()
    {
        var (first, _) = Launch("--headless", "--frames", "5", "--data-dir", _folder);
        var (second, error) = Launch("--headless", "--frames", "5", "--data-dir", _folder);

        Assert.Equal((0, 0, ""), (first, second, error));
        using var free = DataFolderLock.Take(_folder);
    }

    private static (int code, string error) Launch(params string[] args)
    {
        var error = new StringWriter();
        int code = HostLauncher.Run(args, new StringWriter(), error, SampleScene.Definition());
        return (code, error.ToString());
    }

    /// <summary>
    /// Every file's name, size and last write, and the bytes of all but the held lock file (which
    /// the lock keeps from being opened), so even a rewrite with the same bytes shows.
    /// </summary>
    private SortedDictionary<string, string> Snapshot()
    {
        var files = new SortedDictionary<string, string>(StringComparer.Ordinal);
        foreach (var file in Directory.GetFiles(_folder))
        {
            var info = new FileInfo(file);
            string bytes = info.Name == DataFolderLock.FileName ? "" : File.ReadAllText(file);
            files[info.Name] = $"{info.Length} {info.LastWriteTimeUtc.Ticks} {bytes}";
        }
        return files;
    }
}
