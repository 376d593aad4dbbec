/*
 * Runs JsonLinesAnalytics against a real temporary folder, with a clock the tests set and a file
 * system that can be told to fail. Events go in through ReportEvent, wait in a buffer, and reach
 * analytics.jsonl at Flush, one JSON object a line. The tests read the file back to see that no
 * event is lost, doubled or cut, and read the log sink to see how trouble is reported. xunit
 * builds a new instance for each test, so folder, log and clock are not shared between them.
 */
using Desktop.Services;
using Platform.Diagnostics;
using Platform.Services;
using Tests.Shared;
using Tests.Shared.Files;

namespace Desktop.Tests.Services;

public sealed class JsonLinesAnalyticsTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly MemoryLogSink _lines = new();
    private readonly FailingFileSystem _files = new();
    /// <summary>
    /// The zero offset and the 250 milliseconds appear in the expected text as "07.250Z".
    /// </summary>
    private readonly FixedClock _clock = new(new DateTimeOffset(2025, 3, 4, 5, 6, 7, 250, TimeSpan.Zero));
    private readonly JsonLinesAnalytics _analytics;

    public JsonLinesAnalyticsTests()
    {
        var log = new DebugLog();
        log.AddSink(_lines);
        _analytics = new JsonLinesAnalytics(_folder.path, log, _files, _clock);
    }

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// The analytics are given only the folder, so this name has to match the one they choose
    /// themselves.
    /// </summary>
    private string analyticsPath => _folder.File("analytics.jsonl");

    /// <summary>
    /// Keeps the pairs in the order given, which the exact text comparison below depends on.
    /// Numbers and strings convert to AnalyticsValue implicitly at the call.
    /// </summary>
    private static KeyValuePair<string, AnalyticsValue>[] Parameters(params (string name, AnalyticsValue value)[] pairs)
    {
        var result = new KeyValuePair<string, AnalyticsValue>[pairs.Length];
        for (int i = 0; i < pairs.Length; i++) result[i] = new(pairs[i].name, pairs[i].value);
        return result;
    }

    [Fact]
    public void Events_reach_the_file_on_flush_only_one_line_each_with_parameters_in_the_order_given()
    {
        _analytics.ReportEvent("level_finish", Parameters(("level_number", 2), ("result", "fuelout"), ("time", 41), ("progress", 63)));
        // Moves the clock between the two reports and not before the flush, so the expected times,
        // 07.250 and 08.250, show that an event is stamped when it is reported, not when it is
        // written.
        _clock.now = _clock.now.AddSeconds(1);
        _analytics.ReportEvent("tutorial", Parameters(("step_name", "01_swipe")));

        Assert.False(File.Exists(analyticsPath));

        _analytics.Flush();

        Assert.Equal(
            "{\"time\":\"2025-03-04T05:06:07.250Z\",\"name\":\"level_finish\",\"parameters\":{\"level_number\":2,\"result\":\"fuelout\",\"time\":41,\"progress\":63}}\n" +
            "{\"time\":\"2025-03-04T05:06:08.250Z\",\"name\":\"tutorial\",\"parameters\":{\"step_name\":\"01_swipe\"}}\n",
            File.ReadAllText(analyticsPath));
        Assert.Equal(0, _analytics.bufferedCount);
    }

    [Fact]
    public void A_text_left_null_is_written_as_null_and_a_number_as_a_number()
    {
        // The cast picks the text conversion for the null, so it arrives as a text without a
        // value.
        _analytics.ReportEvent("tutorial", Parameters(("step_name", (string)null), ("level_number", -7)));
        _analytics.Flush();

        Assert.EndsWith("\"parameters\":{\"step_name\":null,\"level_number\":-7}}\n", File.ReadAllText(analyticsPath));
    }

    [Fact]
    public void Each_flush_appends_only_what_came_since_the_last()
    {
        _analytics.ReportEvent("playtime", Parameters(("time", 10)));
        _analytics.Flush();
        // The buffer is empty here, so this flush must add nothing: three flushes, two lines.
        _analytics.Flush();
        _analytics.ReportEvent("playtime", Parameters(("time", 25)));
        _analytics.Flush();

        var lines = File.ReadAllLines(analyticsPath);
        Assert.Equal(2, lines.Length);
        Assert.Contains("\"time\":25", lines[1]);
    }

    [Fact]
    public void A_disk_that_fills_mid_write_leaves_no_part_of_it_and_the_next_send_writes_each_event_once()
    {
        _analytics.ReportEvent("level_start", Parameters(("level_number", 1)));
        _analytics.Flush();
        _analytics.ReportEvent("level_finish", Parameters(("level_number", 1)));
        _analytics.ReportEvent("playtime", Parameters(("time", 30)));
        _files.failAppends = true;
        // Room for the first new line and half of the second.
        _files.appendRoom = 150;

        _analytics.Flush();
        // The second failure in a row must stay silent, which is why a single log line is expected
        // below.
        _analytics.Flush();

        var error = Assert.Single(_lines.lines);
        Assert.Equal(LogLevel.Error, error.level);
        Assert.Equal($"could not write analytics to {analyticsPath} (the disk is full); the events are kept and written at a later send", error.message);
        // The two new lines are 90 and 79 characters long, so a write cut at 150 would leave the
        // first whole and 60 characters of the second. Both must be gone again: if the whole one
        // stayed, the later send would write level_finish twice.
        Assert.Equal(["level_start"], EventNames());
        Assert.Equal(2, _analytics.bufferedCount);

        _files.failAppends = false;
        _analytics.Flush();

        Assert.Equal(["level_start", "level_finish", "playtime"], EventNames());
        Assert.Equal($"analytics are written to {analyticsPath} again", _lines.lines[^1].message);
    }

    [Fact]
    public void An_analytics_file_that_is_a_folder_is_said_once_in_plain_words_however_often_events_are_sent()
    {
        // A folder under the file's name makes the write fail without any help from the failing
        // file system.
        Directory.CreateDirectory(analyticsPath);

        for (int i = 0; i < 5; i++)
        {
            _analytics.ReportEvent("tutorial", Parameters(("step_name", "01_swipe")));
            _analytics.Flush();
        }

        var error = Assert.Single(_lines.lines);
        Assert.Equal($"could not write analytics to {analyticsPath} (it is a folder, not a file); the events are kept and written at a later send", error.message);
    }

    [Fact]
    public void A_cut_line_left_by_a_run_that_was_killed_is_trimmed_before_the_next_events()
    {
        // The first line is whole and the second stops inside its time with no line break.
        // Appending straight after it would glue the restart event to the fragment and spoil both.
        File.WriteAllText(analyticsPath, "{\"time\":\"2025-03-04T05:06:06.000Z\",\"name\":\"level_start\",\"parameters\":{}}\n{\"time\":\"2025-03-0");

        _analytics.ReportEvent("restart", Parameters(("level_number", 1)));
        _analytics.Flush();

        Assert.Equal(["level_start", "restart"], EventNames());
    }

    /// <summary>The name of every line, each read as a whole JSON object: a cut or glued line fails here.</summary>
    private string[] EventNames()
    {
        string text = File.ReadAllText(analyticsPath);
        // Checked before the split, because dropping empty entries would hide a missing final line
        // break.
        Assert.EndsWith("\n", text);
        return text.Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(line => System.Text.Json.JsonDocument.Parse(line).RootElement.GetProperty("name").GetString())
            .ToArray();
    }

    /// <summary>
    /// The list is changed after the report but before the flush, so the pairs must be copied
    /// inside ReportEvent; keeping a reference would write "03_fuel" and the extra parameter. The
    /// recording double is held to the same rule, since other tests read events from it later.
    /// </summary>
    [Fact]
    public void A_parameter_list_reused_by_the_caller_does_not_change_a_reported_event()
    {
        var reused = new List<KeyValuePair<string, AnalyticsValue>> { new("step_name", "02_zombie") };
        var recording = new RecordingAnalytics();

        recording.ReportEvent("tutorial", reused);
        _analytics.ReportEvent("tutorial", reused);
        reused[0] = new("step_name", "03_fuel");
        reused.Add(new("extra", 1));
        _analytics.Flush();

        Assert.Equal("02_zombie", recording.events[0].ValueOf("step_name"));
        Assert.Single(recording.events[0].parameters);
        Assert.Contains("{\"step_name\":\"02_zombie\"}", File.ReadAllText(analyticsPath));
    }
}
