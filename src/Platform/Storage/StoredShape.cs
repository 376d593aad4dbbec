using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Platform.Storage;

internal enum StoredKind
{
    Boolean,
    Integer,
    Single,
    Double,
    Text,
    Enumeration,
    Array,
    List,
    Record,
    Unsupported,
}

/// <summary>
/// How values of one type are written and read: the kind of JSON value, and for a record its
/// public instance fields in declaration order, the base class's first.
/// </summary>
internal sealed class StoredShape
{
    private static readonly ConcurrentDictionary<Type, StoredShape> _shapes = new();

    private StoredShape(Type type)
    {
        this.type = type;
        kind = Classify(type, out var reason);
        unsupportedReason = reason;
        if (kind is StoredKind.Array) elementType = type.GetElementType();
        if (kind is StoredKind.List) elementType = type.GetGenericArguments()[0];
        if (kind is StoredKind.Integer) integerCode = Type.GetTypeCode(type);
        if (kind is StoredKind.Enumeration) integerCode = Type.GetTypeCode(Enum.GetUnderlyingType(type));
        if (kind is StoredKind.Record)
        {
            fields = FieldsInDeclarationOrder(type);
            byName = new Dictionary<string, FieldInfo>(fields.Length, StringComparer.Ordinal);
            foreach (var f in fields) byName[f.Name] = f;
        }
    }

    public Type type { get; }
    public StoredKind kind { get; }

    /// <summary>Why the type cannot be stored; null when it can.</summary>
    public string unsupportedReason { get; }

    public Type elementType { get; }

    /// <summary>The integer type of an integer or an enumeration's underlying value.</summary>
    public TypeCode integerCode { get; }

    public FieldInfo[] fields { get; }
    public Dictionary<string, FieldInfo> byName { get; }

    public static StoredShape Of(Type type) => _shapes.GetOrAdd(type, t => new StoredShape(t));

    private static StoredKind Classify(Type type, out string unsupportedReason)
    {
        unsupportedReason = null;
        if (type.IsEnum) return StoredKind.Enumeration;
        switch (Type.GetTypeCode(type))
        {
            case TypeCode.Boolean: return StoredKind.Boolean;
            case TypeCode.SByte or TypeCode.Byte or TypeCode.Int16 or TypeCode.UInt16 or TypeCode.Int32
                or TypeCode.UInt32 or TypeCode.Int64 or TypeCode.UInt64: return StoredKind.Integer;
            case TypeCode.Single: return StoredKind.Single;
            case TypeCode.Double: return StoredKind.Double;
            case TypeCode.String: return StoredKind.Text;
            case TypeCode.Char or TypeCode.Decimal or TypeCode.DateTime or TypeCode.DBNull:
                unsupportedReason = $"{type.Name} values are not stored";
                return StoredKind.Unsupported;
        }
        if (type.IsArray)
        {
            if (type.GetArrayRank() == 1) return StoredKind.Array;
            unsupportedReason = "only one-dimensional arrays are stored";
            return StoredKind.Unsupported;
        }
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>)) return StoredKind.List;
        if (type == typeof(object) || type.IsInterface || type.IsAbstract || type.IsPointer ||
            type.ContainsGenericParameters || typeof(Delegate).IsAssignableFrom(type))
        {
            unsupportedReason = $"{type.Name} is not a plain record";
            return StoredKind.Unsupported;
        }
        if (typeof(IEnumerable).IsAssignableFrom(type))
        {
            unsupportedReason = $"{type.Name} is a collection other than an array or a List";
            return StoredKind.Unsupported;
        }
        // A struct whose data sits in properties (Color, for one) would be written as {} and
        // read back as zero: refuse it rather than lose it quietly.
        if (type.IsValueType && type.GetFields(BindingFlags.Public | BindingFlags.Instance).Length == 0)
        {
            unsupportedReason = $"{type.Name} keeps its data in properties, not public fields";
            return StoredKind.Unsupported;
        }
        return StoredKind.Record;
    }

    private static FieldInfo[] FieldsInDeclarationOrder(Type type)
    {
        var chain = new List<Type>();
        for (var t = type; t != null && t != typeof(object) && t != typeof(ValueType); t = t.BaseType) chain.Add(t);
        var result = new List<FieldInfo>();
        for (int i = chain.Count - 1; i >= 0; i--)
        {
            var own = chain[i].GetFields(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly);
            // Reflection does not promise declaration order; metadata tokens follow it.
            Array.Sort(own, (a, b) => a.MetadataToken.CompareTo(b.MetadataToken));
            result.AddRange(own);
        }
        return result.ToArray();
    }
}
