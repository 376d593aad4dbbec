using CORE.Main;
using Platform.Scenes;
using SERVICES.Stats;

namespace SERVICES.Analytics;

/// <summary>
/// Reports the player's progress to the analytics client; the reports are called directly.
/// Every event is sent at once, so a day's events are out even if the app is killed later.
/// </summary>
public sealed class AnalyticsSystem : Component
{
    private const string ServiceName = "Analytics";

    private MainFeature _main;

    public void LevelStart()
    {
        var data = Main();
        var stats = FindFirstObjectByType<StatsFeature>().data;
        var parameters = new List<KeyValuePair<string, object>>
        {
            new("level_number", data.currentLevel),
            new("level_count", data.levelCount),
            new("level_loop", data.levelLoop + 1),
            new("upgradelvl_gazoline", stats.stat0),
            new("upgradelvl_power", stats.stat1),
            new("upgradelvl_weight", stats.stat2),
            new("upgradelvl_income", stats.stat3),
        };
        Send("level_start", parameters);
    }

    public void LevelEnd(string msg, int percent)
    {
        var data = Main();
        var parameters = new List<KeyValuePair<string, object>>
        {
            new("level_number", data.currentLevel),
            new("level_count", data.levelCount),
            new("level_loop", data.levelLoop + 1),
            new("result", msg),
            new("time", (int)data.levelTimer),
            new("progress", percent),
        };
        Send("level_finish", parameters);
    }

    public void Restart()
    {
        var data = Main();
        Send("restart", new List<KeyValuePair<string, object>> { new("level_number", data.currentLevel) });
    }

    public void Tutorial(string msg)
    {
        Main();
        Send("tutorial", new List<KeyValuePair<string, object>> { new("step_name", msg) });
    }

    public void GamePlayTime()
    {
        int total = (int)Main().timer;
        engine.log.Log($"--- {ServiceName} playtime {total}");
        Send("playtime", new List<KeyValuePair<string, object>> { new("time", total) });
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused) GamePlayTime();
    }

    /// <summary>Looked up at every report, so a report always reads the live scene's record.</summary>
    private MainData Main()
    {
        _main = FindFirstObjectByType<MainFeature>();
        return _main.data;
    }

    private void Send(string eventName, List<KeyValuePair<string, object>> parameters)
    {
        var client = engine.analytics;
        client.ReportEvent(eventName, parameters);
        client.Flush();
    }
}
