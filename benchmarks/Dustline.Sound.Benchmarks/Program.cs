using System.Globalization;
using Dustline.Sound.Benchmarks;

// Without arguments this is the benchmark: it launches the game's window again and again, each
// launch a process of its own, so every one renders its sounds afresh as a player's launch does.
switch (args)
{
    case []:
        return SoundStartBenchmark.Run(Path.Combine(AppContext.BaseDirectory, "sound-benchmark"), SoundStartBenchmark.DefaultLaunches);
    case ["--launches", var count]:
        return SoundStartBenchmark.Run(Path.Combine(AppContext.BaseDirectory, "sound-benchmark"), int.Parse(count, CultureInfo.InvariantCulture));
    case [SoundStartBenchmark.Launch, var folder]:
        Console.Out.WriteLine(LaunchRound.Run(folder).ToLine());
        return 0;
    default:
        Console.Error.WriteLine("usage: Dustline.Sound.Benchmarks [--launches N] (run under a display with a sound device, e.g. xvfb-run)");
        return 2;
}
