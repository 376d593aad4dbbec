using System.Numerics;
using Raylib_cs;
using Mesh = Platform.Rendering.Mesh;
using RlMesh = Raylib_cs.Mesh;

namespace Desktop.Gpu;

/// <summary>
/// The GPU copies of meshes, one Raylib mesh per sub-mesh, uploaded again only when a mesh's
/// version moves. Triangles are unrolled into their own vertices (so there is no 16-bit index
/// limit) and their winding is reversed to undo the x mirror.
/// </summary>
internal sealed unsafe class GpuMeshCache : IDisposable
{
    private sealed class Entry
    {
        public int version;
        public RlMesh[] subMeshes;
        public int lastUsedFrame;
    }

    // Corners a, c, b: clockwise in the world becomes anticlockwise behind the mirror.
    private static readonly int[] MirroredCorner = { 0, 2, 1 };

    private readonly Dictionary<Mesh, Entry> _entries = new(ReferenceEqualityComparer.Instance);

    /// <summary>The uploaded sub-meshes; an empty sub-mesh has a vertex count of 0.</summary>
    public RlMesh[] Get(Mesh mesh, int frame)
    {
        if (!_entries.TryGetValue(mesh, out var entry))
        {
            entry = new Entry { version = mesh.version, subMeshes = Upload(mesh) };
            _entries.Add(mesh, entry);
        }
        else if (entry.version != mesh.version)
        {
            Unload(entry.subMeshes);
            entry.subMeshes = Upload(mesh);
            entry.version = mesh.version;
        }
        entry.lastUsedFrame = frame;
        return entry.subMeshes;
    }

    /// <summary>Keeps a mesh that is in use but out of view from being freed, without uploading it.</summary>
    public void Touch(Mesh mesh, int frame)
    {
        if (_entries.TryGetValue(mesh, out var entry)) entry.lastUsedFrame = frame;
    }

    /// <summary>Frees meshes no live renderer used for a while, such as the ones a reloaded scene left behind.</summary>
    public void ReleaseUnused(int frame, int maxIdleFrames)
    {
        // Removing the current entry leaves a dictionary's enumeration valid, so no list of the stale ones is needed.
        foreach (var (mesh, entry) in _entries)
        {
            if (frame - entry.lastUsedFrame <= maxIdleFrames) continue;
            Unload(entry.subMeshes);
            _entries.Remove(mesh);
        }
    }

    public void Dispose()
    {
        foreach (var entry in _entries.Values) Unload(entry.subMeshes);
        _entries.Clear();
    }

    private static RlMesh[] Upload(Mesh mesh)
    {
        var result = new RlMesh[mesh.subMeshCount];
        for (int s = 0; s < result.Length; s++) result[s] = Upload(mesh, mesh.GetTriangles(s));
        return result;
    }

    private static RlMesh Upload(Mesh mesh, int[] triangles)
    {
        if (triangles.Length == 0) return default;
        var positions = mesh.vertices;
        var normals = mesh.normals.Length == positions.Length ? mesh.normals : null;
        var uvs = mesh.uv.Length == positions.Length ? mesh.uv : null;

        var gpu = new RlMesh(triangles.Length, triangles.Length / 3);
        gpu.AllocVertices();
        gpu.AllocNormals();
        gpu.AllocTexCoords();
        var outPositions = (Vector3*)gpu.Vertices;
        var outNormals = (Vector3*)gpu.Normals;
        var outUvs = (Vector2*)gpu.TexCoords;
        for (int t = 0; t < triangles.Length; t += 3)
        {
            for (int k = 0; k < 3; k++)
            {
                int source = triangles[t + MirroredCorner[k]];
                outPositions[t + k] = positions[source];
                outNormals[t + k] = normals != null ? normals[source] : Vector3.Zero;
                // Our v runs up the texture; Raylib's t runs down from the first row.
                var uv = uvs != null ? uvs[source] : Vector2.Zero;
                outUvs[t + k] = new Vector2(uv.X, 1f - uv.Y);
            }
        }
        Raylib.UploadMesh(ref gpu, false);
        return gpu;
    }

    private static void Unload(RlMesh[] subMeshes)
    {
        foreach (var m in subMeshes)
        {
            if (m.VertexCount > 0) Raylib.UnloadMesh(m);
        }
    }
}
