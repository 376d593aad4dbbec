/*
 * Turns the arguments into a run count and a list of game paths, reading from left to right and
 * stopping at the first help option or mistake. A repeated --runs keeps the last value, while each
 * --game adds a path.
 */
using System.Globalization;

namespace Dustline.Startup.Benchmarks;

/// <summary>The benchmark's command line.</summary>
internal sealed class StartupOptions
{
    public int runs { get; private set; } = 20;
    public List<string> games { get; } = new();

    /// <summary>The options, or null when help was asked for.</summary>
    /// <exception cref="UsageProblem">An unknown option or a bad value.</exception>
    public static StartupOptions Parse(IReadOnlyList<string> args)
    {
        var options = new StartupOptions();
        for (int i = 0; i < args.Count; i++)
        {
            switch (args[i])
            {
                case "--help" or "-h":
                    return null;
                case "--runs":
                    string count = Value(args, ref i);
                    // NumberStyles.None accepts digits only, so "+5", "-1" and " 5" are refused,
                    // as is 0 by the second test.
                    if (!int.TryParse(count, NumberStyles.None, CultureInfo.InvariantCulture, out int runs) || runs < 1)
                    {
                        throw new UsageProblem($"--runs needs a whole number of at least 1, not '{count}'");
                    }
                    options.runs = runs;
                    break;
                case "--game":
                    // Kept as typed; Main makes it absolute and checks that the file exists.
                    options.games.Add(Value(args, ref i));
                    break;
                default:
                    throw new UsageProblem($"unknown option '{args[i]}' (--help lists them)");
            }
        }
        return options;
    }

    private static string Value(IReadOnlyList<string> args, ref int i)
    {
        if (i + 1 >= args.Count) throw new UsageProblem($"{args[i]} needs a value");
        // Moves the caller's index onto the value, so the loop doesn't read it again as an option.
        return args[++i];
    }
}
