using System.Numerics;
using Platform.Scenes;

namespace Platform.Rendering;

/// <summary>
/// Many renderers' meshes as one, placed as they stand under a root: every part's vertices
/// moved into the root's space, one sub-mesh for all the plain colours (each surface sampling its
/// colour from a <see cref="ColourPalette"/>) and one per other material, so what took a draw
/// for every sub-mesh of every part takes one draw, and one more per texture or see-through look.
/// </summary>
public sealed class MergedMesh
{
    public readonly Mesh mesh;

    /// <summary>Sub-mesh i's material, in the order the parts first used them; the plain colours share a palette's material.</summary>
    public readonly Material[] materials;

    /// <summary>The plain colours of the parts' opaque, untextured materials; null when they had none.</summary>
    public readonly ColourPalette palette;

    private readonly int _parts;
    private readonly int _partVertices;

    private MergedMesh(Mesh mesh, Material[] materials, ColourPalette palette, int parts, int partVertices)
    {
        this.mesh = mesh;
        this.materials = materials;
        this.palette = palette;
        _parts = parts;
        _partVertices = partVertices;
    }

    /// <summary>The two looks a palette's surfaces are drawn in: lit and unlit, both white over the palette.</summary>
    private sealed class PaletteLooks(ColourPalette palette, string name)
    {
        public readonly ColourPalette palette = palette;
        public readonly Material lit = new(Color.White, name) { texture = palette.texture };
        public readonly Material unlit = new(Color.White, name + " unlit") { texture = palette.texture, unlit = true };

        public Material For(Material source) => source.unlit ? unlit : lit;
    }

    /// <summary>
    /// The parts' meshes merged in the root's space; each sub-mesh goes with the material its
    /// renderer draws it in, or, in a plain colour, with the palette's material (lit or unlit as
    /// its own) and texture coordinates on its colour's texel. Where parts have far stand-ins,
    /// the merge has one too, made of them, drawn from as far as the part that keeps its detail
    /// farthest needs; and so on for the stand-ins' own stand-ins.
    /// </summary>
    public static MergedMesh Of(IReadOnlyList<MeshRenderer> parts, Transform root, string name)
    {
        var looks = PaletteOf(parts, name + " palette");
        var (mesh, materials, partVertices) = Merge(parts, root, name, level: 0, looks);
        var coarser = mesh;
        for (int level = 1; ; level++)
        {
            float from = 0f;
            bool any = false;
            foreach (var part in parts)
            {
                var before = part.mesh.Coarser(level - 1);
                if (before.lowDetail == null) continue;
                any = true;
                from = MathF.Max(from, before.lowDetailDistance * MatrixScale.Largest(PlaceUnder(part.transform, root)));
            }
            if (!any) break;
            coarser.lowDetail = Merge(parts, root, $"{name} far {level}", level, looks).mesh;
            coarser.lowDetailDistance = from;
            coarser = coarser.lowDetail;
        }
        return new MergedMesh(mesh, materials, looks?.palette, parts.Count, partVertices);
    }

    /// <summary>A texel for every plain colour the parts draw in; null when there are fewer than two, since one colour needs no palette.</summary>
    private static PaletteLooks PaletteOf(IReadOnlyList<MeshRenderer> parts, string name)
    {
        var palette = new ColourPalette();
        foreach (var part in parts)
        {
            int count = Math.Min(part.mesh.subMeshCount, part.sharedMaterials.Length);
            for (int s = 0; s < count; s++)
            {
                var material = part.sharedMaterials[s];
                if (material != null && part.mesh.GetTriangles(s).Length > 0 && ColourPalette.Holds(material)) palette.Slot(material);
            }
        }
        if (palette.count < 2) return null;
        palette.Paint(name);
        return new PaletteLooks(palette, name);
    }

