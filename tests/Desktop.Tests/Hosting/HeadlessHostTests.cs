/*
 * Runs whole headless games in process and judges them by what they leave behind: the exit code,
 * the state dump, the log, the analytics file and the saved preferences. RunHeadless serves the
 * tests that use the sample scene and need a dump, while the others call the launcher directly
 * with a failing scene or the real game. Each test works in its own temp folder, which must exist
 * by the end because Dispose deletes it without checking.
 */
using System.Text.Json.Nodes;
using Desktop.Hosting;
using Desktop.Sample;

namespace Desktop.Tests.Hosting;

[Collection(GameRunsCollection.Name)]
public class HeadlessHostTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "dustline-headless-" + Guid.NewGuid().ToString("N"));

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void A_run_steps_its_frames_then_dumps_the_state_with_the_saved_store_and_logs_to_the_data_folder()
    {
        string data = Path.Combine(_folder, "data");
        Directory.CreateDirectory(data);
        // The wallet's value is a string that itself holds JSON. The dump is expected to show it
        // opened up, so that money can be reached below without a second parse.
        File.WriteAllText(Path.Combine(data, "prefs.json"), """{"wallet": "{\"money\":5}"}""");

        var (code, dump) = RunHeadless("--frames", "30", "--platform", "android");

        Assert.Equal(0, code);
        Assert.Equal(30, dump["frame"].GetValue<int>());
        Assert.Equal("android", dump["platform"].GetValue<string>());
        Assert.Equal(1f, dump["timeScale"].GetValue<float>());
        Assert.Equal(5, dump["store"]["wallet"]["money"].GetValue<int>());
        Assert.Contains("state dump written", File.ReadAllText(Path.Combine(data, "dustline.log")));
    }

    [Fact]
    public void A_scripted_quit_ends_the_run_after_the_frame_it_happens_in()
    {
        Directory.CreateDirectory(_folder);
        string script = Path.Combine(_folder, "quit.json");
        File.WriteAllText(script, """[{"frame": 5, "app": "quit"}]""");

        var (code, dump) = RunHeadless("--frames", "600", "--input", script);

        Assert.Equal(0, code);
        // Frames count from 0 and the one that quits is still completed, so a quit in frame 5
        // leaves six frames done, far short of the 600 allowed.
        Assert.Equal(6, dump["frame"].GetValue<int>());
    }

    [Fact]
    public void An_unexpected_failure_is_one_line_naming_the_log_and_the_stack_trace_goes_to_the_log()
    {
        // The exception is thrown from the scene's own callback, after the arguments have been
        // accepted, so it takes the path for unexpected errors (exit code 1) and not the one for
        // usage mistakes.
        var broken = new SceneDefinition("broken", null, _ => throw new InvalidOperationException("the road is missing"), null);
        var error = new StringWriter();

        int code = HostLauncher.Run(["--headless", "--frames", "5", "--data-dir", _folder], new StringWriter(), error, broken);

        Assert.Equal(1, code);
        string log = Path.Combine(_folder, "dustline.log");
        Assert.Equal($"dustline: unexpected error: the road is missing (details in {log})", error.ToString().TrimEnd());
        string written = File.ReadAllText(log);
        Assert.Contains("InvalidOperationException: the road is missing", written);
        Assert.Contains(" at ", written);
    }

    [Fact]
    public void An_autoplay_run_of_days_ends_on_the_results_of_its_last_day_with_the_memory_on_record_and_the_store_saved()
    {
        var output = new StringWriter();
        var error = new StringWriter();

        // There is no --frames here, so the run depends on the day count to end it.
        int code = HostLauncher.Run(["--headless", "--autoplay", "--seed", "1", "--days", "2", "--data-dir", _folder],
            output, error, HostLauncher.GameDefinition());

        Assert.Equal((0, ""), (code, error.ToString()));
        string log = File.ReadAllText(Path.Combine(_folder, "dustline.log"));
        // A dot does not match a line break, so the quit line must come directly after the memory
        // line for day 2.
        Assert.Matches(@"info day 2: working set \d+\.\d MB, managed heap \d+\.\d MB\n.* info Quit: 2 days finished\n", log);
        Assert.DoesNotContain(" error ", log);
        var finished = File.ReadLines(Path.Combine(_folder, "analytics.jsonl")).Count(l => l.Contains("\"level_finish\""));
        Assert.Equal(2, finished);
        var store = JsonNode.Parse(File.ReadAllText(Path.Combine(_folder, "prefs.json")));
        // The save is JSON held as a string inside the store's JSON, so it takes a second parse.
        var main = JsonNode.Parse(store["main"].GetValue<string>());
        // The first day is the tutorial; the second, the first ordinary one, is the last played.
        Assert.Equal((2, 1), (main["currentLevel"].GetValue<int>(), main["realLevel"].GetValue<int>()));
    }

    /// <summary>
    /// Adds the data folder and the dump path to the given options, and fails at once if anything
    /// reached stderr. The dump is read unconditionally, so this suits only runs that get as far as
    /// writing it.
    /// </summary>
    private (int code, JsonNode dump) RunHeadless(params string[] extra)
    {
        string dumpPath = Path.Combine(_folder, "s.json");
        string[] args = ["--headless", "--data-dir", Path.Combine(_folder, "data"), "--dump-state", dumpPath, .. extra];
        var error = new StringWriter();
        int code = HostLauncher.Run(args, new StringWriter(), error, SampleScene.Definition());
        Assert.Equal("", error.ToString());
        return (code, JsonNode.Parse(File.ReadAllText(dumpPath)));
    }
}
