using System.Runtime.InteropServices;
using Platform.Core;

namespace Platform.Scenes;

/// <summary>
/// The live scene: its objects, the components that have been created, and the indices that
/// make finding an object by name or a component by type cheap.
/// </summary>
public sealed class Scene
{
    private readonly List<SceneObject> _objects = new();
    private readonly List<Component> _live = new();
    private readonly List<Component> _iteration = new();

    /// <summary>
    /// How many leading entries of the iteration list are still those of the live list. A frame
    /// runs three stages over the same components, and most frames change none of them, so a
    /// snapshot copies only from the first place that changed instead of the whole scene.
    /// </summary>
    private int _iterationCurrent;
    private readonly List<Component> _creationBatch = new();
    private readonly Stack<List<Component>> _batchPool = new();
    private bool _creationDeferred;
    private readonly Dictionary<Type, TypeIndex> _byType = new();
    // A list that is never read again must not keep what was destroyed alive, so each frame clears them.
    private readonly List<TypeIndex> _withUnfiled = new();
    private readonly SceneDestroyer _destroyer;
    private static readonly Predicate<Component> _isDestroyed = c => c.isDestroyed;
    private static readonly Predicate<SceneObject> _isObjectDestroyed = o => o.isDestroyed;

    internal Scene(Engine owner)
    {
        engine = owner;
        _destroyer = new SceneDestroyer(this);
    }

    public Engine engine { get; }
    public IReadOnlyList<SceneObject> objects => _objects;

    /// <summary>True while a scene builder runs: components wait for their creation call.</summary>
    internal bool isBuilding { get; set; }

    /// <summary>Creates a root object in this scene.</summary>
    public SceneObject CreateObject(string name)
    {
        var obj = new SceneObject(name);
        Adopt(obj);
        return obj;
    }

    public SceneObject CreateObject(string name, Transform parent)
    {
        var obj = new SceneObject(name);
        if (parent == null) Adopt(obj);
        else obj.transform.SetParent(parent, keepWorld: false);
        return obj;
    }

    /// <summary>
    /// Puts an object built outside the scene (with the authoring kit, say) into it as a root,
    /// with its whole tree; its creation calls run as an instantiated copy's do.
    /// </summary>
    public SceneObject Add(SceneObject root)
    {
        if (root == null) throw new ArgumentNullException(nameof(root));
        if (root.scene != null) throw new InvalidOperationException($"'{root.name}' is in a scene already.");
        if (root.transform.parent != null) throw new InvalidOperationException($"'{root.name}' has a parent: add its root instead.");
        Adopt(root);
        return root;
    }

    /// <summary>The first active object with this name.</summary>
    public SceneObject Find(string name)
    {
        foreach (var o in _objects)
        {
            if (o.name == name && !o.destroyPending && o.activeInHierarchy) return o;
        }
        return null;
    }

    public T FindFirstObjectByType<T>(bool includeInactive = false) where T : class
    {
        if (!_byType.TryGetValue(typeof(T), out var index)) return null;
        foreach (var c in index.components)
        {
            if (c.isDestroyed) continue;
            if (includeInactive || c.sceneObject.activeInHierarchy) return c as T;
        }
        return null;
    }

    /// <summary>Every component of the type in the scene, active or not, in the order they were added.</summary>
    public IReadOnlyList<Component> ComponentsOfType<T>() where T : class =>
        _byType.TryGetValue(typeof(T), out var index) ? index.components : Array.Empty<Component>();

    public List<T> FindObjectsByType<T>(bool includeInactive = false) where T : class
    {
        var result = new List<T>();
        foreach (var c in ComponentsOfType<T>())
        {
            if (!c.isDestroyed && (includeInactive || c.sceneObject.activeInHierarchy)) result.Add((T)(object)c);
        }
        return result;
    }

    public void Destroy(SceneObject obj) => _destroyer.Destroy(obj);

    public void Destroy(SceneObject obj, float delaySeconds) => _destroyer.Destroy(obj, delaySeconds);

    public void Destroy(Component component) => _destroyer.Destroy(component);

