using Platform.Scenes;

namespace Platform.Rendering;

/// <summary>
/// Merges the still renderers under its object into one mesh when the object is made, with a
/// sub-mesh per textured or see-through material and one for all the plain colours (drawn from a
/// <see cref="ColourPalette"/>), so a stretch of road with dozens of props takes a few draws. A
/// part keeps its place in the world and its colour; its own renderer is switched off.
/// </summary>
/// <remarks>
/// Only what can never move or change is merged: an object switched off when the batch is made
/// (something will switch it on), one with any component besides its renderer (a body, a
/// collider, logic that may move, hide or tint it), and everything above such an object stay
/// as they are, and so does a renderer switched off on its own. Copies of one template merge
/// the same parts the same way, so they share the template's first merge. Round parts, whose
/// coarser stand-ins take over from their own distances, keep their renderers.
/// </remarks>
public sealed class StaticBatch : Component
{
    public const string MergedName = "Static Batch";

    private StaticBatch _template;
    private MergedMesh _firstMerge;
    private MergedMesh _merge;

    /// <summary>The renderer that draws the merged parts; null when there was nothing to merge.</summary>
    public MeshRenderer merged { get; private set; }

    protected internal override void OnCopied(Component source) => _template = (StaticBatch)source;

    protected internal override void Awake()
    {
        var parts = new List<MeshRenderer>();
        var root = transform;
        for (int i = 0; i < root.childCount; i++) Gather(root.GetChild(i), parts);
        if (parts.Count == 0) return;

        var keeper = _template ?? this;
        if (keeper._firstMerge == null || !keeper._firstMerge.Fits(parts))
        {
            keeper._firstMerge = MergedMesh.Of(parts, root, sceneObject.name + " (merged)");
        }
        _merge = keeper._firstMerge;
        merged = sceneObject.AddChild(MergedName).AddComponent<MeshRenderer>();
        merged.mesh = _merge.mesh;
        merged.sharedMaterials = _merge.materials;
        foreach (var part in parts) part.enabled = false;
    }

    /// <summary>A shared material's new colour (the road's look of the hour, say) reaches the merged surfaces through their palette.</summary>
    protected internal override void LateUpdate() => _merge?.palette?.RefreshFor(time.frameCount);

    /// <summary>Adds the object's renderer and its children's, parents first, when they are still; true when nothing under it can change.</summary>
    private static bool Gather(Transform t, List<MeshRenderer> into)
    {
        var obj = t.sceneObject;
        if (!obj.activeSelf) return false;
        MeshRenderer own = null;
        foreach (var component in obj.components)
        {
            if (component is MeshRenderer renderer && own == null) own = renderer;
            else return false;
        }
        int at = into.Count;
        bool still = true;
        for (int i = 0; i < t.childCount; i++) still &= Gather(t.GetChild(i), into);
        if (still && own != null && own.enabled && own.mesh != null && own.mesh.vertexCount > 0 && own.sharedMaterials.Length > 0
            && !ChangesDetailWithDistance(own.mesh))
        {
            into.Insert(at, own);
        }
        return still;
    }

    /// <summary>
    /// A round part keeps its own renderer: merged, it would take the detail of the block's
    /// nearest point, so the whole stretch would draw at full detail; apart, each part is drawn
    /// as coarse as its own distance allows, and copies of one shape in one look go out together.
    /// </summary>
    private static bool ChangesDetailWithDistance(Mesh mesh) => mesh.lowDetail != null && mesh.lowDetailDistance > 0f;
}
