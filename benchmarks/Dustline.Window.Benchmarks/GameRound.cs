using Desktop;
using Desktop.Hosting;
using Desktop.Options;

namespace Dustline.Window.Benchmarks;

/// <summary>One round of the game's own window: uncapped, at the benchmark's size, on a fresh store past the first day.</summary>
internal static class GameRound
{
    public static void Run(string folder, string recordingPath, string timesPath, string screenshotPath, int levelLoop, int crowd = 0)
    {
        string data = Path.Combine(folder, "data");
        Directory.CreateDirectory(data);
        File.WriteAllText(Path.Combine(data, "prefs.json"), levelLoop == 0 ? BenchSettings.PastTheFirstDay : BenchSettings.PastTheFirstDayInLoop(levelLoop));

        var options = CommandLine.Parse([
            "--size", $"{BenchSettings.Width}x{BenchSettings.Height}", "--fps", "0", "--autoplay",
            "--seed", BenchSettings.Seed.ToString(), "--frames", BenchSettings.MaxFrames.ToString(), "--data-dir", data,
            "--screenshot", screenshotPath,
        ]);
        var probe = new DriveProbe(recordingPath, crowd);
        using var signals = QuitSignals.Listen();
        // The game's log stays in its data folder; only its errors reach the benchmark's console.
        using (var services = HostServices.Open(data, TextWriter.Null, Console.Error))
        {
            WindowHost.Run(options, HostLauncher.GameDefinition(), Task.FromResult(services), null, signals, probe);
        }
        if (!probe.measured)
        {
            throw new InvalidOperationException("the game ended before its frames were measured");
        }
        probe.times.Write(timesPath);
        if (crowd > 0) probe.ordinaryTimes.Write(OrdinaryTimesPath(timesPath));
    }

    /// <summary>Where a stress window writes the frames of its ordinary turns: beside its crowd's.</summary>
    public static string OrdinaryTimesPath(string timesPath) => Path.Combine(Path.GetDirectoryName(timesPath) ?? "", "ordinary.ms");
}