    // ---- engine hooks -------------------------------------------------------------------

    internal void Adopt(SceneObject root)
    {
        Register(root);
        if (isBuilding) _creationDeferred = true;
        else CreatePending(root);
    }

    internal void OnComponentAdded(Component c)
    {
        Index(c);
        if (isBuilding) _creationDeferred = true;
        else if (c.sceneObject.activeInHierarchy) Create(c);
    }

    internal void OnActiveChanged(SceneObject obj, bool wasActive)
    {
        bool now = obj.activeInHierarchy;
        if (now == wasActive) return;
        if (isBuilding)
        {
            _creationDeferred = true;
            return;
        }
        if (now) CreatePending(obj);
        else NotifyDisabled(obj);
    }

    internal void OnEnabledChanged(Component c, bool wasLive)
    {
        if (!c.created || isBuilding) return;
        bool live = c.isActiveAndEnabled;
        if (live && !wasLive) Enable(c);
        else if (!live && wasLive && c.enableNotified)
        {
            c.enableNotified = false;
            c.OnDisable();
        }
    }

    /// <summary>Creation calls for every active component that has not had one, the whole tree built first.</summary>
    internal void CreatePending(SceneObject root)
    {
        // A creation call may instantiate or activate more, so each call gets a batch of its own.
        var batch = _batchPool.Count > 0 ? _batchPool.Pop() : new List<Component>();
        CollectUncreated(root, batch);
        foreach (var c in batch) Create(c);
        batch.Clear();
        _batchPool.Push(batch);
    }

    /// <summary>Creation calls for what was added while a scene was being built.</summary>
    internal void CreateAllPending()
    {
        if (!_creationDeferred) return;
        _creationDeferred = false;
        _creationBatch.Clear();
        foreach (var o in _objects)
        {
            if (o.transform.parent == null) CollectUncreated(o, _creationBatch);
        }
        foreach (var c in _creationBatch)
        {
            if (!c.created) Create(c);
        }
        _creationBatch.Clear();
    }

    internal void RunStarts()
    {
        Snapshot();
        foreach (var c in _iteration)
        {
            if (c.started || c.isDestroyed || !c.isActiveAndEnabled) continue;
            c.started = true;
            c.Start();
        }
    }

    internal void RunUpdates()
    {
        Snapshot();
        foreach (var c in _iteration)
        {
            if (c.frameCalls.update && c.started && c.isActiveAndEnabled) c.Update();
        }
    }

    internal void RunLateUpdates()
    {
        Snapshot();
        foreach (var c in _iteration)
        {
            if (c.frameCalls.lateUpdate && c.started && c.isActiveAndEnabled) c.LateUpdate();
        }
    }

    internal void Broadcast(Action<Component> call)
    {
        Snapshot();
        foreach (var c in _iteration)
        {
            if (c.created && !c.isDestroyed && c.sceneObject.activeInHierarchy) call(c);
        }
    }

    internal void TickDelayedDestroys(float deltaTime) => _destroyer.TickDelayed(deltaTime);

    /// <summary>Removes what was destroyed this frame; destroy calls run here.</summary>
    internal void FlushDestroyed()
    {
        if (_destroyer.Flush()) RemoveDestroyedFromLive();
        else DropUnfiled();
    }

    /// <summary>Destroys every object that does not survive reloads, at once.</summary>
    internal void DestroyForReload()
    {
        _destroyer.DestroyRoots(_objects, keepSurvivors: true);
        RemoveDestroyedFromLive();
    }

    internal void DestroyEverything()
    {
        _destroyer.DestroyRoots(_objects, keepSurvivors: false);
        RemoveDestroyedFromLive();
    }

    /// <summary>
    /// Drops the objects just destroyed, a whole tree in one pass over the list rather than a
    /// search and a shift of everything after it for each of them.
    /// </summary>
    internal void ForgetDestroyed() => _objects.RemoveAll(_isObjectDestroyed);

