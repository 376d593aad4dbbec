using System.Numerics;
using Platform.Scenes;

namespace Platform.Rendering;

/// <summary>
/// Many renderers' meshes as one, placed as they stand under a root: every part's vertices
/// moved into the root's space, and one sub-mesh per material, so what took a draw for every
/// sub-mesh of every part takes one draw per material.
/// </summary>
public sealed class MergedMesh
{
    public readonly Mesh mesh;

    /// <summary>Sub-mesh i's material, in the order the parts first used them.</summary>
    public readonly Material[] materials;

    private readonly int _parts;
    private readonly int _partVertices;

    private MergedMesh(Mesh mesh, Material[] materials, int parts, int partVertices)
    {
        this.mesh = mesh;
        this.materials = materials;
        _parts = parts;
        _partVertices = partVertices;
    }

    /// <summary>
    /// The parts' meshes merged in the root's space; each sub-mesh goes with the material its
    /// renderer draws it in. Where parts have far stand-ins, the merge has one too, made of
    /// them, drawn from as far as the part that keeps its detail farthest needs; and so on for
    /// the stand-ins' own stand-ins.
    /// </summary>
    public static MergedMesh Of(IReadOnlyList<MeshRenderer> parts, Transform root, string name)
    {
        var (mesh, materials, partVertices) = Merge(parts, root, name, level: 0);
        var coarser = mesh;
        for (int level = 1; ; level++)
        {
            float from = 0f;
            bool any = false;
            foreach (var part in parts)
            {
                var before = StandIn(part.mesh, level - 1);
                if (before.lowDetail == null) continue;
                any = true;
                from = MathF.Max(from, before.lowDetailDistance * MatrixScale.Largest(PlaceUnder(part.transform, root)));
            }
            if (!any) break;
            coarser.lowDetail = Merge(parts, root, $"{name} far {level}", level).mesh;
            coarser.lowDetailDistance = from;
            coarser = coarser.lowDetail;
        }
        return new MergedMesh(mesh, materials, parts.Count, partVertices);
    }

    /// <summary>A mesh's stand-in this many steps coarser, or its coarsest where it has fewer.</summary>
    private static Mesh StandIn(Mesh mesh, int level)
    {
        for (int i = 0; i < level && mesh.lowDetail != null; i++) mesh = mesh.lowDetail;
        return mesh;
    }

    private static (Mesh mesh, Material[] materials, int partVertices) Merge(IReadOnlyList<MeshRenderer> parts, Transform root, string name, int level)
    {
        var vertices = new List<Vector3>();
        var normals = new List<Vector3>();
        var uvs = new List<Vector2>();
        var materials = new List<Material>();
        var triangles = new List<List<int>>();
        int partVertices = 0;
        foreach (var part in parts)
        {
            var source = StandIn(part.mesh, level);
            var place = PlaceUnder(part.transform, root);
            // A mirroring placement turns every triangle over; swapping two corners keeps it facing out.
            bool mirrored = place.GetDeterminant() < 0f;
            var turnNormals = Matrix4x4.Invert(place, out var inverse) ? Matrix4x4.Transpose(inverse) : place;
            int first = vertices.Count;
            AddVertices(source, place, turnNormals, vertices, normals, uvs);
            partVertices += source.vertexCount;
            int count = Math.Min(source.subMeshCount, part.sharedMaterials.Length);
            for (int s = 0; s < count; s++)
            {
                var material = part.sharedMaterials[s];
                var tris = source.GetTriangles(s);
                if (material == null || tris.Length == 0) continue;
                int slot = materials.IndexOf(material);
                if (slot < 0)
                {
                    slot = materials.Count;
                    materials.Add(material);
                    triangles.Add(new List<int>());
                }
                var into = triangles[slot];
                for (int t = 0; t < tris.Length; t += 3)
                {
                    into.Add(first + tris[t]);
                    into.Add(first + tris[mirrored ? t + 2 : t + 1]);
                    into.Add(first + tris[mirrored ? t + 1 : t + 2]);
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
        var positions = source.vertices;
        bool hasNormals = source.normals.Length == positions.Length;
        bool hasUvs = source.uv.Length == positions.Length;
        for (int i = 0; i < positions.Length; i++)
        {
            vertices.Add(Vector3.Transform(positions[i], place));
            var n = hasNormals ? Vector3.TransformNormal(source.normals[i], turnNormals) : Vector3.Zero;
            normals.Add(n.LengthSquared() > 1e-20f ? Vector3.Normalize(n) : Vector3.Zero);
            uvs.Add(hasUvs ? source.uv[i] : Vector2.Zero);
        }
    }
}
