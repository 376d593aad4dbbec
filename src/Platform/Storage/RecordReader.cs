/*
 * Turns JSON text into objects by walking a parsed document side by side with a StoredShape, which
 * gives a type's kind, its element type and its fields by name. The three entry points share one
 * path: TryParse makes the document, Read picks the reader for the shape's kind, and the record,
 * array and list readers call Read again for what they hold, lengthening a member path such as
 * stats[2].name on the way. A value that does not fit throws StoredFormatException from whatever
 * depth it sits at, and the entry point turns that into a message. Nothing is kept between calls
 * but the fixed parser options.
 */
using System.Collections;
using System.Globalization;
using System.Runtime.CompilerServices;
using System.Text.Json;

namespace Platform.Storage;

/// <summary>
/// Reads JSON into records by member name. A record is created without running its
/// constructor, so a member missing from the text leaves exactly 0, false or null.
/// </summary>
internal static class RecordReader
{
    /// <summary>
    /// The depth limit is the writer's own, so the two sides agree on how deep a record may nest;
    /// deeper text fails in TryParse as invalid JSON. Trailing commas and comments are refused too,
    /// since the parser's defaults for them stand.
    /// </summary>
    private static readonly JsonDocumentOptions _options = new() { MaxDepth = RecordWriter.MaxDepth };

    /// <summary>
    /// Takes any readable shape at the root, not just a record. On failure value stays null,
    /// because it is assigned only after the whole text has been read.
    /// </summary>
    public static bool TryRead(string json, Type type, out object value, out string error)
    {
        value = null;
        var shape = StoredShape.Of(type);
        if (!TryParse(json, out var document, out error)) return false;
        // Elements are views into the document and die with it, so everything, the error messages
        // included, has to be built inside this block.
        using (document)
        {
            try
            {
                var root = document.RootElement;
                // A stored "null" would hand the caller a record that is not there.
                value = Read(root, shape, "") ?? throw Mismatch("", shape.kind == StoredKind.Record ? "an object" : "a value", root);
                return true;
            }
            catch (StoredFormatException e)
            {
                error = e.Message;
                return false;
            }
        }
    }

    /// <summary>
    /// Reads a record member by member: a member that cannot be read (of the wrong kind, out of
    /// range, or named in text that is not valid Unicode) is left at 0, false or null, as if it
    /// were missing, and its message goes to skipped. Only text that is no object at all fails.
    /// </summary>
    public static bool TryReadSkippingBadMembers(string json, Type type, out object value, out List<string> skipped, out string error)
    {
        // Skipping works on top-level members only: a fault deeper down gives up the whole member
        // that holds it. With {"a":1,"b":{"c":"x"}} and c an integer, a becomes 1, b keeps its
        // zero value, and skipped gets one message naming b.c.
        value = null;
        skipped = new List<string>();
        var shape = StoredShape.Of(type);
        if (!TryParse(json, out var document, out error)) return false;
        using (document)
        {
            var root = document.RootElement;
            if (shape.kind != StoredKind.Record)
            {
                // The exception is built only for its wording and is not thrown, as nothing in
                // this method would catch it here.
                error = Unsupported("", shape).Message;
                return false;
            }
            if (root.ValueKind != JsonValueKind.Object)
            {
                error = Mismatch("", "an object", root).Message;
                return false;
            }
            var record = RuntimeHelpers.GetUninitializedObject(shape.type);
            foreach (var member in root.EnumerateObject())
            {
                // The catch sits inside the loop so that the members after a bad one are still
                // read. When a name is repeated, the last value that can be read stays:
                // {"hp":5,"hp":"x"} leaves 5 and reports the second.
                try
                {
                    var name = NameOf(member, "");
                    // Unknown names are dropped before their value is looked at, so they never
                    // reach skipped.
                    if (!shape.byName.TryGetValue(name, out var field)) continue;
                    field.SetValue(record, Read(member.Value, StoredShape.Of(field.FieldType), name));
                }
                catch (StoredFormatException e)
                {
                    skipped.Add(e.Message);
                }
            }
            value = record;
            return true;
        }
    }

