using Desktop;
using Desktop.Hosting;
using Desktop.Options;

namespace Dustline.Sound.Benchmarks;

/// <summary>One launch of the game's window at 60 frames a second on a store past the first day, played by the autoplay until the day is well under way.</summary>
internal static class LaunchRound
{
    private const string PastTheFirstDay = """{"user":"{\"isTutorial\":false,\"isStatsTutorial\":false}"}""";

    /// <summary>A bound on a launch whose day never starts, so a stuck game fails instead of running for ever.</summary>
    private const int MaxFrames = 3000;

    public static StartFigures Run(string folder)
    {
        string data = Path.Combine(folder, "data");
        Directory.CreateDirectory(data);
        File.WriteAllText(Path.Combine(data, "prefs.json"), PastTheFirstDay);

        var options = CommandLine.Parse([
            "--size", "540x960", "--fps", "60", "--autoplay", "--seed", "1", "--frames", MaxFrames.ToString(), "--data-dir", data,
        ]);
        var probe = new SoundStartProbe();
        using var signals = QuitSignals.Listen();
        using (var services = HostServices.Open(data, TextWriter.Null, Console.Error))
        {
            WindowHost.Run(options, HostLauncher.GameDefinition(), Task.FromResult(services), null, signals, probe);
        }
        if (!probe.measured) throw new InvalidOperationException("the day did not start within the launch's frames");
        string log = File.ReadAllText(Path.Combine(data, "dustline.log"));
        bool audible = log.Contains("AUDIO: Device initialized successfully", StringComparison.Ordinal)
            && !log.Contains("running silent", StringComparison.Ordinal);
        return probe.Figures(audible);
    }
}
