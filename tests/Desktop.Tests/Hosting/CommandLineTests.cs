/*
 * Checks the command line at two levels: CommandLine.Parse for the settings that valid arguments
 * give, and the whole launcher, through Launch, for exit codes and printed text. The constructor
 * fills a scratch folder with awkward paths (a folder, broken JSON, links, a named pipe, an
 * oversized file) that the path rows refer to as {dir}. The launches here end in help, a version
 * or a refusal, before a game steps. The class is outside the collection that makes game runs take
 * turns, so a test that steps a game belongs with those instead.
 */
using Desktop.Hosting;
using Desktop.Options;
using Desktop.Sample;
using Platform.Rendering;

namespace Desktop.Tests.Hosting;

public class CommandLineTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so each theory row gets its own folder and
    /// cannot see what another row left.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "dustline-cli-" + Guid.NewGuid().ToString("N"));

    public CommandLineTests()
    {
        // Creating the inner folder creates the scratch folder too, which the writes below need.
        Directory.CreateDirectory(Path.Combine(_folder, "folder"));
        File.WriteAllText(Path.Combine(_folder, "file"), "not a folder");
        File.WriteAllText(Path.Combine(_folder, "bad.json"), "[\n  {\"frame\": 1,, \"app\": \"quit\"}\n]");
        // The .png name lets this path past the check on the screenshot's extension, so the
        // refusal comes from the device behind the link.
        File.CreateSymbolicLink(Path.Combine(_folder, "device.png"), "/dev/full");
        // The folder "gone" is never made, so the link exists while its target does not.
        File.CreateSymbolicLink(Path.Combine(_folder, "nowhere.json"), Path.Combine(_folder, "gone", "s.json"));
        // Waiting for the exit makes sure the pipe exists before a test uses it. Opening a pipe
        // that has no other end normally blocks, so a launcher that opened it before checking its
        // kind would hang the test.
        System.Diagnostics.Process.Start("mkfifo", Path.Combine(_folder, "fifo"))!.WaitForExit();
        // Sparse: a size the game must refuse without reading, at no cost to the disk.
        using var huge = new FileStream(Path.Combine(_folder, "huge.json"), FileMode.CreateNew);
        // 3 GiB is 3,221,225,472 bytes, the figure in the expected message. It is above the
        // largest int, 2,147,483,647, so a size held in 32 bits would also show up as a failure.
        huge.SetLength(3L * 1024 * 1024 * 1024);
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void Every_option_is_read_into_its_setting()
    {
        // The values carry edge cases: -7 is taken as the seed although it starts with a dash,
        // while --headless after --data-dir counts as a missing value in the mistakes below. The
        // upper-case .PNG shows that the extension check ignores case.
        var o = CommandLine.Parse([
            "--size", "720x1280", "--fullscreen", "--data-dir", "/tmp/d", "--seed", "-7", "--frames", "120",
            "--screenshot", "out/shot.PNG", "--input", "in.json", "--dump-state", "s.json", "--platform", "ios", "--sample",
            "--export-icon", "icon.png", "--fixed-step",
        ]);

        Assert.Equal((720, 1280, true), (o.width, o.height, o.sizeGiven));
        Assert.True(o.fullscreen);
        Assert.Equal("/tmp/d", o.dataDir);
        Assert.Equal(-7, o.seed);
        Assert.Equal(120, o.frames);
        Assert.Equal("out/shot.PNG", o.screenshot);
        Assert.Equal("in.json", o.input);
        Assert.Equal("s.json", o.dumpState);
        Assert.Equal("ios", o.platform);
        Assert.True(o.sample);
        Assert.Equal("icon.png", o.exportIcon);
        Assert.True(o.fixedStep);
        // Headless cannot join this list, because --screenshot and --fixed-step are refused
        // without a window.
        Assert.False(o.headless);
    }

    /// <summary>
    /// A null frames column means that --frames was not given: the first row shows that --autoplay
    /// with --days is enough to end a headless run, which would otherwise need --frames.
    /// </summary>
    [Theory]
    [InlineData(null, "--headless", "--autoplay", "--days", "1000")]
    [InlineData(120, "--headless", "--autoplay", "--days", "20", "--frames", "120")]
    [InlineData(null, "--autoplay", "--days", "20")]
    public void Days_with_the_autoplay_end_a_run_with_or_without_frames(int? frames, params string[] args)
    {
        var o = CommandLine.Parse(args);

        // The expected count is read from the argument after --days, so a row states it once; a
        // row without --days would wrongly read the first argument.
        Assert.Equal(int.Parse(args[Array.IndexOf(args, "--days") + 1]), o.days);
        Assert.Equal(frames, o.frames);
    }

    [Theory]
    [InlineData(null, null)]
    [InlineData("low", GraphicsQuality.low)]
    [InlineData("high", GraphicsQuality.high)]
    public void The_quality_is_read_and_left_to_the_saved_choice_when_not_given(string given, GraphicsQuality? expected)
    {
        var o = CommandLine.Parse(given == null ? [] : ["--quality", given]);

        // Without the option the setting stays null rather than taking a default, which is how
        // later code can tell "not given" from a choice.
        Assert.Equal(expected, o.quality);
    }

    [Fact]
    public void Without_options_the_window_runs_portrait_on_the_desktop_platform()
    {
        var o = CommandLine.Parse([]);

        Assert.Equal((540, 960, false), (o.width, o.height, o.sizeGiven));
        Assert.Equal("desktop", o.platform);
        Assert.Null(o.frames);
        Assert.Null(o.seed);
        Assert.Null(o.days);
    }

    /// <summary>
    /// Each row holds a fragment of the expected message, then the arguments. Number rows sit just
    /// outside the range or the format: 0 is one below the smallest frame count, and 99999999999
    /// does not fit an int. Other rows use options that are fine alone but wrong together, such as
    /// --days without --autoplay or --fps with --headless.
    /// </summary>
    [Theory]
    [InlineData("unknown option '--bogus'", "--bogus")]
    [InlineData("unexpected argument 'game'", "game")]
    [InlineData("--seed needs a value", "--seed")]
    [InlineData("--data-dir needs a value", "--data-dir", "--headless")]
    [InlineData("--data-dir needs a value, not a blank one", "--headless", "--frames", "3", "--data-dir", " ")]
    [InlineData("--input needs a value, not a blank one", "--input", "\t")]
    [InlineData("--seed needs a whole number from -2147483648 to 2147483647, not '1.5'", "--seed", "1.5")]
    [InlineData("--frames needs a whole number from 1 to 2147483647, not '0'", "--frames", "0")]
    [InlineData("--frames needs a whole number from 1 to 2147483647, not '-3'", "--frames", "-3")]
    [InlineData("--frames needs a whole number from 1 to 2147483647, not '99999999999'", "--frames", "99999999999")]
    [InlineData("--fps needs frames per second as a whole number, 0 for no cap, not '-1'", "--fps", "-1")]
    [InlineData("--fps needs frames per second as a whole number, 0 for no cap, not '30fps'", "--fps", "30fps")]
    [InlineData("--fps needs frames per second as a whole number, 0 for no cap, not '59.9'", "--fps", "59.9")]
    [InlineData("--fps needs a value", "--fps")]
    [InlineData("--fps caps the window's frames", "--headless", "--frames", "3", "--fps", "30")]
    [InlineData("--fixed-step is for the window", "--headless", "--frames", "3", "--fixed-step")]
    [InlineData("--size needs WIDTHxHEIGHT", "--size", "540")]
    [InlineData("--size needs WIDTHxHEIGHT", "--size", "0x960")]
    [InlineData("--size needs WIDTHxHEIGHT", "--size", "540x-960")]
    [InlineData("--size needs WIDTHxHEIGHT", "--size", "540x960x2")]
    [InlineData("--platform must be desktop, android or ios, not 'windows'", "--platform", "windows")]
    [InlineData("--quality must be low or high, not 'medium'", "--quality", "medium")]
    [InlineData("--quality must be low or high, not 'HIGH'", "--quality", "HIGH")]
    [InlineData("--quality needs a value", "--quality", "--headless")]
    [InlineData("--frames is given twice", "--frames", "2", "--frames", "3")]
    [InlineData("--screenshot needs a window", "--headless", "--frames", "3", "--screenshot", "a.png")]
    [InlineData("--screenshot needs --frames", "--screenshot", "a.png")]
    [InlineData("--screenshot writes a PNG", "--frames", "3", "--screenshot", "a.jpg")]
    [InlineData("--headless needs --frames", "--headless")]
    [InlineData("--headless needs --frames", "--headless", "--autoplay")]
    [InlineData("--days counts the days the autoplay finishes", "--headless", "--days", "5")]
    [InlineData("--days counts the days the autoplay finishes", "--frames", "9", "--days", "5", "--input", "in.json")]
    [InlineData("--days needs a whole number from 1 to 2147483647, not '0'", "--autoplay", "--days", "0")]
    public void A_mistake_is_one_line_on_stderr_and_exit_code_2(string message, params string[] args)
    {
        var (code, output, error) = Launch(args);

        // The literal 2, rather than the launcher's constant, makes this fail if the constant's
        // value changes.
        Assert.Equal(2, code);
        Assert.Equal("", output);
        var line = Assert.Single(Lines(error));
        Assert.StartsWith("dustline: ", line);
        Assert.Contains(message, line);
    }

    /// <summary>
    /// Paths are checked before anything runs: {dir} stands for a scratch folder holding "folder",
    /// "file" and "bad.json". The data folder named last is never made, proving nothing started.
    /// </summary>
    [Theory]
    [InlineData("--input '{dir}/folder' is a folder, not a file", "--headless", "--frames", "1", "--input", "{dir}/folder")]
    [InlineData("input script '{dir}/bad.json' is not valid JSON: line 2, column 15: unexpected ','", "--headless", "--frames", "1", "--input", "{dir}/bad.json")]
    [InlineData("cannot read input script '{dir}/none.json': there is no such file", "--headless", "--frames", "1", "--input", "{dir}/none.json")]
    [InlineData("cannot read input script '/dev/zero': it is a device, not a file", "--headless", "--frames", "1", "--input", "/dev/zero")]
    [InlineData("cannot read input script '{dir}/fifo': it is a named pipe (FIFO), not a file", "--headless", "--frames", "1", "--input", "{dir}/fifo")]
    [InlineData("cannot read input script '{dir}/huge.json': it is 3,221,225,472 bytes, more than an input script can be (16 MiB)", "--headless", "--frames", "1", "--input", "{dir}/huge.json")]
    [InlineData("--data-dir '{dir}/file' is a file, not a folder", "--headless", "--frames", "1", "--data-dir", "{dir}/file")]
    [InlineData("--data-dir '{dir}/file/data' cannot be used: '{dir}/file' is a file, not a folder", "--headless", "--frames", "1", "--data-dir", "{dir}/file/data")]
    [InlineData("--dump-state '{dir}/folder' is a folder; give a file name", "--headless", "--frames", "1", "--dump-state", "{dir}/folder")]
    [InlineData("--dump-state '{dir}/out/' is a folder; give a file name", "--headless", "--frames", "1", "--dump-state", "{dir}/out/")]
    [InlineData("--dump-state '{dir}/file/s.json' cannot be used: '{dir}/file' is a file, not a folder", "--headless", "--frames", "1", "--dump-state", "{dir}/file/s.json")]
    [InlineData("--dump-state '/proc/dustline/s.json' cannot be written", "--headless", "--frames", "1", "--dump-state", "/proc/dustline/s.json")]
    [InlineData("--screenshot '{dir}/file/shot.png' cannot be used: '{dir}/file' is a file, not a folder", "--frames", "1", "--screenshot", "{dir}/file/shot.png")]
    [InlineData("--screenshot '/proc/shot.png' cannot be written", "--frames", "1", "--screenshot", "/proc/shot.png")]
    [InlineData("--dump-state '/dev/full' cannot be written: it is a device, not a file", "--headless", "--frames", "1", "--dump-state", "/dev/full")]
    [InlineData("--dump-state '{dir}/fifo' cannot be written: it is a named pipe (FIFO), not a file", "--headless", "--frames", "1", "--dump-state", "{dir}/fifo")]
    [InlineData("--dump-state '{dir}/nowhere.json' cannot be written: it is a link to something that does not exist", "--headless", "--frames", "1", "--dump-state", "{dir}/nowhere.json")]
    [InlineData("--dump-state '{dir}/data/prefs.json' is the game's own save; give another file", "--headless", "--frames", "1", "--dump-state", "{dir}/data/prefs.json")]
    [InlineData("--dump-state '{dir}/data/dustline.log' is the game's own log; give another file", "--headless", "--frames", "1", "--dump-state", "{dir}/data/dustline.log")]
    [InlineData("--screenshot '{dir}/device.png' cannot be written: it is a device, not a file", "--frames", "1", "--screenshot", "{dir}/device.png")]
    public void A_path_that_cannot_be_used_is_one_line_with_its_reason_before_the_run(string message, params string[] args)
    {
        // The name must stay "data": the rows for prefs.json and dustline.log spell out {dir}/data
        // and are refused only because this is the run's data folder.
        string data = Path.Combine(_folder, "data");
        // Rows that test --data-dir bring their own, and adding a second one could be refused as a
        // repeat, as --frames is, hiding the message under test.
        string[] withData = args.Contains("--data-dir") ? args : [.. args, "--data-dir", data];

        // Attribute arguments must be constants, so the random folder name can only be put in for
        // {dir} at run time, here in the arguments and below in the message.
        var (code, output, error) = Launch([.. withData.Select(a => a.Replace("{dir}", _folder))]);

        Assert.Equal(2, code);
        Assert.Equal("", output);
        var line = Assert.Single(Lines(error));
        // Only the start is compared, since a line may go on after the part a row gives, for
        // example with the reason why a path under /proc cannot be written.
        Assert.StartsWith("dustline: " + message.Replace("{dir}", _folder), line);
        // The line must speak of the path the user typed, not of a helper file with one of these
        // endings.
        Assert.DoesNotContain(".tmp", line);
        Assert.DoesNotContain(".probe", line);
        Assert.False(Directory.Exists(data));
        // The row with the trailing slash names this folder; refusing it must not leave it
        // created.
        Assert.False(Directory.Exists(Path.Combine(_folder, "out")));
    }

    [Fact]
    public void Help_prints_the_usage_and_exits_0()
    {
        var (code, output, error) = Launch(["--help"]);

        Assert.Equal(0, code);
        Assert.Equal("", error);
        Assert.Contains("--dump-state FILE", output);
    }

    /// <summary>
    /// --headless alone is refused for want of --frames, so the second row shows that --version is
    /// answered before that rule applies.
    /// </summary>
    [Theory]
    [InlineData("--version")]
    [InlineData("--version", "--headless")]
    public void Version_prints_one_line_with_the_build_version_and_exits_0(params string[] args)
    {
        var (code, output, error) = Launch(args);

        Assert.Equal(0, code);
        Assert.Equal("", error);
        string version = typeof(CommandLine).Assembly.GetName().Version!.ToString(3);
        // Lines splits on the line feed alone, so where the platform ends lines with a carriage
        // return too, that character is still there to trim.
        Assert.Equal("dustline " + version, Assert.Single(Lines(output)).TrimEnd('\r'));
    }

    [Fact]
    public void An_unreadable_input_script_is_a_mistake_too()
    {
        // Here the parent folder is missing as well, whereas the none.json row above lacks just
        // the file.
        var (code, _, error) = Launch(["--headless", "--frames", "1", "--input", "/nonexistent/script.json"]);

        Assert.Equal(2, code);
        Assert.StartsWith("dustline: cannot read input script '/nonexistent/script.json'", Assert.Single(Lines(error)));
    }

    /// <summary>
    /// Goes through the launcher's real entry point with string writers for both streams, so a test
    /// can check that the right stream got the text and the other stayed empty.
    /// </summary>
    private static (int code, string output, string error) Launch(string[] args)
    {
        var output = new StringWriter();
        var error = new StringWriter();
        int code = HostLauncher.Run(args, output, error, SampleScene.Definition());
        return (code, output.ToString(), error.ToString());
    }

    /// <summary>
    /// Dropping empty entries removes the piece after the final line break, so a single printed
    /// line counts as one.
    /// </summary>
    private static string[] Lines(string text) => text.Split('\n', StringSplitOptions.RemoveEmptyEntries);
}
