using CORE.Main;
using Platform.Scenes;
using Platform.Services;
using SERVICES.Stats;

namespace SERVICES.Analytics;

/// <summary>
/// Reports the player's progress to the analytics client; the reports are called directly.
/// Every event is sent at once, so a day's events are out even if the app is killed later.
/// </summary>
public sealed class AnalyticsSystem : Component
{
    private const string ServiceName = "Analytics";

    /// <summary>The most parameters one report carries.</summary>
    private const int MostParameters = 7;

    private MainFeature _main;

    // Filled again for each report: the client copies what it keeps, so a report allocates nothing of its own.
    private readonly List<KeyValuePair<string, AnalyticsValue>> _parameters = new(MostParameters);

    public void LevelStart()
    {
        var data = Main();
        var stats = FindFirstObjectByType<StatsFeature>().data;
        _parameters.Clear();
        Add("level_number", data.currentLevel);
        Add("level_count", data.levelCount);
        Add("level_loop", data.levelLoop + 1);
        foreach (var upgrade in StatUpgrades.all) Add(upgrade.analyticsName, upgrade.Level(stats));
        Send("level_start");
    }

    public void LevelEnd(string msg, int percent)
    {
        var data = Main();
        _parameters.Clear();
        Add("level_number", data.currentLevel);
        Add("level_count", data.levelCount);
        Add("level_loop", data.levelLoop + 1);
        Add("result", msg);
        Add("time", (int)data.levelTimer);
        Add("progress", percent);
        Send("level_finish");
    }

    /// <summary>A won loop brought a car into the garage.</summary>
    public void CarUnlocked(string car) => CarEvent("car_unlocked", car);

    /// <summary>The home screen's picker chose a car to drive.</summary>
    public void CarChosen(string car) => CarEvent("car_chosen", car);

    private void CarEvent(string name, string car)
    {
        var data = Main();
        _parameters.Clear();
        Add("car", car);
        Add("level_loop", data.levelLoop + 1);
        Send(name);
    }

    public void Restart()
    {
        var data = Main();
        _parameters.Clear();
        Add("level_number", data.currentLevel);
        Send("restart");
    }

    public void Tutorial(string msg)
    {
        Main();
        _parameters.Clear();
        Add("step_name", msg);
        Send("tutorial");
    }

    public void GamePlayTime()
    {
        int total = (int)Main().timer;
        engine.log.Log($"--- {ServiceName} playtime {total}");
        _parameters.Clear();
        Add("time", total);
        Send("playtime");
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

    private void Add(string name, AnalyticsValue value) => _parameters.Add(new(name, value));

    private void Send(string eventName)
    {
        var client = engine.analytics;
        client.ReportEvent(eventName, _parameters);
        client.Flush();
    }
}
