using System.Numerics;

namespace Platform.Scenes;

/// <summary>
/// A named node of the scene (or of a template) carrying a transform and components.
/// </summary>
public sealed class SceneObject
{
    private readonly List<Component> _components = new();
    private bool _activeSelf = true;

    /// <summary>A scene object that belongs to no scene yet: a template, or one about to be added.</summary>
    public SceneObject(string name = "Object")
    {
        this.name = name;
        transform = new Transform(this);
    }

    public string name { get; set; }
    public string tag { get; set; } = "Untagged";
    public Transform transform { get; }
    public IReadOnlyList<Component> components => _components;

    /// <summary>The scene it lives in; null for a template.</summary>
    public Scene scene { get; internal set; }
    public bool isTemplate => scene == null;

    /// <summary>Kept alive across scene reloads.</summary>
    public bool survivesReload { get; set; }

    public bool isDestroyed { get; internal set; }
    internal bool destroyPending;

    public bool activeSelf => _activeSelf;

    public bool activeInHierarchy
    {
        get
        {
            for (var t = transform; t != null; t = t.parent)
            {
                if (!t.sceneObject._activeSelf) return false;
            }
            return !isDestroyed;
        }
    }

    public void SetActive(bool value)
    {
        if (_activeSelf == value) return;
        bool was = activeInHierarchy;
        _activeSelf = value;
        scene?.OnActiveChanged(this, was);
    }

    public bool CompareTag(string value) => tag == value;

    /// <summary>Adds a child object under this one, in the same scene or template.</summary>
    public SceneObject AddChild(string childName)
    {
        var child = new SceneObject(childName);
        child.transform.SetParent(transform, keepWorld: false);
        return child;
    }

    public SceneObject AddChild(string childName, Vector3 localPosition)
    {
        var child = AddChild(childName);
        child.transform.localPosition = localPosition;
        return child;
    }

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    public Component AddComponent(Component component)
    {
        if (component.sceneObject != null) throw new InvalidOperationException($"{component} is attached already.");
        component.sceneObject = this;
        component.frameCalls = FrameCalls.Of(component.GetType());
        _components.Add(component);
        if (component is ITransformPlacement placement) transform.placement ??= placement;
        scene?.OnComponentAdded(component);
        return component;
    }

    public T GetComponent<T>() where T : class
    {
        foreach (var c in _components)
        {
            if (c is T t && !c.isDestroyed) return t;
        }
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>();
        return component != null;
    }

    public List<T> GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in _components)
        {
            if (c is T t && !c.isDestroyed) list.Add(t);
        }
        return list;
    }

    public T GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInHierarchy && scene != null) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        // Indexed, because enumerating the read-only children list would box an enumerator on every lookup.
        for (int i = 0; i < transform.childCount; i++)
        {
            var so = transform.GetChild(i).sceneObject;
            if (!includeInactive && !so._activeSelf) continue;
            var found = so.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list;
    }

    /// <summary>Fills the caller's list instead of a new one (emptied first), so a list kept and reused allocates nothing.</summary>
    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        ArgumentNullException.ThrowIfNull(results);
        results.Clear();
        CollectInChildren(results, includeInactive);
    }

    /// <summary>How many components of the type the object and everything below it carry, shown or not, counted without a list.</summary>
    internal int CountInChildren<T>() where T : class
    {
        int count = 0;
        foreach (var c in _components)
        {
            if (c is T && !c.isDestroyed) count++;
        }
        for (int i = 0; i < transform.childCount; i++) count += transform.GetChild(i).sceneObject.CountInChildren<T>();
        return count;
    }

    public T GetComponentInParent<T>() where T : class
    {
        for (var t = transform; t != null; t = t.parent)
        {
            var found = t.sceneObject.GetComponent<T>();
            if (found != null) return found;
        }
        return null;
    }

    internal void RemoveComponent(Component c)
    {
        _components.Remove(c);
        if (transform.placement == c) transform.placement = null;
    }

    internal void OnParentChanged(bool wasActive)
    {
        var newScene = transform.parent?.sceneObject.scene;
        if (scene == null && newScene != null)
        {
            newScene.Adopt(this);
        }
        else if (scene != null)
        {
            scene.OnActiveChanged(this, wasActive);
        }
    }

    private void CollectInChildren<T>(List<T> list, bool includeInactive) where T : class
    {
        if (!includeInactive && !_activeSelf) return;
        foreach (var c in _components)
        {
            if (c is T t && !c.isDestroyed) list.Add(t);
        }
        for (int i = 0; i < transform.childCount; i++) transform.GetChild(i).sceneObject.CollectInChildren(list, includeInactive);
    }

    public override string ToString() => name;
}
