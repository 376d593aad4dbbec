using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Desktop.Options;
using Platform.Core;
using Platform.Storage;

namespace Desktop.Hosting;

/// <summary>
/// The state written by --dump-state at exit: the frame count, time scale and platform, the
/// frame the scene in play was built in, the scene's own records, and everything in the
/// preference store.
/// </summary>
public static class StateDump
{
    private static readonly JsonSerializerOptions Indented = new() { WriteIndented = true };

    /// <summary>The engine's part and the scene's records; taken before shutdown destroys the scene.</summary>
    public static JsonObject Capture(Engine engine, SceneDefinition scene)
    {
        var dump = new JsonObject
        {
            ["frame"] = engine.time.frameCount,
            ["timeScale"] = engine.time.timeScale,
            ["platform"] = engine.app.platform,
            ["sceneBuiltAtFrame"] = engine.sceneBuiltAtFrame,
        };
        var records = scene.dumpState?.Invoke(engine);
        if (records == null) return dump;
        var members = new List<KeyValuePair<string, JsonNode>>(records);
        records.Clear();
        // The engine's own members are the authority; a record of the same name must not hide them.
        foreach (var (name, value) in members)
        {
            if (!dump.ContainsKey(name)) dump[name] = value;
        }
        return dump;
    }

    /// <summary>Every stored key, its value as JSON when it is JSON (saved records are), else as text.</summary>
    public static JsonObject StoreSection(IPreferenceStore store)
    {
        var keys = new List<string>(store.keys);
        keys.Sort(StringComparer.Ordinal);
        var section = new JsonObject();
        foreach (var key in keys) section[key] = ParseOrText(store.GetString(key));
        return section;
    }

    /// <summary>Writes the dump whole to the file path names (see <see cref="OutputFile"/>).</summary>
    public static void Write(JsonObject dump, string path) =>
        OutputFile.Write(path, Encoding.UTF8.GetBytes(dump.ToJsonString(Indented) + "\n"));

    private static JsonNode ParseOrText(string value)
    {
        if (value == null) return null;
        try
        {
            var node = JsonNode.Parse(value);
            // The parser lets an escaped lone surrogate through; only writing the dump would fail.
            node?.ToJsonString();
            return node;
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            return JsonValue.Create(value);
        }
    }
}
