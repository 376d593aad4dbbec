/*
 * Launches the sample scene in this process against a data folder whose prefs.json is unreadable,
 * cannot be replaced, or is also named as the dump's target. Each test checks the exit code, the
 * single error line and what is left on disk. An unreadable save ends with exit code 1, and a
 * command line whose paths cannot be used ends with 2. The constructor makes the folder before any
 * fixture is put in it, and Dispose removes it with whatever the run left.
 */
using System.Diagnostics;
using Desktop.Sample;

namespace Desktop.Tests.Hosting;

/// <summary>
/// The save is the player's progress: one that cannot be read may still be whole, so the launch
/// stops and leaves it; and nothing the command line asks to write may take its place.
/// </summary>
[Collection(GameRunsCollection.Name)]
public sealed class SaveLeftAloneTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "dustline-save-" + Guid.NewGuid().ToString("N"));

    public SaveLeftAloneTests() => Directory.CreateDirectory(_folder);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private string prefs => Path.Combine(_folder, "prefs.json");

    [Theory]
    [InlineData("folder", "it is a folder, not a file")]
    [InlineData("fifo", "it is a named pipe (FIFO), not a file")]
    [InlineData("huge", "it is 3,221,225,472 bytes, more than a save can be (16 MiB)")]
    public void The_launch_is_one_line_and_exit_1_and_nothing_takes_the_saves_place(string fixture, string reason)
    {
        Make(fixture);
        var error = new StringWriter();

        int code = HostLauncher.Run(["--headless", "--frames", "30", "--data-dir", _folder], new StringWriter(), error, SampleScene.Definition());

        Assert.Equal(1, code);
        // Assert.Single fails on a second line, so a stack trace or a follow-up error would be
        // caught here too.
        Assert.Equal($"dustline: cannot read the save {prefs}: {reason}; it is left as it is", Assert.Single(error.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries)));
        // The lock and the log are already there when the save is refused, so they are expected
        // beside it; a replaced or renamed save would change this list.
        Assert.Equal(["dustline.lock", "dustline.log", "prefs.json"], Directory.GetFileSystemEntries(_folder).Select(Path.GetFileName).Order(StringComparer.Ordinal));
        Assert.Contains($" error cannot read the save {prefs}", File.ReadAllText(Path.Combine(_folder, "dustline.log")));
        Assert.False(File.Exists(prefs + ".tmp"));
    }

    [Fact]
    public void A_named_folder_no_save_can_get_through_is_one_line_and_exit_2_at_launch_with_the_save_as_it_was()
    {
        const string save = """{"wallet": "{\"money\":5}"}""";
        File.WriteAllText(prefs, save);
        // A folder under the temporary file's name blocks saving while prefs.json itself stays
        // readable, so the launch has to notice the obstacle before it plays.
        Directory.CreateDirectory(prefs + ".tmp");
        var error = new StringWriter();

        int code = HostLauncher.Run(["--headless", "--frames", "30", "--data-dir", _folder], new StringWriter(), error, SampleScene.Definition());

        Assert.Equal(2, code);
        Assert.Equal($"dustline: cannot save in the data folder {_folder}: prefs.json.tmp is in the way: it is a folder, not a file", error.ToString().TrimEnd());
        Assert.Equal(save, File.ReadAllText(prefs));
    }

    [Fact]
    public void A_state_dump_through_a_link_to_the_save_is_refused_before_the_run_and_the_save_is_unchanged()
    {
        const string save = """{"wallet": "{\"money\":5}"}""";
        File.WriteAllText(prefs, save);
        // The link sits beside the data folder, not in it, so the folder listing below stays
        // exact. Dispose does not reach it there, which is why the finally block deletes it.
        string link = Path.Combine(_folder, "..", Path.GetFileName(_folder) + "-dump.json");
        File.CreateSymbolicLink(link, prefs);
        try
        {
            var error = new StringWriter();

            int code = HostLauncher.Run(["--headless", "--frames", "30", "--data-dir", _folder, "--dump-state", link], new StringWriter(), error, SampleScene.Definition());

            Assert.Equal(2, code);
            Assert.Equal($"dustline: --dump-state '{link}' is the game's own save; give another file", error.ToString().TrimEnd());
            Assert.Equal(save, File.ReadAllText(prefs));
            // Not even a lock or a log was made, which shows the refusal comes before the data
            // folder is touched.
            Assert.Equal(["prefs.json"], Directory.GetFileSystemEntries(_folder).Select(Path.GetFileName));
        }
        finally
        {
            File.Delete(link);
        }
    }

    private void Make(string fixture)
    {
        switch (fixture)
        {
            case "folder":
                Directory.CreateDirectory(prefs);
                break;
            case "fifo":
                // Waiting for mkfifo to end makes sure the pipe exists before the launch looks at
                // it.
                Process.Start("mkfifo", prefs)!.WaitForExit();
                break;
            case "huge":
                // Sparse: 3 GB that cost no disk, and would cost the game its memory if it read them.
                using (var file = new FileStream(prefs, FileMode.CreateNew)) file.SetLength(3L * 1024 * 1024 * 1024);
                break;
        }
    }
}
