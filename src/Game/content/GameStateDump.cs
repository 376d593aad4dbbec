using System.Collections;
using System.Numerics;
using System.Reflection;
using System.Text.Json.Nodes;
using CORE;
using Platform.Audio;
using Platform.Core;
using Platform.Scenes;

namespace GAME.Content;

/// <summary>
/// The game's records as JSON, for --dump-state: every feature's data record by field name,
/// the locator's slots, the time scale, and what each screen shows (see <see cref="ScreensDump"/>).
/// References are written as the referenced object's name (a clip by its name), enums by name,
/// vectors as arrays of their components.
/// </summary>
public static class GameStateDump
{
    // Records nest little; the limit only guards against a reference cycle in a future one.
    private const int MaxDepth = 4;

    public static JsonObject Capture(Engine engine)
    {
        var slots = new JsonObject();
        var records = new JsonObject();
        foreach (var slot in typeof(ServiceLocator).GetFields(BindingFlags.Public | BindingFlags.Static).OrderByDeclaration())
        {
            var feature = slot.GetValue(null) as Component;
            slots[slot.Name] = feature?.sceneObject.name;
            var dataField = feature?.GetType().GetField("data", BindingFlags.Public | BindingFlags.Instance);
            if (dataField?.GetValue(feature) is { } data) records[data.GetType().Name] = Record(data, 0);
        }
        return new JsonObject
        {
            ["timeScale"] = engine.time.timeScale,
            ["serviceLocator"] = slots,
            ["records"] = records,
            ["day"] = Day(),
            ["screens"] = ScreensDump.Capture(engine.scene),
        };
    }

    /// <summary>Where the day stands, read off the scene: the car's place on the road and the length of the chain ahead of it.</summary>
    private static JsonObject Day()
    {
        var car = ServiceLocator.hero?.reference;
        var blocks = ServiceLocator.env?.data.blocks;
        return new JsonObject
        {
            ["carZ"] = car != null ? JsonValue.Create(car.transform.position.Z) : null,
            ["carX"] = car?.model != null ? JsonValue.Create(car.model.position.X) : null,
            ["blockCount"] = blocks?.Count,
        };
    }

    private static JsonObject Record(object record, int depth)
    {
        var json = new JsonObject();
        foreach (var field in record.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance).OrderByDeclaration())
        {
            if (typeof(Delegate).IsAssignableFrom(field.FieldType)) continue;
            json[field.Name] = Value(field.GetValue(record), depth + 1);
        }
        return json;
    }

    private static JsonNode Value(object value, int depth)
    {
        switch (value)
        {
            case null:
                return null;
            case string s:
                return s;
            case bool b:
                return b;
            case Enum e:
                return e.ToString();
            case float f:
                return float.IsFinite(f) ? JsonValue.Create(f) : NonFinite(f);
            case double d:
                return double.IsFinite(d) ? JsonValue.Create(d) : NonFinite(d);
            case int or long or short or byte or uint or ulong or ushort or sbyte:
                return JsonValue.Create(Convert.ToInt64(value));
            case SceneObject obj:
                return obj.name;
            case Transform t:
                return t.name;
            case Component c:
                return c.sceneObject?.name;
            case AudioClip clip:
                return clip.name;
            case Vector2 v:
                return new JsonArray(v.X, v.Y);
            case Vector3 v:
                return new JsonArray(v.X, v.Y, v.Z);
            case Quaternion q:
                return new JsonArray(q.X, q.Y, q.Z, q.W);
            case IDictionary map:
                return Map(map, depth);
            case IEnumerable items:
                return Items(items, depth);
        }
        return depth < MaxDepth ? Record(value, depth) : value.ToString();
    }

    /// <summary>JSON has no numbers for these; the names match what the saved records use.</summary>
    private static JsonNode NonFinite(double d) => double.IsNaN(d) ? "NaN" : d > 0 ? "Infinity" : "-Infinity";

    private static JsonObject Map(IDictionary map, int depth)
    {
        var json = new JsonObject();
        foreach (DictionaryEntry entry in map) json[entry.Key.ToString()] = Value(entry.Value, depth + 1);
        return json;
    }

    private static JsonArray Items(IEnumerable items, int depth)
    {
        var json = new JsonArray();
        foreach (var item in items) json.Add(Value(item, depth + 1));
        return json;
    }

    /// <summary>Reflection does not promise declaration order; metadata tokens follow it.</summary>
    private static FieldInfo[] OrderByDeclaration(this FieldInfo[] fields)
    {
        Array.Sort(fields, (a, b) => a.MetadataToken.CompareTo(b.MetadataToken));
        return fields;
    }
}
