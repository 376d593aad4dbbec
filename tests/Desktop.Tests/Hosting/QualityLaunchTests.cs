/*
 * Launches the game headless in this process against a data folder of its own, with or without a
 * saved graphics choice and a --quality option. Each case writes prefs.json, runs sixty frames and
 * reads the result back from the state dump. WithQuality adds the drawn quality and the switch's
 * sprite to that dump, so the test sees what the launch used as well as what the store kept.
 */
using System.Text.Json.Nodes;
using Desktop.Hosting;
using GAME.UI.Code;

namespace Desktop.Tests.Hosting;

/// <summary>The picture quality of a launch: the saved choice, unless the command line names one for this launch only.</summary>
[Collection(GameRunsCollection.Name)]
public class QualityLaunchTests : IDisposable
{
    /// <summary>
    /// The backslashes stay in the text, as in {\"isTutorial\":false}, because this record is
    /// placed inside a JSON string in prefs.json.
    /// </summary>
    private const string PastTheFirstDay = "{\\\"isTutorial\\\":false,\\\"isStatsTutorial\\\":false}";

    private readonly string _folder = Path.Combine(Path.GetTempPath(), "dustline-quality-" + Guid.NewGuid().ToString("N"));

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Theory]
    [InlineData(null, null, "high", "switch on", false)]
    [InlineData(true, null, "low", "switch off", true)]
    [InlineData(true, "high", "high", "switch on", true)]
    [InlineData(false, "low", "low", "switch off", false)]
    public void The_command_line_wins_for_its_launch_and_the_saved_choice_is_kept(
        bool? savedLow, string option, string quality, string face, bool savedAfter)
    {
        string data = Path.Combine(_folder, "data");
        Directory.CreateDirectory(data);
        // Null leaves the graphics key out altogether, while true adds "graphics":
        // "{\"lowQuality\":true}", a record stored as escaped text.
        string graphics = savedLow is bool low ? $", \"graphics\": \"{{\\\"lowQuality\\\":{(low ? "true" : "false")}}}\"" : "";
        File.WriteAllText(Path.Combine(data, "prefs.json"), $"{{\"user\": \"{PastTheFirstDay}\"{graphics}}}");
        string dumpPath = Path.Combine(_folder, "s.json");
        string[] args = ["--headless", "--frames", "60", "--data-dir", data, "--dump-state", dumpPath, .. option == null ? [] : new[] { "--quality", option }];
        var error = new StringWriter();

        int code = HostLauncher.Run(args, new StringWriter(), error, WithQuality(HostLauncher.GameDefinition()));

        Assert.Equal((0, ""), (code, error.ToString()));
        var dump = JsonNode.Parse(File.ReadAllText(dumpPath));
        Assert.Equal(quality, dump["quality"].GetValue<string>());
        Assert.Equal(face, dump["qualityFace"].GetValue<string>());
        // The option must not reach the store: saved low with --quality high draws high and still
        // keeps true. With nothing saved, the record is expected to be there with false.
        Assert.Equal(savedAfter, dump["store"]["graphics"]["lowQuality"].GetValue<bool>());
    }

    /// <summary>The game as it ships, its dump also naming the quality the engine draws at and the settings switch's face.</summary>
    private static SceneDefinition WithQuality(SceneDefinition game) =>
        new(game.name, game.registerResources, game.build, engine =>
        {
            var records = game.dumpState(engine);
            records["quality"] = engine.graphics.quality.ToString();
            records["qualityFace"] = engine.scene.FindFirstObjectByType<SettingsView>().imgQuality.sprite.name;
            return records;
        }, game.autoplay);
}
