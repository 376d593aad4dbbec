using Dustline.Window.Benchmarks;
using Dustline.Window.Benchmarks.Replay;

// Without arguments this is the benchmark; it runs itself again for each of the two windows, so
// the bare replay is a process of its own with nothing of the game loaded beside it.
switch (args)
{
    case []:
        return WindowBenchmark.Run(Path.Combine(AppContext.BaseDirectory, "window-benchmark"));
    case ["--level-loop", var loop]:
        return WindowBenchmark.Run(Path.Combine(AppContext.BaseDirectory, "window-benchmark"), Number(loop));
    case [RoundProcess.Game, var folder, var recording, var times, var screenshot, var loop]:
        GameRound.Run(folder, recording, times, screenshot, Number(loop));
        return 0;
    case [RoundProcess.Game, var folder, var recording, var times, var screenshot, var loop, var crowd]:
        GameRound.Run(folder, recording, times, screenshot, Number(loop), Number(crowd));
        return 0;
    case [RoundProcess.Replay, var recording, var times, var screenshot]:
        BareReplay.Run(recording, times, screenshot);
        return 0;
    default:
        Console.Error.WriteLine("usage: Dustline.Window.Benchmarks [--level-loop N] (run under a display, e.g. xvfb-run)");
        return 2;
}

static int Number(string text) => int.Parse(text, System.Globalization.CultureInfo.InvariantCulture);
