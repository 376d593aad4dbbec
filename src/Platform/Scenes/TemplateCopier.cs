/*
 * Clones a template tree in two passes that share one map from source to copy, keyed by reference.
 * The first pass builds the objects, transforms and blank components and records the pairs; the
 * second fills the component fields, so a reference to a later sibling finds its counterpart as
 * well as one to an earlier object. OnCopied runs after that. The finished tree belongs to no
 * scene until the caller adds it to one.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Platform.Scenes;

/// <summary>
/// Copies a template hierarchy. Component fields that are public or marked [SerializeField]
/// are carried over; references into the template are pointed at the copy's counterparts,
/// lists and arrays are copied element by element, and [CopiedByValue] plain records are
/// copied by value. Anything else (settings, meshes, clips) is shared with the template.
/// </summary>
internal static class TemplateCopier
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> _fields = new();

    public static SceneObject Copy(SceneObject source)
    {
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var copy = CopyTree(source, map);
        // Components are listed before any field is filled, because CopyFields can add records to
        // the map and a dictionary must not grow while it is being enumerated.
        var pairs = new List<(Component from, Component to)>();
        foreach (var (from, to) in map)
        {
            if (from is Component src) pairs.Add((src, (Component)to));
        }
        foreach (var (from, to) in pairs) CopyFields(from, to, map);
        // A separate loop, so a hook that looks at another copied component finds its fields
        // filled already.
        foreach (var (from, to) in pairs) to.OnCopied(from);
        return copy;
    }

    private static SceneObject CopyTree(SceneObject source, Dictionary<object, object> map)
    {
        var copy = new SceneObject(source.name) { tag = source.tag };
        if (!source.activeSelf) copy.SetActive(false);
        var st = source.transform;
        copy.transform.localPosition = st.localPosition;
        copy.transform.localRotation = st.localRotation;
        copy.transform.localScale = st.localScale;
        map[source] = copy;
        map[st] = copy.transform;
        foreach (var c in source.components)
        {
            // A destroyed component gets no map entry, so a field that refers to it keeps the
            // template's reference.
            if (c.isDestroyed) continue;
            var blank = c.CreateBlankCopy();
            // FieldsOf stops short of Component, so this state has to be carried over by hand.
            blank.enabled = c.enabled;
            copy.AddComponent(blank);
            map[c] = blank;
        }
        foreach (var child in st.children)
        {
            var childCopy = CopyTree(child.sceneObject, map);
            // The local values were copied already; keepWorld would recompute them against the new
            // parent.
            childCopy.transform.SetParent(copy.transform, keepWorld: false);
        }
        return copy;
    }

    private static void CopyFields(object source, object target, Dictionary<object, object> map)
    {
        foreach (var f in FieldsOf(source.GetType()))
        {
            f.SetValue(target, CopyValue(f.GetValue(source), map));
        }
    }

    private static object CopyValue(object value, Dictionary<object, object> map)
    {
        switch (value)
        {
            case null:
                return null;
            case SceneObject or Transform or Component:
                // A reference outside the copied tree has no entry and stays shared: a list
                // holding child A and outsider B becomes A's copy and B.
                return map.TryGetValue(value, out var mapped) ? mapped : value;
            case string:
                return value;
            case Array array:
            {
                var copy = Array.CreateInstance(array.GetType().GetElementType()!, array.Length);
                for (int i = 0; i < array.Length; i++) copy.SetValue(CopyValue(array.GetValue(i), map), i);
                return copy;
            }
            // Exactly List<T>; a class derived from it falls through to the checks below.
            case IList list when value.GetType().IsGenericType &&
                                 value.GetType().GetGenericTypeDefinition() == typeof(List<>):
            {
                var copy = (IList)Activator.CreateInstance(value.GetType())!;
                foreach (var item in list) copy.Add(CopyValue(item, map));
                return copy;
            }
        }
        var type = value.GetType();
        if (type.IsValueType) return value;
        if (type.IsDefined(typeof(CopiedByValueAttribute), inherit: true) && !typeof(Delegate).IsAssignableFrom(type))
        {
            if (map.TryGetValue(value, out var done)) return done;
            var record = Activator.CreateInstance(type, nonPublic: true)!;
            // Recorded before its fields are filled, so records that refer to each other in a ring
            // find this copy instead of recursing without end.
            map[value] = record;
            CopyFields(value, record, map);
            return record;
        }
        return value;
    }

    private static FieldInfo[] FieldsOf(Type type) => _fields.GetOrAdd(type, t =>
    {
        var result = new List<FieldInfo>();
        // Reflection does not return a base class's private fields, so the chain is walked level
        // by level; DeclaredOnly keeps inherited public fields from appearing twice.
        for (var b = t; b != null && b != typeof(Component) && b != typeof(object); b = b.BaseType)
        {
            foreach (var f in b.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic |
                                          BindingFlags.DeclaredOnly))
            {
                if (f.IsInitOnly) continue;
                if (f.IsPublic || f.GetCustomAttribute<SerializeFieldAttribute>() != null) result.Add(f);
            }
        }
        return result.ToArray();
    });
}
