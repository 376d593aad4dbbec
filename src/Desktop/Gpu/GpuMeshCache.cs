using System.Numerics;
using Raylib_cs;
using Mesh = Platform.Rendering.Mesh;
using RlMesh = Raylib_cs.Mesh;

namespace Desktop.Gpu;

/// <summary>
/// The GPU copies of meshes, one Raylib mesh per sub-mesh, uploaded again only when a mesh's
/// version moves; <see cref="SubMeshLayout"/> says whether a sub-mesh goes up indexed or unrolled.
/// </summary>
internal sealed unsafe class GpuMeshCache : IDisposable
{
    private sealed class Entry
    {
        public int version;
        public RlMesh[] subMeshes;
        public int lastUsedFrame;
    }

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
        var layout = new SubMeshLayout(mesh, triangles);
        var gpu = new RlMesh(layout.vertexCount, layout.triangleCount);
        gpu.AllocVertices();
        gpu.AllocNormals();
        gpu.AllocTexCoords();
        if (layout.indexed) gpu.AllocIndices();
        layout.Fill(new Span<Vector3>(gpu.Vertices, gpu.VertexCount), new Span<Vector3>(gpu.Normals, gpu.VertexCount),
            new Span<Vector2>(gpu.TexCoords, gpu.VertexCount), new Span<ushort>(gpu.Indices, layout.indexCount));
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
