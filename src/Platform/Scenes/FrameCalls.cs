using System.Collections.Concurrent;
using System.Reflection;

namespace Platform.Scenes;

/// <summary>
/// Where a component type runs in each frame stage, and which of the each-frame calls it has.
/// Most components of a scene (renderers, colliders) have none; passing them by without asking
/// whether they are live saves a walk up their tree for each of them, every stage of every frame.
/// </summary>
internal readonly record struct FrameCalls(int order, bool update, bool lateUpdate)
{
    private static readonly ConcurrentDictionary<Type, FrameCalls> _cache = new();

    public static FrameCalls Of(Type type) => _cache.GetOrAdd(type, t => new FrameCalls(
        t.GetCustomAttribute<RunOrderAttribute>(inherit: true)?.order ?? 0,
        Overrides(t, nameof(Component.Update)),
        Overrides(t, nameof(Component.LateUpdate))));

    /// <summary>Some class between the type and <see cref="Component"/> overrides the call; the component's own is empty.</summary>
    private static bool Overrides(Type type, string call)
    {
        const BindingFlags declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        for (var t = type; t != null && t != typeof(Component); t = t.BaseType)
        {
            var method = t.GetMethod(call, declared, Type.EmptyTypes);
            if (method != null && method.IsVirtual && method.GetBaseDefinition().DeclaringType == typeof(Component)) return true;
        }
        return false;
    }
}
