using System.Collections.Concurrent;

namespace Platform.Scenes;

/// <summary>The types under which a component is indexed: its class, its base classes and its interfaces.</summary>
internal static class TypeKeys
{
    private static readonly ConcurrentDictionary<Type, Type[]> _cache = new();

    public static Type[] Of(Type type) => _cache.GetOrAdd(type, t =>
    {
        var keys = new List<Type>();
        for (var b = t; b != null && b != typeof(object); b = b.BaseType) keys.Add(b);
        keys.AddRange(t.GetInterfaces());
        return keys.ToArray();
    });
}
