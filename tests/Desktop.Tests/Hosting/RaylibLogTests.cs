using Desktop.Hosting;
using Platform.Diagnostics;
using Raylib_cs;

namespace Desktop.Tests.Hosting;

/// <summary>Raylib speaks from the moment the window starts opening, before the log file exists; none of it may be lost or misplaced.</summary>
[Collection(GameRunsCollection.Name)]
public class RaylibLogTests
{
    // The icon export, tested in this process too, silences Raylib's log for good.
    public RaylibLogTests() => Raylib.SetTraceLogLevel(TraceLogLevel.Info);

    [Fact]
    public void What_raylib_says_before_the_file_opens_is_written_first_and_nothing_after_the_stop()
    {
        var sink = new MemoryLogSink();
        try
        {
            RaylibLog.Start();
            Raylib.TraceLog(TraceLogLevel.Info, "opening");
            Raylib.TraceLog(TraceLogLevel.Error, "no luck");
            Assert.Empty(sink.lines);

            RaylibLog.RouteTo(sink);
            Raylib.TraceLog(TraceLogLevel.Info, "open");
            RaylibLog.Stop();
            Raylib.TraceLog(TraceLogLevel.Info, "closed");
        }
        finally
        {
            RaylibLog.Stop();
        }

        Assert.Equal(
            [(LogLevel.Info, "raylib: opening"), (LogLevel.Error, "raylib: no luck"), (LogLevel.Info, "raylib: open")],
            sink.lines);
    }

    [Fact]
    public void A_start_after_a_stop_forgets_what_the_last_run_held()
    {
        var sink = new MemoryLogSink();
        try
        {
            RaylibLog.Start();
            Raylib.TraceLog(TraceLogLevel.Info, "from the run that failed");
            RaylibLog.Stop();
            RaylibLog.Start();
            RaylibLog.RouteTo(sink);
        }
        finally
        {
            RaylibLog.Stop();
        }

        Assert.Empty(sink.lines);
    }
}
