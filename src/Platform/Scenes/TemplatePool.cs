using System.Numerics;
using Platform.Core;

namespace Platform.Scenes;

/// <summary>
/// Copies of one template made once and used again: a copy whose object has been switched off
/// is free, and the next take switches it back on where it is wanted instead of instantiating.
/// At most <see cref="capacity"/> copies are kept; takes beyond them instantiate copies the pool
/// does not keep, which their owner destroys as before (see <see cref="Keeps"/>). The pool belongs
/// to one scene: a reload builds a new one with the new scene.
/// </summary>
public sealed class TemplatePool<T> where T : Component
{
    private readonly Engine _engine;
    private readonly T _template;
    private readonly List<T> _copies;

    public TemplatePool(Engine engine, T template, int capacity)
    {
        ArgumentNullException.ThrowIfNull(engine);
        ArgumentNullException.ThrowIfNull(template);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(capacity);
        _engine = engine;
        _template = template;
        this.capacity = capacity;
        _copies = new List<T>(capacity);
    }

    public int capacity { get; }

    /// <summary>What the pool makes copies of.</summary>
    public T template => _template;

    /// <summary>Copies kept so far, in use or free.</summary>
    public int count => _copies.Count;

    /// <summary>The kept copies, in the order they were made, in use or free.</summary>
    public IReadOnlyList<T> copies => _copies;

    /// <summary>
    /// Makes copies up front, up to this many kept (and never past the capacity), so the first
    /// takes of a busy moment find them ready and allocate nothing. Each is created, so its
    /// creation calls run now, and switched off at once, before any frame has run it; taken, it
    /// starts as a new copy would.
    /// </summary>
    public void Prepare(int copies)
    {
        int wanted = Math.Min(copies, capacity);
        while (_copies.Count < wanted)
        {
            var made = _engine.Instantiate(_template);
            made.sceneObject.SetActive(false);
            _copies.Add(made);
        }
    }

    /// <summary>
    /// A free kept copy switched on at the position and rotation under the parent, or a new copy.
    /// A reused copy runs as a new one does: its start calls come again, in the next frame, and
    /// it runs after everything already in the scene.
    /// A reused copy keeps whatever state its last use left in it, and switching it on again is
    /// not a creation: reset what the use changed and start it again (play a burst, say).
    /// </summary>
    public T Take(Vector3 position, Quaternion rotation, Transform parent = null)
    {
        var copy = FreeCopy();
        if (copy == null) return Kept(_engine.Instantiate(_template, position, rotation, parent));
        var placed = copy.transform;
        placed.SetParent(parent, keepWorld: true);
        placed.position = position;
        placed.rotation = rotation;
        return SwitchOn(copy);
    }

    /// <summary>
    /// As <see cref="Take(Vector3, Quaternion, Transform)"/>, but placed under the parent with the
    /// template's own local position, rotation and scale, as a new copy under it would be.
    /// </summary>
    public T Take(Transform parent)
    {
        var copy = FreeCopy();
        if (copy == null) return Kept(_engine.Instantiate(_template, parent));
        var placed = copy.transform;
        var own = _template.transform;
        placed.SetParent(parent, keepWorld: false);
        placed.localPosition = own.localPosition;
        placed.localRotation = own.localRotation;
        placed.localScale = own.localScale;
        return SwitchOn(copy);
    }

    private T FreeCopy()
    {
        for (int i = 0; i < _copies.Count; i++)
        {
            var copy = _copies[i];
            if (copy.isDestroyed)
            {
                // Destroyed with something it hung under: the slot goes to a new copy.
                _copies.RemoveAt(i--);
                continue;
            }
            if (!copy.sceneObject.activeSelf) return copy;
        }
        return null;
    }

    private static T SwitchOn(T copy)
    {
        copy.sceneObject.SetActive(true);
        // Where a new copy would run, so a day plays the same with the pool as without it.
        copy.sceneObject.scene.RunAsNew(copy.sceneObject);
        return copy;
    }

    private T Kept(T made)
    {
        if (_copies.Count < capacity) _copies.Add(made);
        return made;
    }

    /// <summary>The copy is one of the pool's: switch it off when done with it, never destroy it.</summary>
    public bool Keeps(T copy)
    {
        for (int i = 0; i < _copies.Count; i++)
        {
            if (ReferenceEquals(_copies[i], copy)) return true;
        }
        return false;
    }

    /// <summary>Done with the copy: a kept one is switched off for the next take, any other destroyed.</summary>
    public void Release(T copy)
    {
        if (copy == null || copy.isDestroyed) return;
        if (Keeps(copy)) copy.sceneObject.SetActive(false);
        else _engine.Destroy(copy.sceneObject);
    }
}
