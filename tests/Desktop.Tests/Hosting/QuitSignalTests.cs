using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Text.Json.Nodes;

namespace Desktop.Tests.Hosting;

/// <summary>The built executable, stopped from outside as a logout or `kill` stops it.</summary>
public sealed class QuitSignalTests : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private readonly string _folder = Path.Combine(Path.GetTempPath(), "dustline-signal-" + Guid.NewGuid().ToString("N"));

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>Ctrl-C, a kill or logout, and the terminal closing (or an SSH connection dropping).</summary>
    [Theory]
    [InlineData(2, "SIGINT")]
    [InlineData(15, "SIGTERM")]
    [InlineData(1, "SIGHUP")]
    public void A_signal_ends_a_headless_run_as_a_quit_that_saves_the_store_and_exits_0(int signal, string name)
    {
        string data = Path.Combine(_folder, "data");
        string dumpPath = Path.Combine(_folder, "s.json");
        string prefs = Path.Combine(data, "prefs.json");
        using var game = Start("--headless", "--frames", "2000000000", "--data-dir", data, "--dump-state", dumpPath);

        // The store is first written at the end of a frame, so the frame loop is running by then.
        WaitFor(() => File.Exists(prefs), game);
        Assert.Equal(0, kill(game.Id, signal));
        bool exited = game.WaitForExit(Patience);
        if (!exited) game.Kill();

        Assert.True(exited, $"the game did not end after {name}");
        Assert.Equal(0, game.ExitCode);
        Assert.Contains(" info Quit: " + name, File.ReadAllText(Path.Combine(data, "dustline.log")));
        var dump = JsonNode.Parse(File.ReadAllText(dumpPath));
        var saved = JsonNode.Parse(JsonNode.Parse(File.ReadAllText(prefs))["main"].GetValue<string>());
        // The play timer runs every frame: equal to the last frame's only if the store was saved on the way out.
        Assert.Equal(dump["records"]["MainData"]["timer"].GetValue<float>(), saved["timer"].GetValue<float>());
        Assert.True(dump["frame"].GetValue<int>() > 0);
    }

    [Fact]
    public void A_folder_held_by_a_game_that_was_killed_is_free_for_the_next_launch()
    {
        string data = Path.Combine(_folder, "data");
        using (var killed = Start("--headless", "--frames", "2000000000", "--data-dir", data))
        {
            WaitFor(() => File.Exists(Path.Combine(data, "prefs.json")), killed);
            Assert.Equal(0, kill(killed.Id, SigKill));
            Assert.True(killed.WaitForExit(Patience), "the game did not end after SIGKILL");
        }

        using var next = Start("--headless", "--frames", "5", "--data-dir", data);
        bool exited = next.WaitForExit(Patience);
        if (!exited) next.Kill();

        Assert.True(exited, "the next launch did not end");
        Assert.Equal(0, next.ExitCode);
    }

    private const int SigKill = 9;

    private static Process Start(params string[] args)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "dustline.dll"));
        foreach (var a in args) start.ArgumentList.Add(a);
        var process = Process.Start(start);
        // Drained so a chatty run never blocks on a full pipe.
        process.OutputDataReceived += (_, _) => { };
        process.ErrorDataReceived += (_, _) => { };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        return process;
    }

    private static void WaitFor(Func<bool> ready, Process game)
    {
        var clock = Stopwatch.StartNew();
        while (!ready())
        {
            Assert.False(game.HasExited, $"the game ended before it was running (exit code {(game.HasExited ? game.ExitCode : 0)})");
            if (clock.Elapsed > Patience)
            {
                game.Kill();
                Assert.Fail("the game did not start running");
            }
            Thread.Sleep(20);
        }
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int kill(int pid, int signal);
}
