using System.Text;
using Platform.Diagnostics;
using Platform.Tests.Fakes;

namespace Platform.Tests.Diagnostics;

public sealed class LogSinkTests : IDisposable
{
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
    public void The_log_file_is_appended_across_launches_with_a_header_for_each_and_flushed_per_line()
    {
        var clock = new FixedClock(new DateTimeOffset(2025, 3, 4, 5, 6, 7, 89, TimeSpan.Zero));
        using (var first = FileLogSink.Open(_folder.path, clock))
        {
            first.Write(LogLevel.Info, "play");
        }
        using var second = FileLogSink.Open(_folder.path, clock);
        second.Write(LogLevel.Error, "could not save");

        Assert.Equal(new[]
        {
            "2025-03-04T05:06:07.089Z launch --- dustline started ---",
            "2025-03-04T05:06:07.089Z info play",
            "2025-03-04T05:06:07.089Z launch --- dustline started ---",
            "2025-03-04T05:06:07.089Z error could not save",
        }, ReadWhileOpen(_folder.File("dustline.log")));
    }

    [Fact]
    public void A_log_file_that_can_no_longer_be_written_says_so_once_and_does_not_throw()
    {
        var complaints = new StringWriter();
        var sink = new FileLogSink(new FullDiskWriter(), "/data/dustline.log", null, complaints);

        sink.Write(LogLevel.Info, "one");
        sink.Write(LogLevel.Error, "two");

        var complaint = Assert.Single(complaints.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains("/data/dustline.log", complaint);
    }

    private static string[] ReadWhileOpen(string path)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries);
    }

    private sealed class FullDiskWriter : TextWriter
    {
        public override Encoding Encoding => Encoding.UTF8;
        public override void Write(char value) => throw new IOException("No space left on device");
    }
}
