using System.Globalization;
using Platform.Core;
using Platform.Rendering;

namespace Desktop.Options;

/// <summary>The options of one launch of dustline, read from its arguments.</summary>
public sealed class CommandLine
{
    public const int DefaultWidth = 540;
    public const int DefaultHeight = 960;

    /// <summary>Larger than any monitor; a bigger number is a typo, not a wish.</summary>
    private const int MaxSide = 16384;

    public const string Usage =
        """
        Usage: dustline [options]

          --size WxH          window size in pixels (default 540x960)
          --fullscreen        run full screen
          --data-dir DIR      where saves, logs and analytics live
          --seed N            seed the game's random numbers for a repeatable run (any 32-bit whole number)
          --frames N          exit after N frames (1 to 2147483647)
          --fps N             the window's frame cap, 0 for none (default 60; not with --headless)
          --fixed-step        the window steps the game 1/60 s a frame, however long a frame takes,
                              so a seeded or scripted run shows the same frames every time (not with --headless)
          --screenshot FILE   write a PNG of the last frame (needs --frames, not with --headless)
          --headless          no window: fixed 1/60 s frames (needs --frames, or --days)
          --input FILE        play a scripted input file (a JSON array of events)
          --autoplay          let the game play itself, through the same input as a player
          --days N            with --autoplay: exit after N finished days (1 to 2147483647), with memory figures every 100
          --dump-state FILE   write the game's records and the saved store as JSON at exit
          --platform NAME     pose as desktop, android or ios
          --quality Q         picture quality, low or high (default high, or as last saved)
          --sample            run the engine's sample scene instead of the game
          --export-icon FILE  write the game's icon as a PNG and exit (for packaging)
          --export-sounds DIR write every sound the game plays as WAV files and exit
          --version           print the version and exit
          --help              show this help
        """;

    public int width { get; private set; } = DefaultWidth;
    public int height { get; private set; } = DefaultHeight;
    public bool sizeGiven { get; private set; }
    public bool fullscreen { get; private set; }
    public string dataDir { get; private set; }
    public int? seed { get; private set; }
    public int? frames { get; private set; }

    /// <summary>The window's frame cap from the command line, 0 for none; null leaves it to the game.</summary>
    public int? fps { get; private set; }

    /// <summary>The window steps the game by a fixed 1/60 s a frame instead of the frame's measured time.</summary>
    public bool fixedStep { get; private set; }
    public string screenshot { get; private set; }
    public bool headless { get; private set; }
    public string input { get; private set; }
    public bool autoplay { get; private set; }

    /// <summary>The days the autoplay finishes before the run ends; null leaves the end to --frames or the window.</summary>
    public int? days { get; private set; }
    public string dumpState { get; private set; }
    public string platform { get; private set; } = AppState.Desktop;
    public bool help { get; private set; }
    public bool version { get; private set; }

    /// <summary>The picture quality for this launch over the saved one; null when not given.</summary>
    public GraphicsQuality? quality { get; private set; }

    /// <summary>Run the engine's sample scene, which shows every engine piece at work, instead of the game.</summary>
    public bool sample { get; private set; }
    public string exportIcon { get; private set; }
    public string exportSounds { get; private set; }