    /// <summary>
    /// The whole text is read into a fresh record first, so a fault anywhere leaves the target
    /// untouched; only then are the members that the text holds copied over.
    /// </summary>
    public static bool TryPopulate(string json, object target, out string error)
    {
        ArgumentNullException.ThrowIfNull(target);
        var shape = StoredShape.Of(target.GetType());
        if (!TryParse(json, out var document, out error)) return false;
        using (document)
        {
            try
            {
                // Thrown inside the try so that a target that is no record is reported through
                // error like a fault in the text.
                if (shape.kind != StoredKind.Record) throw Unsupported("", shape);
                var root = document.RootElement;
                var fresh = Read(root, shape, "");
                if (fresh == null) throw Mismatch("", "an object", root);
                CopyPresent(root, fresh, target, shape);
                return true;
            }
            catch (StoredFormatException e)
            {
                error = e.Message;
                return false;
            }
        }
    }

    /// <summary>
    /// On true the caller owns the document and must dispose it; on false document is null and
    /// error is set. Success leaves error null, which the entry points rely on.
    /// </summary>
    private static bool TryParse(string json, out JsonDocument document, out string error)
    {
        document = null;
        error = null;
        if (json == null)
        {
            error = "there is no text to read";
            return false;
        }
        try
        {
            // ArgumentException is caught as well because text holding a raw lone surrogate cannot
            // be turned into the UTF-8 the parser works on; empty text arrives as a JsonException.
            document = JsonDocument.Parse(json, _options);
            return true;
        }
        catch (Exception e) when (e is JsonException or ArgumentException)
        {
            error = $"not valid JSON: {e.Message}";
            return false;
        }
    }

    /// <summary>
    /// Walks the text rather than the fields, since only the text tells a member that was given as
    /// 0 from one that was left out. Member names can be taken directly here: Read has already
    /// decoded the same ones through NameOf.
    /// </summary>
    private static void CopyPresent(JsonElement json, object fresh, object target, StoredShape shape)
    {
        foreach (var member in json.EnumerateObject())
        {
            if (!shape.byName.TryGetValue(member.Name, out var field)) continue;
            var freshValue = field.GetValue(fresh);
            var fieldShape = StoredShape.Of(field.FieldType);
            // Merging needs an object on both sides. If the text has {"audio":{"volume":1}}, an
            // existing audio keeps its other fields; if the target's audio is null, it receives
            // the fresh record, with those fields at zero. A null in the text falls through and
            // clears the field.
            if (fieldShape.kind == StoredKind.Record && member.Value.ValueKind == JsonValueKind.Object &&
                field.GetValue(target) is { } current)
            {
                // A nested record keeps what the text does not mention, like its owner. A
                // struct arrives boxed: fill the box, then put it back.
                CopyPresent(member.Value, freshValue, current, fieldShape);
                if (fieldShape.type.IsValueType) field.SetValue(target, current);
                continue;
            }
            field.SetValue(target, freshValue);
        }
    }

    /// <summary>
    /// Returns the value boxed as the type the shape describes, ready for SetValue. Null comes back
    /// only for text, arrays, lists and class records.
    /// </summary>
    private static object Read(JsonElement json, StoredShape shape, string path)
    {
        switch (shape.kind)
        {
            case StoredKind.Boolean:
                return json.ValueKind switch
                {
                    JsonValueKind.True => true,
                    JsonValueKind.False => false,
                    _ => throw Mismatch(path, "true or false", json),
                };
            case StoredKind.Integer:
                return ReadInteger(json, shape.integerCode, path);
            case StoredKind.Enumeration:
                // Only the integer's range is checked, so a number that no enum member has is
                // accepted and kept as it is.
                return Enum.ToObject(shape.type, ReadInteger(json, shape.integerCode, path));
            case StoredKind.Single:
                // The cast loses nothing, as with single set the double holds a value that was
                // already a float, or NaN or an infinity.
                return (float)ReadReal(json, path, single: true);
            case StoredKind.Double:
                return ReadReal(json, path, single: false);
            case StoredKind.Text:
                return json.ValueKind switch
                {
                    JsonValueKind.String => TextOf(json, path),
                    JsonValueKind.Null => null,
                    _ => throw Mismatch(path, "a string", json),
                };
            case StoredKind.Array:
                return ReadArray(json, shape, path);
            case StoredKind.List:
                return ReadList(json, shape, path);
            case StoredKind.Record:
                return ReadRecord(json, shape, path);
            default:
                throw Unsupported(path, shape);
        }
    }

