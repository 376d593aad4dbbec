namespace Platform.Storage;

/// <summary>
/// Saved records and settings as JSON text.
/// <para>
/// Writing: a record's public instance fields by name, in declaration order with the base
/// class's fields first, compact. Floats and doubles in their shortest round-trip form (they
/// read back to the same bits); NaN and the infinities as the strings "NaN", "Infinity" and
/// "-Infinity"; enums as their integer value; nested records as objects; arrays and List&lt;T&gt;
/// as arrays. A field of a type that cannot be read back (a delegate, a dictionary, a struct
/// holding its data in properties) throws NotSupportedException naming the field: that is a
/// fault in the record, not in the data.
/// </para>
/// <para>
/// Reading: members are matched by exact name and unknown ones are ignored. Records are created
/// without running a constructor or field initialisers, so a member missing from the text
/// leaves exactly 0, false or null, whatever the constructor would have set; a saved record's
/// defaults belong to the caller, for when the key is absent altogether. Text that does not
/// parse, or a member of the wrong kind or out of range, gives false and one message naming
/// the member; nothing is thrown.
/// </para>
/// </summary>
public static class JsonRecordSerializer
{
    public static string ToJson(object record) => RecordWriter.Write(record);

    public static bool TryFromJson<T>(string json, out T record, out string error)
    {
        bool ok = RecordReader.TryRead(json, typeof(T), out var value, out error);
        record = ok ? (T)value : default;
        return ok;
    }

    public static bool TryFromJson(string json, Type type, out object record, out string error) =>
        RecordReader.TryRead(json, type, out record, out error);

    /// <summary>
    /// Reads a saved record as far as its text allows: a member that cannot be read is left at
    /// 0, false or null as if it were missing, and described in skipped, so that one damaged
    /// value costs that value and not the whole record. Fails only when the text is not a JSON
    /// object.
    /// </summary>
    public static bool TryFromJsonSkippingBadMembers<T>(string json, out T record, out List<string> skipped, out string error)
    {
        bool ok = RecordReader.TryReadSkippingBadMembers(json, typeof(T), out var value, out skipped, out error);
        record = ok ? (T)value : default;
        return ok;
    }

    /// <summary>
    /// Overwrites only the members present in the text and keeps every other field as it is,
    /// nested records included (which is how settings keep their constructors' defaults).
    /// Arrays and lists present in the text are replaced whole. On failure the target is left
    /// untouched.
    /// </summary>
    public static bool TryPopulate(string json, object target, out string error) =>
        RecordReader.TryPopulate(json, target, out error);
}
