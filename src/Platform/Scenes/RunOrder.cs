/*
 * Caches each type's run order, sparing repeated reflection.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Platform.Scenes;

internal static class RunOrder
{
    private static readonly ConcurrentDictionary<Type, int> _cache = new();

    /// <summary>
    /// An attribute inherited from a base class counts too; without any, the order is 0.
    /// </summary>
    public static int Of(Type type) =>
        _cache.GetOrAdd(type, t => t.GetCustomAttribute<RunOrderAttribute>(inherit: true)?.order ?? 0);
}