    private static (Mesh mesh, Material[] materials, int partVertices) Merge(IReadOnlyList<MeshRenderer> parts, Transform root, string name, int level,
        PaletteLooks looks)
    {
        var copied = new Dictionary<int, int>();
        var vertices = new List<Vector3>();
        var normals = new List<Vector3>();
        var uvs = new List<Vector2>();
        var materials = new List<Material>();
        var triangles = new List<List<int>>();
        int partVertices = 0;
        foreach (var part in parts)
        {
            var source = part.mesh.Coarser(level);
            var place = PlaceUnder(part.transform, root);
            // A mirroring placement turns every triangle over; swapping two corners keeps it facing out.
            bool mirrored = place.GetDeterminant() < 0f;
            var turnNormals = Matrix4x4.Invert(place, out var inverse) ? Matrix4x4.Transpose(inverse) : place;
            int first = -1;
            partVertices += source.vertexCount;
            int count = Math.Min(source.subMeshCount, part.sharedMaterials.Length);
            for (int s = 0; s < count; s++)
            {
                var material = part.sharedMaterials[s];
                var tris = source.GetTriangles(s);
                if (material == null || tris.Length == 0) continue;
                bool plain = looks != null && ColourPalette.Holds(material);
                var drawnIn = plain ? looks.For(material) : material;
                int slot = materials.IndexOf(drawnIn);
                if (slot < 0)
                {
                    slot = materials.Count;
                    materials.Add(drawnIn);
                    triangles.Add(new List<int>());
                }
                var into = triangles[slot];
                if (!plain && first < 0)
                {
                    first = vertices.Count;
                    AddVertices(source, place, turnNormals, vertices, normals, uvs);
                }
                // A plain colour's surface takes copies of its corners that sample the colour's texel.
                copied.Clear();
                var uv = plain ? looks.palette.Uv(looks.palette.Slot(material)) : default;
                for (int t = 0; t < tris.Length; t += 3)
                {
                    into.Add(Corner(tris[t]));
                    into.Add(Corner(tris[mirrored ? t + 2 : t + 1]));
                    into.Add(Corner(tris[mirrored ? t + 1 : t + 2]));
                }

                int Corner(int corner)
                {
                    if (!plain) return first + corner;
                    if (copied.TryGetValue(corner, out int at)) return at;
                    at = vertices.Count;
                    AddVertex(source, corner, place, turnNormals, vertices, normals);
                    uvs.Add(uv);
                    copied.Add(corner, at);
                    return at;
                }
            }
        }

        var mesh = new Mesh(name) { vertices = vertices.ToArray() };
        mesh.normals = normals.ToArray();
        mesh.uv = uvs.ToArray();
        mesh.subMeshCount = Math.Max(1, triangles.Count);
        for (int s = 0; s < triangles.Count; s++) mesh.SetTriangles(triangles[s].ToArray(), s);
        return (mesh, materials.ToArray(), partVertices);
    }

    /// <summary>Whether this merge was made of parts like these: as many, with as many vertices (a copy of the same template's parts).</summary>
    public bool Fits(IReadOnlyList<MeshRenderer> parts)
    {
        if (parts.Count != _parts) return false;
        int total = 0;
        foreach (var part in parts) total += part.mesh.vertexCount;
        return total == _partVertices;
    }

    /// <summary>A part's placement in the root's space, from the local placements between them (no inverse, so nothing is lost to rounding).</summary>
    public static Matrix4x4 PlaceUnder(Transform part, Transform root)
    {
        var place = Matrix4x4.Identity;
        for (var t = part; t != null && t != root; t = t.parent)
        {
            place *= Matrix4x4.CreateScale(t.localScale) * Matrix4x4.CreateFromQuaternion(t.localRotation) * Matrix4x4.CreateTranslation(t.localPosition);
        }
        return place;
    }

    /// <summary>Positions moved and normals turned into the root's space; a mesh without normals or texture coordinates gives zeros, as the renderer would.</summary>
    private static void AddVertices(Mesh source, Matrix4x4 place, Matrix4x4 turnNormals,
        List<Vector3> vertices, List<Vector3> normals, List<Vector2> uvs)
    {
        bool hasUvs = source.uv.Length == source.vertexCount;
        for (int i = 0; i < source.vertexCount; i++)
        {
            AddVertex(source, i, place, turnNormals, vertices, normals);
            uvs.Add(hasUvs ? source.uv[i] : Vector2.Zero);
        }
    }

    private static void AddVertex(Mesh source, int i, Matrix4x4 place, Matrix4x4 turnNormals, List<Vector3> vertices, List<Vector3> normals)
    {
        vertices.Add(Vector3.Transform(source.vertices[i], place));
        var n = source.normals.Length == source.vertexCount ? Vector3.TransformNormal(source.normals[i], turnNormals) : Vector3.Zero;
        normals.Add(n.LengthSquared() > 1e-20f ? Vector3.Normalize(n) : Vector3.Zero);
    }
}
