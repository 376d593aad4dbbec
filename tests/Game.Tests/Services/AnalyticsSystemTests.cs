/*
 * Calls the analytics reports on a started game and reads back what the recording client received.
 * Start fills the main and stats records with known values, and each report takes its parameters
 * from those records when it is called, so a case can change them between two calls. The last test
 * makes no direct call: it sends the app to the background and expects the play time report to
 * follow from that.
 */
using CORE.Main;
using Game.Tests.Fixtures;
using SERVICES.Analytics;
using SERVICES.Stats;
using Tests.Shared;

namespace Game.Tests.Services;

/// <summary>Each report's event name and parameters, and its immediate send.</summary>
public class AnalyticsSystemTests
{
    private static (GameRun run, AnalyticsSystem analytics, RecordingAnalytics client) Start()
    {
        var run = GameRun.Start().Frames(1);
        var main = run.Find<MainFeature>().data;
        main.currentLevel = 3;
        main.levelCount = 5;
        // The loop is counted from zero but reported from one, so 0 here is expected as
        // level_loop=1.
        main.levelLoop = 0;
        // Times are cut, not rounded: 42.9 is reported as 42 and 1234.99 as 1234.
        main.levelTimer = 42.9f;
        main.timer = 1234.99f;
        // Different values for each level reveal swapped parameters; the 9 of stat4 must turn up
        // in no report.
        var stats = run.Find<StatsFeature>().data;
        (stats.stat0, stats.stat1, stats.stat2, stats.stat3, stats.stat4) = (1, 2, 3, 4, 9);
        return (run, run.Find<AnalyticsSystem>(), (RecordingAnalytics)run.engine.analytics);
    }

    public static TheoryData<string, string, string> Reports => new()
    {
        {
            "LevelStart", "level_start",
            "level_number=3 level_count=5 level_loop=1 upgradelvl_gazoline=1 upgradelvl_power=2 upgradelvl_weight=3 upgradelvl_income=4"
        },
        { "LevelEnd", "level_finish", "level_number=3 level_count=5 level_loop=1 result=fuelout time=42 progress=61" },
        { "Restart", "restart", "level_number=3" },
        { "Tutorial", "tutorial", "step_name=03_fuel" },
        { "GamePlayTime", "playtime", "time=1234" },
    };

    [Theory]
    [MemberData(nameof(Reports))]
    public void Each_report_is_one_event_with_its_parameters_in_order_sent_at_once(string report, string name, string parameters)
    {
        var (_, analytics, client) = Start();

        switch (report)
        {
            case "LevelStart": analytics.LevelStart(); break;
            case "LevelEnd": analytics.LevelEnd("fuelout", 61); break;
            case "Restart": analytics.Restart(); break;
            case "Tutorial": analytics.Tutorial("03_fuel"); break;
            // A misspelt report name would also land here, and then fail on the event name.
            default: analytics.GamePlayTime(); break;
        }

        // Fails on a second event as well as on none.
        var reported = Assert.Single(client.events);
        Assert.Equal(name, reported.name);
        // Joining everything into one string checks names, values and order together.
        Assert.Equal(parameters, string.Join(" ", reported.parameters.Select(p => $"{p.Key}={p.Value}")));
        // The joined text cannot tell the number 42 from the text "42" or from a float, so the
        // value types are checked apart.
        Assert.All(reported.parameters, p => Assert.True(p.Value.value is int or string, p.Key));
        Assert.Equal(1, client.flushCount);
    }

    [Fact]
    public void A_report_reads_the_records_as_they_are_at_that_moment()
    {
        var (run, analytics, client) = Start();

        analytics.LevelStart();
        // A loop of 1 must now read 2 and the fuel level 0; values remembered from the first
        // report would give 1 and 1.
        run.Find<MainFeature>().data.levelLoop = 1;
        run.Find<StatsFeature>().data.stat0 = 0;
        analytics.LevelStart();

        Assert.Equal(2, client.events[1].ValueOf("level_loop"));
        Assert.Equal(0, client.events[1].ValueOf("upgradelvl_gazoline"));
        Assert.Equal(2, client.flushCount);
    }

    [Fact]
    public void Each_trip_to_the_background_reports_the_growing_play_time_and_logs_it()
    {
        var (run, _, client) = Start();
        var main = run.Find<MainFeature>().data;

        // Each change of state gets a frame in which to be noticed. Of the three changes only the
        // two into the background report, so coming back must add no event.
        run.engine.app.ReportBackground(true);
        run.Frames(1);
        run.engine.app.ReportBackground(false);
        main.timer = 2000.5f;
        run.Frames(1);
        run.engine.app.ReportBackground(true);
        run.Frames(1);

        Assert.Equal(["playtime", "playtime"], client.events.Select(e => e.name));
        Assert.Equal([1234, 2000], client.events.Select(e => (int)e.ValueOf("time")));
        Assert.Equal(2, client.flushCount);
        Assert.Equal(["--- Analytics playtime 1234", "--- Analytics playtime 2000"],
            run.log.lines.Select(l => l.message).Where(m => m.Contains("playtime")));
    }
}
