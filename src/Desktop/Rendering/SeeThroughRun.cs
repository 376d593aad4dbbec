using System.Numerics;
using Raylib_cs;
using RlMesh = Raylib_cs.Mesh;

namespace Desktop.Rendering;

/// <summary>
/// Many see-through sub-meshes in one look as one mesh: each one's triangles put where its model
/// places them, in the order they came, so one draw blends them as their own draws would have.
/// The mesh keeps its room from frame to frame and grows only when a frame needs more, so a
/// steady frame fills it without allocating.
/// </summary>
internal sealed unsafe class SeeThroughRun : IDisposable
{
    private RlMesh _mesh;
    private int _capacity;
    private int _count;

    // False until the first upload and after the room grew: the GPU copy then has to be made anew.
    private bool _uploaded;

    /// <summary>The run as filled: its vertices in Raylib's space, to be drawn with an identity model.</summary>
    public RlMesh mesh => _mesh with { VertexCount = _count, TriangleCount = _count / 3 };

    public int vertexCount => _count;

    public void Begin() => _count = 0;

    /// <summary>Adds a sub-mesh as its model (in Raylib's layout, as DrawMesh takes it) places it; an indexed one goes in unrolled.</summary>
    public void Add(RlMesh source, Matrix4x4 model)
    {
        var indices = source.Indices;
        int count = indices != null ? source.TriangleCount * 3 : source.VertexCount;
        Reserve(_count + count);
        // Raylib's layout is the transpose of the row-vector placement System.Numerics transforms by.
        var place = Matrix4x4.Transpose(model);
        var turnNormals = Matrix4x4.Invert(place, out var inverse) ? Matrix4x4.Transpose(inverse) : place;
        var positions = (Vector3*)source.Vertices;
        var normals = (Vector3*)source.Normals;
        var uvs = (Vector2*)source.TexCoords;
        var outPositions = (Vector3*)_mesh.Vertices;
        var outNormals = (Vector3*)_mesh.Normals;
        var outUvs = (Vector2*)_mesh.TexCoords;
        for (int i = 0; i < count; i++)
        {
            int at = _count + i;
            int v = indices != null ? indices[i] : i;
            outPositions[at] = Vector3.Transform(positions[v], place);
            // The shader turns a model's normals by its inverse transpose and then normalises them; a normal of zero stays zero (it faces up).
            var n = normals != null ? Vector3.TransformNormal(normals[v], turnNormals) : Vector3.Zero;
            outNormals[at] = n.LengthSquared() > 1e-20f ? Vector3.Normalize(n) : Vector3.Zero;
            outUvs[at] = uvs != null ? uvs[v] : Vector2.Zero;
        }
        _count += count;
    }

    /// <summary>Sends the filled vertices to the GPU; needs the window's context.</summary>
    public void Upload()
    {
        if (!_uploaded)
        {
            var full = _mesh with { VertexCount = _capacity, TriangleCount = _capacity / 3 };
            Raylib.UploadMesh(ref full, true);
            _mesh = full;
            _uploaded = true;
            return;
        }
        Raylib.UpdateMeshBuffer(_mesh, 0, _mesh.Vertices, _count * sizeof(Vector3), 0);
        Raylib.UpdateMeshBuffer(_mesh, 1, _mesh.TexCoords, _count * sizeof(Vector2), 0);
        Raylib.UpdateMeshBuffer(_mesh, 2, _mesh.Normals, _count * sizeof(Vector3), 0);
    }

    public void Dispose()
    {
        Free(ref _mesh, _uploaded);
        _capacity = 0;
        _count = 0;
        _uploaded = false;
    }

    private void Reserve(int needed)
    {
        if (needed <= _capacity) return;
        int capacity = Math.Max(needed, Math.Max(_capacity * 2, 96));
        var grown = new RlMesh(capacity, capacity / 3);
        grown.AllocVertices();
        grown.AllocNormals();
        grown.AllocTexCoords();
        if (_count > 0)
        {
            Buffer.MemoryCopy(_mesh.Vertices, grown.Vertices, capacity * sizeof(Vector3), _count * sizeof(Vector3));
            Buffer.MemoryCopy(_mesh.Normals, grown.Normals, capacity * sizeof(Vector3), _count * sizeof(Vector3));
            Buffer.MemoryCopy(_mesh.TexCoords, grown.TexCoords, capacity * sizeof(Vector2), _count * sizeof(Vector2));
        }
        Free(ref _mesh, _uploaded);
        _mesh = grown;
        _capacity = capacity;
        _uploaded = false;
    }

    /// <summary>An uploaded mesh goes with its GPU copy; one never uploaded frees only its arrays.</summary>
    private static void Free(ref RlMesh mesh, bool uploaded)
    {
        if (uploaded)
        {
            Raylib.UnloadMesh(mesh);
        }
        else
        {
            if (mesh.Vertices != null) Raylib.MemFree(mesh.Vertices);
            if (mesh.Normals != null) Raylib.MemFree(mesh.Normals);
            if (mesh.TexCoords != null) Raylib.MemFree(mesh.TexCoords);
        }
        mesh = default;
    }
}