    private void Register(SceneObject obj)
    {
        if (obj.scene != this)
        {
            obj.scene = this;
            _objects.Add(obj);
            var components = obj.components;
            for (int i = 0; i < components.Count; i++)
            {
                components[i].frameCalls = FrameCalls.Of(components[i].GetType());
                Index(components[i]);
            }
        }
        var t = obj.transform;
        for (int i = 0; i < t.childCount; i++) Register(t.GetChild(i).sceneObject);
    }

    private static void CollectUncreated(SceneObject obj, List<Component> batch)
    {
        if (!obj.activeSelf || obj.isDestroyed) return;
        var components = obj.components;
        for (int i = 0; i < components.Count; i++)
        {
            if (!components[i].isDestroyed && !components[i].created) batch.Add(components[i]);
        }
        var t = obj.transform;
        for (int i = 0; i < t.childCount; i++) CollectUncreated(t.GetChild(i).sceneObject, batch);
    }

    private void Create(Component c)
    {
        if (c.isDestroyed || !c.sceneObject.activeInHierarchy) return;
        if (!c.created)
        {
            c.created = true;
            InsertLive(c);
            c.Awake();
        }
        if (c.isActiveAndEnabled) Enable(c);
    }

    private static void Enable(Component c)
    {
        if (c.enableNotified) return;
        c.enableNotified = true;
        c.OnEnable();
    }

    private static void NotifyDisabled(SceneObject obj)
    {
        var components = obj.components;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c.enableNotified && !c.isActiveAndEnabled)
            {
                c.enableNotified = false;
                c.OnDisable();
            }
        }
        var t = obj.transform;
        for (int i = 0; i < t.childCount; i++) NotifyDisabled(t.GetChild(i).sceneObject);
    }

    /// <summary>
    /// The tree's components start again and then run after everything already in the scene,
    /// as a new copy's would: their start calls come before their next each-frame calls.
    /// </summary>
    internal void RunAsNew(SceneObject root)
    {
        var components = root.components;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!c.created || c.isDestroyed) continue;
            int at = _live.IndexOf(c);
            if (at < 0) continue;
            _live.RemoveAt(at);
            LiveChangedAt(at);
            c.started = false;
            InsertLive(c);
        }
        var t = root.transform;
        for (int i = 0; i < t.childCount; i++) RunAsNew(t.GetChild(i).sceneObject);
    }

    private void InsertLive(Component c)
    {
        int i = _live.Count;
        while (i > 0 && _live[i - 1].frameCalls.order > c.frameCalls.order) i--;
        _live.Insert(i, c);
        LiveChangedAt(i);
    }

    private void RemoveDestroyedFromLive()
    {
        DropUnfiled();
        int first = _live.FindIndex(_isDestroyed);
        if (first < 0) return;
        _live.RemoveAll(_isDestroyed);
        LiveChangedAt(first);
    }

    private void LiveChangedAt(int index) => _iterationCurrent = Math.Min(_iterationCurrent, index);

    private void Snapshot()
    {
        int from = _iterationCurrent;
        CollectionsMarshal.SetCount(_iteration, _live.Count);
        CollectionsMarshal.AsSpan(_live)[from..].CopyTo(CollectionsMarshal.AsSpan(_iteration)[from..]);
        _iterationCurrent = _live.Count;
    }

    // A component is filed under all its keys or none, so one flag stands for searching each list.
    // It is set after the adds: each list first drops whatever entry the component left there if it was taken out before.
    private void Index(Component c)
    {
        if (c.indexed) return;
        foreach (var t in TypeKeys.Of(c.GetType()))
        {
            if (!_byType.TryGetValue(t, out var index)) _byType[t] = index = new TypeIndex();
            index.Add(c);
        }
        c.indexed = true;
    }

    internal void Unindex(Component c)
    {
        c.indexed = false;
        foreach (var t in TypeKeys.Of(c.GetType()))
        {
            if (_byType.TryGetValue(t, out var index) && index.MarkUnfiled()) _withUnfiled.Add(index);
        }
    }

    private void DropUnfiled()
    {
        foreach (var index in _withUnfiled) index.Clear();
        _withUnfiled.Clear();
    }
}
