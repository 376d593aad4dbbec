/*
 * Turns an object into JSON text by walking it recursively with the cached StoredShape of each
 * type. Write starts at the object's runtime type, and WriteValue picks the JSON form from the
 * shape's kind. Records and sequences call back into WriteValue for their fields and items,
 * passing a depth that stops endless recursion and a label that tells an error message which value
 * failed.
 */
using System.Buffers;
using System.Collections;
using System.Globalization;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Platform.Storage;

/// <summary>Writes a record as compact JSON: public fields by name, in declaration order.</summary>
internal static class RecordWriter
{
    /// <summary>As deep as the reader accepts; deeper than this is almost surely a reference cycle.</summary>
    public const int MaxDepth = 64;

    // Saved text is never embedded in a web page, so there is no reason to escape '+', '<' or
    // accented letters; the store stays readable.
    private static readonly JsonWriterOptions _options = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    public static string Write(object value)
    {
        ArgumentNullException.ThrowIfNull(value);
        var buffer = new ArrayBufferWriter<byte>();
        using (var writer = new Utf8JsonWriter(buffer, _options))
        {
            // The writer must be disposed before the buffer is read, since disposal flushes its
            // last pending bytes.
            WriteValue(writer, value, StoredShape.Of(value.GetType()), value.GetType().Name, 0);
        }
        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    private static void WriteValue(Utf8JsonWriter writer, object value, StoredShape shape, string where, int depth)
    {
        // Checked before null, so a field of an unsupported type is refused even while it is
        // empty, not only once it holds a value.
        if (shape.kind == StoredKind.Unsupported)
        {
            throw new NotSupportedException($"{where} cannot be stored: {shape.unsupportedReason}.");
        }
        if (value == null)
        {
            writer.WriteNullValue();
            return;
        }
        switch (shape.kind)
        {
            case StoredKind.Boolean:
                writer.WriteBooleanValue((bool)value);
                break;
            case StoredKind.Integer:
            case StoredKind.Enumeration:
                // An enumeration is stored as its underlying number, so renaming a member keeps
                // old saves valid but renumbering does not.
                WriteInteger(writer, value, shape.integerCode);
                break;
            case StoredKind.Single:
                WriteFloat(writer, (float)value);
                break;
            case StoredKind.Double:
                WriteDouble(writer, (double)value);
                break;
            case StoredKind.Text:
                writer.WriteStringValue((string)value);
                break;
            case StoredKind.Array:
            case StoredKind.List:
                WriteSequence(writer, (IList)value, StoredShape.Of(shape.elementType), where, depth);
                break;
            case StoredKind.Record:
                WriteRecord(writer, value, shape, depth);
                break;
        }
    }

    private static void WriteRecord(Utf8JsonWriter writer, object record, StoredShape shape, int depth)
    {
        // The root is at depth 0, so records at depths 0 to 63 are written and one at 64 throws;
        // plain values at 64 still pass.
        if (depth >= MaxDepth)
        {
            throw new NotSupportedException(
                $"{shape.type.Name} is nested more than {MaxDepth} levels deep; a record that refers back to itself cannot be stored.");
        }
        writer.WriteStartObject();
        foreach (var field in shape.fields)
        {
            writer.WritePropertyName(field.Name);
            // The shape comes from the field's declared type, so fields that only a derived
            // instance has are not written.
            WriteValue(writer, field.GetValue(record), StoredShape.Of(field.FieldType),
                $"{field.DeclaringType!.Name}.{field.Name}", depth + 1);
        }
        writer.WriteEndObject();
    }

    private static void WriteSequence(Utf8JsonWriter writer, IList items, StoredShape element, string where, int depth)
    {
        if (depth >= MaxDepth)
        {
            throw new NotSupportedException($"{where} is nested more than {MaxDepth} levels deep.");
        }
        writer.WriteStartArray();
        // A failing third item of field scores in Save is reported as "Save.scores[2]"; an empty
        // list gives [].
        for (int i = 0; i < items.Count; i++) WriteValue(writer, items[i], element, $"{where}[{i}]", depth + 1);
        writer.WriteEndArray();
    }

    private static void WriteInteger(Utf8JsonWriter writer, object value, TypeCode code)
    {
        // Values above long.MaxValue would overflow ToInt64, so ulong takes its own path.
        if (code == TypeCode.UInt64) writer.WriteNumberValue(Convert.ToUInt64(value, CultureInfo.InvariantCulture));
        else writer.WriteNumberValue(Convert.ToInt64(value, CultureInfo.InvariantCulture));
    }

    // float.ToString gives the shortest text that parses back to the same bits.
    private static void WriteFloat(Utf8JsonWriter writer, float value)
    {
        // The invariant culture keeps the decimal point a dot, as JSON requires; NaN and the
        // infinities have no JSON number form, so they go out as strings.
        if (float.IsFinite(value)) writer.WriteRawValue(value.ToString(CultureInfo.InvariantCulture));
        else writer.WriteStringValue(NonFinite.Name(value));
    }

    private static void WriteDouble(Utf8JsonWriter writer, double value)
    {
        if (double.IsFinite(value)) writer.WriteRawValue(value.ToString(CultureInfo.InvariantCulture));
        else writer.WriteStringValue(NonFinite.Name(value));
    }
}
