/*
 * Compares the game's start with two baselines and prints a Markdown table followed by a verdict
 * on each game case. Main parses the options, finds the programs, builds the list of cases,
 * measures them and reports. The figures stay in the order of the cases, which Report relies on to
 * find the empty program. Exit code 0 means a finished report or the help text, even when a target
 * is missed; 1 means a failed launch and 2 a usage problem.
 */
using System.Globalization;

namespace Dustline.Startup.Benchmarks;

/// <summary>
/// Launch to first frame, timed from outside: the game headless and in its window, beside an
/// empty .NET program and a bare Raylib window. The cases take turns run after run, so a busy
/// machine slows them alike. Run it under xvfb-run (or on a desktop) for the window cases.
/// </summary>
public static class Program
{
    /// <summary>
    /// The most a windowed game's first frame may take, as a multiple of the bare window's.
    /// </summary>
    private const double WindowTarget = 1.3;
    /// <summary>
    /// The most a headless game's first frame may take beyond the empty program's whole run.
    /// </summary>
    private const double HeadlessTargetMs = 70.0;
    private const string Usage =
        "usage: Dustline.Startup.Benchmarks [--runs N] [--game PATH]...\n" +
        "  --runs N     measured launches of every case, after one warm-up (default 20)\n" +
        "  --game PATH  the dustline executable to time; give it again to compare builds (default: the Release build)";

    public static int Main(string[] args)
    {
        try
        {
            var options = StartupOptions.Parse(args);
            if (options == null)
            {
                Console.WriteLine(Usage);
                return 0;
            }
            var paths = new BenchmarkPaths();
            // Given paths are made absolute here, so they can be shown relative to the root later;
            // paths.game is used only when none was given.
            var games = options.games.Count > 0 ? options.games.Select(Path.GetFullPath).ToList() : [paths.game];
            bool display = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));
            if (!display) Console.WriteLine("no DISPLAY: the window cases are left out (run under xvfb-run -a to time them)");
            var cases = Cases(paths, games, display);
            var figures = Measure(cases, options.runs);
            Report(figures, options.runs, games);
            return 0;
        }
        catch (UsageProblem e)
        {
            Console.Error.WriteLine("startup benchmark: " + e.Message);
            return 2;
        }
        catch (LaunchFailedException e)
        {
            Console.Error.WriteLine("startup benchmark: " + e.Message);
            return 1;
        }
    }

    private static List<LaunchCase> Cases(BenchmarkPaths paths, List<string> games, bool display)
    {
        // Must stay first: Report takes figures[0] as the headless baseline.
        var cases = new List<LaunchCase> { new("empty .NET program", paths.emptyProgram, [], needsDisplay: false, showsFrame: false, isGame: false) };
        // Report finds this case by its label, so the two strings must match.
        if (display) cases.Add(new("bare Raylib window", paths.bareWindow, [], needsDisplay: true, showsFrame: true, isGame: false));
        foreach (string game in games)
        {
            // Checked while the list is built, so a wrong path stops the run before anything is
            // launched.
            BenchmarkPaths.RequireFile(game);
            // With several builds the file name alone could be the same for all, so the path tells
            // them apart.
            string name = games.Count > 1 ? Path.GetRelativePath(paths.root, game) : "dustline";
            cases.Add(new($"{name} --headless --frames 1", game, ["--headless", "--frames", "1"], needsDisplay: false, showsFrame: true, isGame: true));
            if (display) cases.Add(new($"{name} --frames 1", game, ["--frames", "1"], needsDisplay: true, showsFrame: true, isGame: true));
        }
        return cases;
    }

    /// <summary>One warm-up launch of every case (disk cache, first-launch files), then the measured ones, case by case in turn.</summary>
    private static List<Figures> Measure(List<LaunchCase> cases, int runs)
    {
        string scratch = Directory.CreateTempSubdirectory("dustline-startup-").FullName;
        try
        {
            var figures = cases.Select(c => new Figures(c)).ToList();
            // Run -1 is the warm-up, launched like the others but not recorded; with 20 runs each
            // case is launched 21 times.
            for (int run = -1; run < runs; run++)
            {
                for (int i = 0; i < cases.Count; i++)
                {
                    // Each case keeps one data folder through all its runs, so the files its
                    // warm-up leaves there are present for the measured launches, and no two cases
                    // share them.
                    var timing = Launcher.Run(cases[i], Path.Combine(scratch, "case" + i.ToString(CultureInfo.InvariantCulture)));
                    if (run >= 0) figures[i].Add(timing);
                }
            }
            return figures;
        }
        finally
        {
            // Runs after a failed launch too, so the scratch folder doesn't outlive the benchmark.
            Directory.Delete(scratch, recursive: true);
        }
    }

    private static void Report(List<Figures> figures, int runs, List<string> games)
    {
        Console.WriteLine($"{runs} launches of each, after one warm-up; milliseconds from process start, medians unless said:");
        Console.WriteLine();
        Console.WriteLine("| launch | first frame | fastest | slowest | its own count | exit |");
        Console.WriteLine("| --- | ---: | ---: | ---: | ---: | ---: |");
        foreach (var f in figures)
        {
            string own = f.ownFirstFrame is double o ? Ms(o) : "-";
            Console.WriteLine($"| `{f.launch.label}` | {Ms(f.firstFrame)} | {Ms(f.firstFrameMin)} | {Ms(f.firstFrameMax)} | {own} | {Ms(f.exit)} |");
        }
        Console.WriteLine();

        var empty = figures[0];
        // Null without a display, but then no windowed game case exists either, so the ratio below
        // is never reached.
        var bare = figures.FirstOrDefault(f => f.launch.label == "bare Raylib window");
        foreach (string game in games)
        {
            foreach (var f in figures.Where(f => f.launch.isGame && f.launch.program == game))
            {
                if (f.launch.needsDisplay)
                {
                    // A game at 250 ms beside a bare window at 200 ms gives 1.25, which meets the
                    // target.
                    double ratio = f.firstFrame / bare.firstFrame;
                    Console.WriteLine($"{f.launch.label}: {ratio.ToString("F2", CultureInfo.InvariantCulture)} x the bare window " +
                        $"(target at most {WindowTarget.ToString("F1", CultureInfo.InvariantCulture)} x): {Verdict(ratio <= WindowTarget)}");
                }
                else
                {
                    // The empty program shows no frame, so its exit is the baseline: 110 ms
                    // against 45 ms is 65 ms over, within the target.
                    double over = f.firstFrame - empty.exit;
                    Console.WriteLine($"{f.launch.label}: {Ms(over)} ms over the empty program " +
                        $"(target at most {Ms(HeadlessTargetMs)} ms): {Verdict(over <= HeadlessTargetMs)}");
                }
            }
        }
    }

    private static string Ms(double value) => value.ToString("F0", CultureInfo.InvariantCulture);

    private static string Verdict(bool met) => met ? "met" : "MISSED";
}