    /// <summary>Reads the arguments; a mistake throws <see cref="UsageException"/> with the line to print.</summary>
    public static CommandLine Parse(IReadOnlyList<string> args)
    {
        var options = new CommandLine();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            if (!arg.StartsWith("--", StringComparison.Ordinal))
            {
                throw new UsageException($"unexpected argument '{arg}' (try --help)");
            }
            if (!seen.Add(arg)) throw new UsageException($"{arg} is given twice");
            switch (arg)
            {
                case "--help": options.help = true; break;
                case "--version": options.version = true; break;
                case "--fullscreen": options.fullscreen = true; break;
                case "--sample": options.sample = true; break;
                case "--headless": options.headless = true; break;
                case "--fixed-step": options.fixedStep = true; break;
                case "--autoplay": options.autoplay = true; break;
                case "--size": options.ReadSize(Value(args, ref i)); break;
                case "--data-dir": options.dataDir = Value(args, ref i); break;
                case "--seed": options.seed = ReadInt(arg, Value(args, ref i), allowNegative: true); break;
                case "--frames": options.frames = ReadInt(arg, Value(args, ref i), allowNegative: false); break;
                case "--days": options.days = ReadInt(arg, Value(args, ref i), allowNegative: false); break;
                case "--fps": options.fps = ReadFrameCap(Value(args, ref i)); break;
                case "--screenshot": options.screenshot = Value(args, ref i); break;
                case "--input": options.input = Value(args, ref i); break;
                case "--dump-state": options.dumpState = Value(args, ref i); break;
                case "--platform": options.platform = ReadPlatform(Value(args, ref i)); break;
                case "--export-icon": options.exportIcon = Value(args, ref i); break;
                case "--export-sounds": options.exportSounds = Value(args, ref i); break;
                case "--quality": options.quality = ReadQuality(Value(args, ref i)); break;
                default: throw new UsageException($"unknown option '{arg}' (try --help)");
            }
        }
        if (!options.help && !options.version) options.CheckCombinations();
        return options;
    }

    private void CheckCombinations()
    {
        if (screenshot != null && headless)
        {
            throw new UsageException("--screenshot needs a window, and --headless draws no picture");
        }
        if (screenshot != null && !screenshot.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
        {
            throw new UsageException($"--screenshot writes a PNG: give a file name ending in .png, not '{screenshot}'");
        }
        if (screenshot != null && frames == null)
        {
            throw new UsageException("--screenshot needs --frames N to know which frame to capture");
        }
        if (autoplay && input != null)
        {
            throw new UsageException("--autoplay and --input both want to play: give one of them");
        }
        if (autoplay && sample)
        {
            throw new UsageException("--autoplay plays the game; the engine sample has nothing to play");
        }
        // Only the autoplay is sure to finish days; a script or a hand may never reach the results.
        if (days != null && !autoplay)
        {
            throw new UsageException("--days counts the days the autoplay finishes: give --autoplay too");
        }
        // Headless frames are a fixed 1/60 s and never wait, so a cap there would promise what it cannot do.
        if (headless && fps != null)
        {
            throw new UsageException("--fps caps the window's frames; --headless frames are a fixed 1/60 s");
        }
        if (headless && fixedStep)
        {
            throw new UsageException("--fixed-step is for the window; --headless frames are a fixed 1/60 s already");
        }
        // A headless run has no window to close, so without a frame or day budget it would never end.
        if (headless && frames == null && days == null)
        {
            throw new UsageException("--headless needs --frames N (or --days N with --autoplay), since there is no window to close");
        }
    }

    /// <summary>The value after an option; another option in its place means it is missing.</summary>
    private static string Value(IReadOnlyList<string> args, ref int i)
    {
        string option = args[i];
        if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
        {
            throw new UsageException($"{option} needs a value");
        }
        i++;
        if (args[i].Length == 0) throw new UsageException($"{option} needs a value, not an empty one");
        // A name of spaces alone is a slip of the shell's quoting, never a folder or file anyone meant.
        if (string.IsNullOrWhiteSpace(args[i])) throw new UsageException($"{option} needs a value, not a blank one");
        return args[i];
    }

    private static int ReadInt(string option, string text, bool allowNegative)
    {
        var style = allowNegative ? NumberStyles.AllowLeadingSign : NumberStyles.None;
        if (!int.TryParse(text, style, CultureInfo.InvariantCulture, out int value) || (!allowNegative && value <= 0))
        {
            string wanted = allowNegative ? "a whole number from -2147483648 to 2147483647" : "a whole number from 1 to 2147483647";
            throw new UsageException($"{option} needs {wanted}, not '{text}'");
        }
        return value;
    }

    private static int ReadFrameCap(string text)
    {
        if (!int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int value))
        {
            throw new UsageException($"--fps needs frames per second as a whole number, 0 for no cap, not '{text}'");
        }
        return value;
    }

    private void ReadSize(string text)
    {
        var parts = text.Split('x', 'X');
        if (parts.Length != 2
            || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int w)
            || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int h)
            || w <= 0 || h <= 0 || w > MaxSide || h > MaxSide)
        {
            throw new UsageException($"--size needs WIDTHxHEIGHT in pixels (1 to {MaxSide}), such as 540x960, not '{text}'");
        }
        width = w;
        height = h;
        sizeGiven = true;
    }

    private static string ReadPlatform(string text) => text switch
    {
        AppState.Desktop or AppState.Android or AppState.IPhone => text,
        _ => throw new UsageException($"--platform must be desktop, android or ios, not '{text}'"),
    };

    private static GraphicsQuality ReadQuality(string text) => text switch
    {
        "low" => GraphicsQuality.low,
        "high" => GraphicsQuality.high,
        _ => throw new UsageException($"--quality must be low or high, not '{text}'"),
    };
}
