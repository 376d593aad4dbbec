/*
 * Checks the console and file log sinks by what ends up in their writers, streams and files. File
 * tests open FileLogSink on a temporary folder, write lines and read the log back through
 * ReadWhileOpen, often while a sink still has it open. Opening does much of the work under test:
 * it drops an unfinished last line, trims an oversized log and adds a launch header. The fixed
 * clock stamps lines with one moment, so expected text and byte counts can be exact.
 */
using System.Text;
using Platform.Diagnostics;
using Platform.Storage;
using Tests.Shared.Files;

namespace Platform.Tests.Diagnostics;

public sealed class LogSinkTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test and disposes it afterwards, so a log
    /// left by one test is not found by the next.
    /// </summary>
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void The_console_gets_information_on_standard_output_and_errors_on_standard_error()
    {
        var output = new StringWriter();
        var errors = new StringWriter();
        var log = new DebugLog();
        log.AddSink(new ConsoleLogSink(output, errors));

        log.Log("show");
        log.LogError("cannot use the data folder /x");

        Assert.Equal("show" + Environment.NewLine, output.ToString());
        Assert.Equal("error: cannot use the data folder /x" + Environment.NewLine, errors.ToString());
    }

    [Fact]
    public void A_closed_terminal_is_left_alone_after_its_first_failed_write_and_the_other_sinks_carry_on()
    {
        var closed = new ClosedTerminalWriter();
        var errors = new StringWriter();
        var file = new MemoryLogSink();
        var log = new DebugLog();
        log.AddSink(new ConsoleLogSink(closed, errors));
        log.AddSink(file);

        log.Log("play");
        log.Log("Quit: SIGHUP");
        log.LogError("could not save");

        // Two information lines were logged, yet only the first reached the closed writer. The
        // error writer belongs to the same sink and still works, so the two streams fail
        // separately.
        Assert.Equal(1, closed.attempts);
        Assert.Equal("error: could not save" + Environment.NewLine, errors.ToString());
        Assert.Equal(["play", "Quit: SIGHUP", "could not save"], file.lines.Select(l => l.message));
    }

    [Fact]
    public void The_log_file_is_appended_across_launches_with_a_header_for_each_and_flushed_per_line()
    {
        var clock = new FixedClock(new DateTimeOffset(2025, 3, 4, 5, 6, 7, 89, TimeSpan.Zero));
        // The block closes the first sink before the second opens, which makes these two launches
        // in a row and not two at once.
        using (var first = FileLogSink.Open(_folder.path, clock))
        {
            first.Write(LogLevel.Info, "play");
        }
        using var second = FileLogSink.Open(_folder.path, clock);
        second.Write(LogLevel.Error, "could not save");

        // The second sink is still open here, so its lines can be read only if they were flushed
        // as they were written.
        Assert.Equal(new[]
        {
            "2025-03-04T05:06:07.089Z launch --- dustline started ---",
            "2025-03-04T05:06:07.089Z info play",
            "2025-03-04T05:06:07.089Z launch --- dustline started ---",
            "2025-03-04T05:06:07.089Z error could not save",
        }, ReadWhileOpen(_folder.File("dustline.log")));
    }

    [Fact]
    public void A_disk_that_fills_mid_line_leaves_only_whole_lines_says_so_once_and_closes_without_throwing()
    {
        var complaints = new StringWriter();
        var file = new MemoryStream();
        // Room for the header and a few bytes of the next line.
        var disk = new FullDiskStream(file, 57 + 10);
        // The header takes 57 bytes with its line break. The line for "one" needs 34 and only 10
        // are left, so the write fails part way and those bytes must be gone from the stream.
        // Writing "two" afterwards must not add a second complaint.
        var sink = new FileLogSink(disk, "/data/dustline.log", Clock, complaints);

        sink.Write(LogLevel.Info, "one");
        sink.Write(LogLevel.Error, "two");
        sink.Dispose();

        var complaint = Assert.Single(complaints.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries));
        Assert.Equal("error: the log file /data/dustline.log can no longer be written (the disk is full); logging to the console only", complaint);
        Assert.Equal("2025-03-04T05:06:07.089Z launch --- dustline started ---\n", Encoding.UTF8.GetString(file.ToArray()));
    }

    [Fact]
    public void A_log_that_is_a_folder_is_one_plain_line_naming_it_once()
    {
        Directory.CreateDirectory(_folder.File("dustline.log"));

        var error = Assert.Throws<IOException>(() => FileLogSink.Open(_folder.path, Clock));

        Assert.Equal($"cannot write the log file {_folder.File("dustline.log")}: it is a folder, not a file", error.Message);
    }

    [Fact]
    public void A_line_an_earlier_launch_left_cut_short_is_trimmed_before_the_next_launch_writes()
    {
        // The second line has no line break, which is what marks it as unfinished; the first ends
        // in one and must survive.
        File.WriteAllText(_folder.File("dustline.log"), "2025-03-04T05:06:07.089Z info whole\n2025-03-04T05:06:07.089Z info cut sh");

        using (var sink = FileLogSink.Open(_folder.path, Clock)) sink.Write(LogLevel.Info, "next");

        Assert.Equal(new[]
        {
            "2025-03-04T05:06:07.089Z info whole",
            "2025-03-04T05:06:07.089Z launch --- dustline started ---",
            "2025-03-04T05:06:07.089Z info next",
        }, ReadWhileOpen(_folder.File("dustline.log")));
    }

    [Fact]
    public void A_log_over_its_cap_keeps_only_its_most_recent_whole_launches()
    {
        const long cap = 600;
        for (int launch = 1; launch <= 12; launch++)
        {
            using var sink = FileLogSink.Open(_folder.path, Clock, cap);
            sink.Write(LogLevel.Info, $"play {launch:00}");
            // Measured while the sink is open. Trimming happens on opening, so the launch now
            // being written may take the file past the cap by its own 95 bytes, to 695 at most.
            Assert.True(new FileInfo(_folder.File("dustline.log")).Length <= cap + LaunchBytes, $"launch {launch}");
        }

        var lines = ReadWhileOpen(_folder.File("dustline.log"));
        Assert.Equal("--- older lines trimmed to keep the log small ---", lines[0]);
        var kept = lines[1..];
        Assert.True(kept.Length >= 4, string.Join("\n", lines));
        // Below the trim marker the lines come in pairs, a header and then its play line. A launch
        // cut in half would put the wrong text at one of these positions.
        for (int i = 0; i < kept.Length; i += 2)
        {
            Assert.EndsWith(" launch --- dustline started ---", kept[i]);
            Assert.Contains(" info play ", kept[i + 1]);
        }
        // The launches kept are the latest, in order, with none missing in between.
        int first = int.Parse(kept[1][^2..]);
        Assert.True(first > 1);
        // i is odd, so i / 2 counts launches from zero: kept[1] must end in first, kept[3] in
        // first + 1.
        for (int i = 1; i < kept.Length; i += 2) Assert.EndsWith($"play {first + i / 2:00}", kept[i]);
        Assert.EndsWith("play 12", kept[^1]);
    }

    [Fact]
    public void A_single_launch_longer_than_the_cap_keeps_its_last_whole_lines()
    {
        using (var chatty = FileLogSink.Open(_folder.path, Clock, 600))
        {
            // Fifty lines of 38 bytes and the header make 1957 bytes, over three times the cap, so
            // no whole launch fits and the next opening has to cut inside this one.
            for (int i = 0; i < 50; i++) chatty.Write(LogLevel.Info, $"line {i:00}");
        }
        using var next = FileLogSink.Open(_folder.path, Clock, 600);

        var lines = ReadWhileOpen(_folder.File("dustline.log"));
        Assert.Equal("--- older lines trimmed to keep the log small ---", lines[0]);
        // The range leaves out the marker at the front and the last two lines, which are checked
        // below. The full pattern would catch a line whose start was cut off.
        Assert.All(lines[1..^2], l => Assert.Matches(@"^2025-03-04T05:06:07\.089Z info line \d\d$", l));
        Assert.EndsWith("info line 49", lines[^2]);
        Assert.EndsWith("launch --- dustline started ---", lines[^1]);
    }

    [Fact]
    public void A_log_another_launch_is_still_writing_is_left_whole()
    {
        using var running = FileLogSink.Open(_folder.path, Clock, 600);
        for (int i = 0; i < 50; i++) running.Write(LogLevel.Info, $"line {i:00}");

        using var second = FileLogSink.Open(_folder.path, Clock, 600);

        var lines = ReadWhileOpen(_folder.File("dustline.log"));
        // The first header, 50 lines and the second header: nothing is trimmed, although the file
        // is far over 600 bytes, because the first sink still has it open.
        Assert.Equal(52, lines.Length);
        Assert.EndsWith("launch --- dustline started ---", lines[0]);
    }

    private static FixedClock Clock => new(new DateTimeOffset(2025, 3, 4, 5, 6, 7, 89, TimeSpan.Zero));

    /// <summary>A header and one "play NN" line, time stamps and line breaks included.</summary>
    private const long LaunchBytes = 57 + 38;

    private static string[] ReadWhileOpen(string path)
    {
        // Sharing must allow writing because a sink may still hold the file open; a stricter mode
        // can be refused.
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries);
    }

    /// <summary>A terminal that has gone away: every write fails as a tty's does after a hang-up.</summary>
    private sealed class ClosedTerminalWriter : TextWriter
    {
        public int attempts;

        public override Encoding Encoding => Encoding.UTF8;

        public override void WriteLine(string value)
        {
            // Counted before the throw, so failed writes are included.
            attempts++;
            throw new IOException("Input/output error");
        }
    }

}
