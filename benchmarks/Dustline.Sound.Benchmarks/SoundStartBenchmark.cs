using System.Diagnostics;

namespace Dustline.Sound.Benchmarks;

/// <summary>
/// The window thread's longest frames where the game's sound first starts: the garage's music at
/// launch and the road's when the day starts. Each launch is a process of its own; the figures are
/// each launch's and their medians.
/// </summary>
internal static class SoundStartBenchmark
{
    public const string Launch = "launch";
    public const int DefaultLaunches = 5;

    public static int Run(string folder, int launches)
    {
        var figures = new List<StartFigures>();
        for (int i = 0; i < launches; i++)
        {
            string round = Path.Combine(folder, $"launch-{i + 1}");
            if (Directory.Exists(round)) Directory.Delete(round, recursive: true);
            var line = RunLaunch(round);
            var launch = StartFigures.Parse(line);
            figures.Add(launch);
            Console.WriteLine($"launch {i + 1}: {launch.Describe()}");
        }
        Console.WriteLine($"median: {StartFigures.Median(figures).Describe()}");
        // Without a card nothing is mixed: a run like that is the yardstick of what the game's own frames cost.
        Console.WriteLine(figures.All(f => f.audible) ? "every launch opened a sound device" : "not every launch opened a sound device: those mixed nothing");
        return 0;
    }

    private static string RunLaunch(string folder)
    {
        string self = Environment.ProcessPath ?? throw new InvalidOperationException("this program cannot find its own executable");
        var start = new ProcessStartInfo(self) { UseShellExecute = false, RedirectStandardOutput = true };
        // Started as "dotnet program.dll", the program is the first argument of the host.
        if (Path.GetFileNameWithoutExtension(self) == "dotnet") start.ArgumentList.Add(typeof(SoundStartBenchmark).Assembly.Location);
        start.ArgumentList.Add(Launch);
        start.ArgumentList.Add(folder);
        using var process = Process.Start(start) ?? throw new InvalidOperationException($"cannot start {self}");
        string said = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode != 0) throw new InvalidOperationException($"a launch exited with {process.ExitCode}");
        return said.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)[^1];
    }
}
