using Platform.Scenes;

namespace Platform.Rendering;

/// <summary>
/// Draws a mesh at its object's transform, sub-mesh i with material i. The shared materials may
/// be used by many renderers; <see cref="material"/> and <see cref="materials"/> give this
/// renderer its own copies the first time they are read, so a change through them shows on this
/// renderer only.
/// </summary>
public sealed class MeshRenderer : Component
{
    [SerializeField] private Material[] _materials = Array.Empty<Material>();

    // The copies this renderer made for itself, slot by slot. Not carried to template copies: a
    // copy starts out sharing them and makes its own on first use, like any other sharer.
    private Material[] _ownCopies = Array.Empty<Material>();

    public Mesh mesh;

    /// <summary>The materials as assigned, one per sub-mesh; setting takes a copy of the array.</summary>
    public Material[] sharedMaterials
    {
        get => _materials;
        set => _materials = value == null ? Array.Empty<Material>() : (Material[])value.Clone();
    }

    /// <summary>The first material as assigned.</summary>
    public Material sharedMaterial
    {
        get => _materials.Length > 0 ? _materials[0] : null;
        set
        {
            if (_materials.Length == 0) _materials = new Material[1];
            _materials[0] = value;
        }
    }

    /// <summary>This renderer's own first material, copied from the shared one on first read.</summary>
    public Material material
    {
        get => OwnCopy(0);
        set => sharedMaterial = value;
    }

    /// <summary>This renderer's own materials, every shared one copied on first read.</summary>
    public Material[] materials
    {
        get
        {
            for (int i = 0; i < _materials.Length; i++) OwnCopy(i);
            return _materials;
        }
        set => sharedMaterials = value;
    }

    /// <summary>The box around the mesh in world space; a point at the object without a mesh.</summary>
    public Bounds bounds =>
        mesh == null ? new Bounds(transform.position, default) : mesh.bounds.Transformed(transform.localToWorldMatrix);

    private Material OwnCopy(int slot)
    {
        if (slot >= _materials.Length) return null;
        var current = _materials[slot];
        if (current == null) return null;
        if (_ownCopies.Length != _materials.Length) Array.Resize(ref _ownCopies, _materials.Length);
        if (_ownCopies[slot] == current) return current;
        var copy = current.Clone();
        copy.name = current.name + " (Instance)";
        _materials[slot] = copy;
        _ownCopies[slot] = copy;
        return copy;
    }
}
