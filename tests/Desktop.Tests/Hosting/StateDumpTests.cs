/*
 * Covers the state dump in three steps: turning the store into JSON, joining the scene's records
 * to the engine's members, and writing the result to a path. The store tests use an in-memory
 * store and the capture test a test engine, so neither touches the disk. The writing tests work on
 * real files in the temp folder and check links, leftovers and devices as well as content, each
 * cleaning up in its own finally block.
 */
using System.Text.Json.Nodes;
using Desktop.Hosting;
using Desktop.Tests.Fakes;
using Platform.Storage;

namespace Desktop.Tests.Hosting;

public class StateDumpTests
{
    [Fact]
    public void The_store_section_shows_saved_records_as_json_and_anything_else_as_its_text()
    {
        var store = new InMemoryPreferenceStore();
        store.SetString("wallet", """{"money":12,"levels":[1,2],"bonus":{"x":0.1}}""");
        store.SetString("name", "Sandy");
        store.SetString("broken", """{"money":""");
        store.SetString("count", "42");

        var section = StateDump.StoreSection(store);

        // The keys come out in sorted order, not in the order they were set, so dumps of the same
        // store can be compared.
        Assert.Equal(["broken", "count", "name", "wallet"], section.Select(p => p.Key));
        Assert.Equal(12, section["wallet"]["money"].GetValue<int>());
        Assert.Equal(2, section["wallet"]["levels"][1].GetValue<int>());
        Assert.Equal(0.1, section["wallet"]["bonus"]["x"].GetValue<double>());
        Assert.Equal("Sandy", section["name"].GetValue<string>());
        Assert.Equal("""{"money":""", section["broken"].GetValue<string>());
        // The stored text 42 is valid JSON by itself, so it is shown as a number, while Sandy and
        // the cut-off record do not parse and stay strings.
        Assert.Equal(42, section["count"].GetValue<int>());
    }

    [Fact]
    public void A_stored_text_with_a_lone_surrogate_escape_is_shown_as_its_text_and_the_dump_still_writes()
    {
        var store = new InMemoryPreferenceStore();
        store.SetString("vibration.corrupt", """{"currentVibrationVolume":"\ud800"}""");

        var section = StateDump.StoreSection(store);

        Assert.Equal("""{"currentVibrationVolume":"\ud800"}""", section["vibration.corrupt"].GetValue<string>());
        // Turning the section into text is the step that would throw if the bad escape had been
        // kept as a parsed node.
        Assert.Contains("vibration.corrupt", section.ToJsonString());
    }

    [Fact]
    public void The_scene_records_join_the_dump_but_cannot_hide_the_engine_members()
    {
        var engine = TestEngines.Create(null);
        engine.Step(1f / 60f);
        // The scene claims frame 999 on purpose; after the single step above, the engine's own
        // value is 1 and has to win.
        var scene = new SceneDefinition("t", null, null, _ => new JsonObject { ["hero"] = new JsonObject { ["speed"] = 3 }, ["frame"] = 999 });

        var dump = StateDump.Capture(engine, scene);

        Assert.Equal(["frame", "timeScale", "platform", "sceneBuiltAtFrame", "hero"], dump.Select(p => p.Key));
        Assert.Equal(1, dump["frame"].GetValue<int>());
        Assert.Equal(3, dump["hero"]["speed"].GetValue<int>());
    }

    [Fact]
    public void Writing_replaces_the_old_dump_whole_and_leaves_no_temporary_file()
    {
        string folder = Path.Combine(Path.GetTempPath(), "dustline-dump-" + Guid.NewGuid().ToString("N"));
        // The nested folder does not exist yet, so the first write has to create it.
        string path = Path.Combine(folder, "nested", "s.json");
        try
        {
            // The first dump is over 5000 characters longer than the second, so overwriting in
            // place without truncating would leave a tail that breaks the parse below.
            StateDump.Write(new JsonObject { ["frame"] = 1, ["long"] = new string('x', 5000) }, path);
            StateDump.Write(new JsonObject { ["frame"] = 2 }, path);

            var read = JsonNode.Parse(File.ReadAllText(path));
            Assert.Equal(2, read["frame"].GetValue<int>());
            Assert.Null(read["long"]);
            Assert.Equal([path], Directory.GetFiles(Path.GetDirectoryName(path)));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void Writing_through_a_link_fills_the_file_it_names_and_the_link_stays_a_link()
    {
        string folder = Path.Combine(Path.GetTempPath(), "dustline-dump-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        string target = Path.Combine(folder, "real.json");
        string link = Path.Combine(folder, "link.json");
        File.WriteAllText(target, "old");
        File.CreateSymbolicLink(link, target);
        try
        {
            StateDump.Write(new JsonObject { ["frame"] = 3 }, link);

            // Moving a temporary file over the link's own path would turn the link into a plain
            // file; the replacement has to happen at its target.
            Assert.Equal(target, new FileInfo(link).LinkTarget);
            Assert.Equal(3, JsonNode.Parse(File.ReadAllText(target))["frame"].GetValue<int>());
            Assert.Equal(["link.json", "real.json"], Directory.GetFileSystemEntries(folder).Select(Path.GetFileName).Order(StringComparer.Ordinal));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void A_path_that_names_a_device_by_the_end_of_the_run_is_an_error_and_the_device_stays()
    {
        string link = Path.Combine(Path.GetTempPath(), "dustline-dump-" + Guid.NewGuid().ToString("N") + ".json");
        // The link leads to a device, where replacing the target whole would destroy something
        // that is not a dump.
        File.CreateSymbolicLink(link, "/dev/null");
        try
        {
            var refused = Assert.Throws<IOException>(() => StateDump.Write(new JsonObject { ["frame"] = 3 }, link));

            Assert.Equal("it is a device, not a file", refused.Message);
            Assert.Equal(FileKind.Device, FileShape.Of("/dev/null").kind);
            Assert.Equal("/dev/null", new FileInfo(link).LinkTarget);
        }
        finally
        {
            File.Delete(link);
        }
    }
}