    private static object ReadRecord(JsonElement json, StoredShape shape, string path)
    {
        // A struct has no null to give, so null for one goes on to the mismatch below.
        if (json.ValueKind == JsonValueKind.Null && !shape.type.IsValueType) return null;
        if (json.ValueKind != JsonValueKind.Object) throw Mismatch(path, "an object", json);
        var record = RuntimeHelpers.GetUninitializedObject(shape.type);
        foreach (var member in json.EnumerateObject())
        {
            var name = NameOf(member, path);
            if (!shape.byName.TryGetValue(name, out var field)) continue;
            var memberPath = path.Length == 0 ? name : $"{path}.{name}";
            field.SetValue(record, Read(member.Value, StoredShape.Of(field.FieldType), memberPath));
        }
        return record;
    }

    private static object ReadArray(JsonElement json, StoredShape shape, string path)
    {
        if (json.ValueKind == JsonValueKind.Null) return null;
        if (json.ValueKind != JsonValueKind.Array) throw Mismatch(path, "an array", json);
        var element = StoredShape.Of(shape.elementType);
        var array = Array.CreateInstance(shape.elementType, json.GetArrayLength());
        int i = 0;
        foreach (var item in json.EnumerateArray())
        {
            array.SetValue(Read(item, element, $"{path}[{i}]"), i);
            i++;
        }
        return array;
    }

    private static object ReadList(JsonElement json, StoredShape shape, string path)
    {
        if (json.ValueKind == JsonValueKind.Null) return null;
        if (json.ValueKind != JsonValueKind.Array) throw Mismatch(path, "an array", json);
        var element = StoredShape.Of(shape.elementType);
        // The number is the list's capacity, not its count, so the items are added rather than set
        // by index.
        var list = (IList)Activator.CreateInstance(shape.type, json.GetArrayLength());
        int i = 0;
        foreach (var item in json.EnumerateArray())
        {
            list.Add(Read(item, element, $"{path}[{i}]"));
            i++;
        }
        return list;
    }

    /// <summary>
    /// The lower bound is a long and the upper a ulong, so one pair covers both long.MinValue and
    /// ulong.MaxValue. For a byte, 300 and -1 both fail the range. For an sbyte, -5 passes because
    /// negatives skip the upper test, where the cast would make them huge. 5.0 and 1e3 are refused
    /// even though they are whole.
    /// </summary>
    private static object ReadInteger(JsonElement json, TypeCode code, string path)
    {
        var (min, max) = RangeOf(code);
        if (json.ValueKind != JsonValueKind.Number) throw Mismatch(path, $"a whole number from {min} to {max}", json);
        // Handled apart because values above long.MaxValue do not fit the signed parse used for
        // the other types.
        if (code == TypeCode.UInt64)
        {
            if (json.TryGetUInt64(out var unsigned)) return unsigned;
        }
        else if (json.TryGetInt64(out var whole) && whole >= min && (whole < 0 || (ulong)whole <= max))
        {
            // The range check has already passed, so this cannot overflow; it only boxes the value
            // as the field's exact type.
            return Convert.ChangeType(whole, code, CultureInfo.InvariantCulture);
        }
        throw new StoredFormatException($"{Describe(path)} should be a whole number from {min} to {max}, not {json.GetRawText()}");
    }

