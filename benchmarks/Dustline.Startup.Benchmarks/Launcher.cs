/*
 * Runs one launch from start to exit and turns it into a LaunchTiming. Run builds the command
 * line, starts the clock and the process, notes when the first-frame line arrives, then waits for
 * the exit and checks the outcome. A launch that breaks one of those checks throws instead of
 * returning a timing.
 */
using System.Diagnostics;
using System.Globalization;

namespace Dustline.Startup.Benchmarks;

/// <summary>Starts a case's program, times it from outside and reads its first-frame line.</summary>
internal static class Launcher
{
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(60);

    /// <exception cref="LaunchFailedException">The program could not start, failed, hung, or never said its frame was shown.</exception>
    public static LaunchTiming Run(LaunchCase launch, string dataFolder)
    {
        var info = new ProcessStartInfo(launch.program)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (string argument in launch.arguments) info.ArgumentList.Add(argument);
        if (launch.isGame)
        {
            info.ArgumentList.Add("--data-dir");
            info.ArgumentList.Add(dataFolder);
        }

        // Started before the process, so the cost of creating it counts in both times.
        var clock = Stopwatch.StartNew();
        using var process = Start(info, launch);
        // Read in the background: a child that fills the error pipe while only its output is being
        // read would block, and so would this loop.
        var errors = process.StandardError.ReadToEndAsync();
        double? firstFrame = null;
        double? own = null;
        string line;
        while ((line = process.StandardOutput.ReadLine()) != null)
        {
            // Later lines are still read, though ignored, so the child can't stall on a full
            // output pipe; only the first matching line sets the time.
            if (firstFrame != null) continue;
            int at = line.IndexOf(LaunchCase.FirstFrameLine, StringComparison.Ordinal);
            if (at < 0) continue;
            firstFrame = clock.Elapsed.TotalMilliseconds;
            own = OwnFigure(line[(at + LaunchCase.FirstFrameLine.Length)..]);
        }
        if (!process.WaitForExit(Limit))
        {
            process.Kill(entireProcessTree: true);
            throw new LaunchFailedException($"{launch.label}: still running after {Limit.TotalSeconds:F0} s");
        }
        double exit = clock.Elapsed.TotalMilliseconds;
        if (process.ExitCode != 0)
        {
            throw new LaunchFailedException($"{launch.label}: exit code {process.ExitCode}: {FirstLine(errors.Result)}");
        }
        if (launch.showsFrame && firstFrame == null)
        {
            throw new LaunchFailedException($"{launch.label}: exited without printing its '{LaunchCase.FirstFrameLine.Trim()}' line");
        }
        // A case that shows no frame gets its exit time as its first frame, so the figure always
        // has a value.
        return new LaunchTiming(firstFrame ?? exit, exit, own);
    }

    private static Process Start(ProcessStartInfo info, LaunchCase launch)
    {
        try
        {
            return Process.Start(info) ?? throw new LaunchFailedException($"{launch.label}: {launch.program} did not start");
        }
        catch (System.ComponentModel.Win32Exception e)
        {
            // Raised when the system can't run the file, for example because it is not executable;
            // rethrown so that Main reports it as a failed launch.
            throw new LaunchFailedException($"{launch.label}: cannot start {launch.program}: {e.Message}");
        }
    }

    /// <summary>The number that leads "123 ms after launch", if the line has one.</summary>
    private static double? OwnFigure(string rest)
    {
        // From "412 ms after launch" this takes "412"; text that is not a number gives null, and
        // the launch still counts.
        int space = rest.IndexOf(' ');
        string number = space < 0 ? rest : rest[..space];
        return double.TryParse(number, NumberStyles.Float, CultureInfo.InvariantCulture, out double value) ? value : null;
    }

    private static string FirstLine(string text)
    {
        string trimmed = text.Trim();
        int newline = trimmed.IndexOf('\n');
        return trimmed.Length == 0 ? "(nothing on standard error)" : newline < 0 ? trimmed : trimmed[..newline];
    }
}
