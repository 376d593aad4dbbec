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

    // Raylib's index buffers are 16-bit; a bigger sub-mesh goes up unrolled.
    private const int MaxIndexedVertices = ushort.MaxValue + 1;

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

        // The sub-mesh's own vertices, numbered in the order its triangles first use them.
        var local = new int[positions.Length];
        Array.Fill(local, -1);
        var used = new int[Math.Min(positions.Length, triangles.Length)];
        int usedCount = 0;
        foreach (int v in triangles)
        {
            if (local[v] >= 0) continue;
            local[v] = usedCount;
            used[usedCount++] = v;
        }
        bool indexed = usedCount <= MaxIndexedVertices;
        int vertexCount = indexed ? usedCount : triangles.Length;

        var gpu = new RlMesh(vertexCount, triangles.Length / 3);
        gpu.AllocVertices();
        gpu.AllocNormals();
        gpu.AllocTexCoords();
        var outPositions = (Vector3*)gpu.Vertices;
        var outNormals = (Vector3*)gpu.Normals;
        var outUvs = (Vector2*)gpu.TexCoords;
        void Put(int at, int source)
        {
            outPositions[at] = positions[source];
            outNormals[at] = normals != null ? normals[source] : Vector3.Zero;
            // Our v runs up the texture; Raylib's t runs down from the first row.
            var uv = uvs != null ? uvs[source] : Vector2.Zero;
            outUvs[at] = new Vector2(uv.X, 1f - uv.Y);
        }

        if (indexed)
        {
            for (int at = 0; at < usedCount; at++) Put(at, used[at]);
            gpu.AllocIndices();
            var outIndices = gpu.Indices;
            for (int t = 0; t < triangles.Length; t += 3)
            {
                for (int k = 0; k < 3; k++) outIndices[t + k] = (ushort)local[triangles[t + MirroredCorner[k]]];
            }
        }
        else
        {
            for (int t = 0; t < triangles.Length; t += 3)
            {
                for (int k = 0; k < 3; k++) Put(t + k, triangles[t + MirroredCorner[k]]);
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