    private static (long min, ulong max) RangeOf(TypeCode code) => code switch
    {
        TypeCode.SByte => (sbyte.MinValue, (ulong)sbyte.MaxValue),
        TypeCode.Byte => (byte.MinValue, byte.MaxValue),
        TypeCode.Int16 => (short.MinValue, (ulong)short.MaxValue),
        TypeCode.UInt16 => (ushort.MinValue, ushort.MaxValue),
        TypeCode.Int32 => (int.MinValue, int.MaxValue),
        TypeCode.UInt32 => (uint.MinValue, uint.MaxValue),
        TypeCode.Int64 => (long.MinValue, long.MaxValue),
        _ => (0, ulong.MaxValue),
    };

    private static double ReadReal(JsonElement json, string path, bool single)
    {
        // Any other string drops through to the mismatch, so "1.5" in quotes is not taken as a
        // number.
        if (json.ValueKind == JsonValueKind.String && NonFinite.TryParse(TextOf(json, path), out var special)) return special;
        if (json.ValueKind != JsonValueKind.Number)
        {
            throw Mismatch(path, $"a number (or \"{NonFinite.NaN}\", \"{NonFinite.PositiveInfinity}\", \"{NonFinite.NegativeInfinity}\")", json);
        }
        // A float is parsed as a float: going through double first could round twice.
        // The parser turns a number beyond the range into an infinity that was never written.
        if (single && json.TryGetSingle(out var f) && float.IsFinite(f)) return f;
        if (!single && json.TryGetDouble(out var d) && double.IsFinite(d)) return d;
        // Reached by 1e39 for a float, which a double would hold, and by 1e999 for either.
        throw new StoredFormatException($"{Describe(path)} is {json.GetRawText()}, beyond the range of a {(single ? "float" : "double")}");
    }

    // The parser lets an escaped lone surrogate ("\ud800") through; it only fails when the
    // text is decoded, and then with an exception that no caller expects from stored data.
    private static string TextOf(JsonElement json, string path)
    {
        try
        {
            return json.GetString();
        }
        catch (InvalidOperationException)
        {
            throw new StoredFormatException($"{Describe(path)} holds text that is not valid Unicode: {json.GetRawText()}");
        }
    }

    /// <summary>
    /// The path is that of the record holding the member, because the name itself cannot be put
    /// into the message.
    /// </summary>
    private static string NameOf(JsonProperty member, string path)
    {
        try
        {
            return member.Name;
        }
        catch (InvalidOperationException)
        {
            throw new StoredFormatException($"{Describe(path)} has a member whose name is not valid Unicode");
        }
    }

    private static StoredFormatException Mismatch(string path, string expected, JsonElement found) =>
        new($"{Describe(path)} should be {expected}, not {KindOf(found)}");

    /// <summary>
    /// The fallback wording serves shapes that can be read but are not records, where a record was
    /// required.
    /// </summary>
    private static StoredFormatException Unsupported(string path, StoredShape shape) =>
        new($"{Describe(path)} cannot be read: {shape.unsupportedReason ?? $"{shape.type.Name} is not a record"}");

    private static string Describe(string path) => path.Length == 0 ? "the text" : $"member '{path}'";

    /// <summary>
    /// Numbers are quoted as written, while strings, arrays and objects are named by kind only,
    /// which keeps long content out of the message.
    /// </summary>
    private static string KindOf(JsonElement json) => json.ValueKind switch
    {
        JsonValueKind.Object => "an object",
        JsonValueKind.Array => "an array",
        JsonValueKind.String => "a string",
        JsonValueKind.Number => $"the number {json.GetRawText()}",
        JsonValueKind.True => "true",
        JsonValueKind.False => "false",
        _ => "null",
    };

    /// <summary>
    /// Private, so no caller can catch it by type: a new entry point must catch it itself. Its
    /// message is shown as it stands in error or skipped.
    /// </summary>
    private sealed class StoredFormatException(string message) : Exception(message);
}
