namespace Platform.Scenes;

/// <summary>
/// The destruction half of a scene: what waits to be destroyed at the end of the frame or after
/// a delay, and the destroy calls that run when it goes.
/// </summary>
internal sealed class SceneDestroyer
{
    /// <summary>
    /// Room up front for what waits to go after a delay: the pieces of a few broken crates on the
    /// screen at once find the list big enough, instead of growing it on the hit.
    /// </summary>
    private const int DelayedAhead = 256;

    private readonly Scene _scene;
    private readonly List<SceneObject> _pendingObjects = new();
    private readonly List<Component> _pendingComponents = new();
    private readonly List<(SceneObject target, float remaining)> _delayed = new(DelayedAhead);

    /// <summary>Lists of trees being destroyed, kept between frames so destroying allocates nothing.</summary>
    private readonly Stack<List<SceneObject>> _spareTrees = new();

    public SceneDestroyer(Scene scene) => _scene = scene;

    public void Destroy(SceneObject obj)
    {
        if (obj == null || obj.isDestroyed || obj.destroyPending) return;
        obj.destroyPending = true;
        _pendingObjects.Add(obj);
    }

    public void Destroy(SceneObject obj, float delaySeconds)
    {
        if (obj == null) return;
        if (delaySeconds <= 0f) Destroy(obj);
        else _delayed.Add((obj, delaySeconds));
    }

    public void Destroy(Component component)
    {
        if (component == null || component.isDestroyed || _pendingComponents.Contains(component)) return;
        _pendingComponents.Add(component);
    }

    public void TickDelayed(float deltaTime)
    {
        for (int i = _delayed.Count - 1; i >= 0; i--)
        {
            var (target, remaining) = _delayed[i];
            remaining -= deltaTime;
            if (remaining <= 0f || target.isDestroyed)
            {
                _delayed.RemoveAt(i);
                Destroy(target);
            }
            else
            {
                _delayed[i] = (target, remaining);
            }
        }
    }

    /// <summary>Removes what was destroyed this frame; true when anything went.</summary>
    public bool Flush()
    {
        if (_pendingObjects.Count == 0 && _pendingComponents.Count == 0) return false;
        // Destroy calls may destroy more; keep going until nothing is left.
        while (_pendingObjects.Count > 0 || _pendingComponents.Count > 0)
        {
            if (_pendingComponents.Count > 0)
            {
                var c = _pendingComponents[0];
                _pendingComponents.RemoveAt(0);
                DestroyComponentNow(c);
                continue;
            }
            var obj = _pendingObjects[0];
            _pendingObjects.RemoveAt(0);
            DestroyObjectNow(obj);
        }
        return true;
    }

    /// <summary>Destroys the roots that pass the filter at once, and forgets everything that was waiting.</summary>
    public void DestroyRoots(IReadOnlyList<SceneObject> objects, bool keepSurvivors)
    {
        foreach (var o in objects.ToArray())
        {
            if (o.transform.parent == null && !o.isDestroyed && !(keepSurvivors && o.survivesReload)) DestroyObjectNow(o);
        }
        _pendingObjects.Clear();
        _pendingComponents.Clear();
        _delayed.Clear();
    }

    private void DestroyObjectNow(SceneObject obj)
    {
        if (obj.isDestroyed) return;
        // Destroy calls may destroy other objects at once, so this tree's list is its own.
        var tree = _spareTrees.TryPop(out var spare) ? spare : new List<SceneObject>();
        CollectTree(obj, tree);
        foreach (var o in tree)
        {
            var components = o.components;
            for (int i = 0; i < components.Count; i++) DestroyComponentNow(components[i], removeFromObject: false);
        }
        foreach (var o in tree) o.isDestroyed = true;
        _scene.ForgetDestroyed();
        obj.transform.DetachForDestroy();
        tree.Clear();
        _spareTrees.Push(tree);
    }

    private void DestroyComponentNow(Component c, bool removeFromObject = true)
    {
        if (c.isDestroyed) return;
        if (c.created)
        {
            if (c.enableNotified)
            {
                c.enableNotified = false;
                c.OnDisable();
            }
            c.OnDestroy();
        }
        c.isDestroyed = true;
        _scene.Unindex(c);
        if (removeFromObject) c.sceneObject.RemoveComponent(c);
    }

    private static void CollectTree(SceneObject obj, List<SceneObject> tree)
    {
        tree.Add(obj);
        var t = obj.transform;
        for (int i = 0; i < t.childCount; i++) CollectTree(t.GetChild(i).sceneObject, tree);
    }
}
