using System.Numerics;
using Mesh = Platform.Rendering.Mesh;

namespace Desktop.Gpu;

/// <summary>
/// How one sub-mesh goes to the GPU, worked out apart from any GL context: indexed, each vertex it
/// uses once, where 16-bit indices reach, else unrolled into three vertices a triangle. Either way
/// the winding is reversed to undo the x mirror and v is turned to run down the texture as Raylib's does.
/// </summary>
internal sealed class SubMeshLayout
{
    // Corners a, c, b: clockwise in the world becomes anticlockwise behind the mirror.
    private static readonly int[] MirroredCorner = { 0, 2, 1 };

    // Raylib's index buffers are 16-bit; a bigger sub-mesh goes up unrolled.
    public const int MaxIndexedVertices = ushort.MaxValue + 1;

    private readonly Mesh _mesh;
    private readonly int[] _triangles;

    // For each of the sub-mesh's own vertices, numbered in the order its triangles first use them, the mesh's vertex.
    private readonly int[] _used;

    // For each vertex of the mesh, its number within the sub-mesh, or -1 where the sub-mesh does not use it.
    private readonly int[] _local;

    public SubMeshLayout(Mesh mesh, int[] triangles)
    {
        _mesh = mesh;
        _triangles = triangles;
        _local = new int[mesh.vertexCount];
        Array.Fill(_local, -1);
        _used = new int[Math.Min(mesh.vertexCount, triangles.Length)];
        int usedCount = 0;
        foreach (int v in triangles)
        {
            if (_local[v] >= 0) continue;
            _local[v] = usedCount;
            _used[usedCount++] = v;
        }
        indexed = usedCount <= MaxIndexedVertices;
        vertexCount = indexed ? usedCount : triangles.Length;
    }

    public bool indexed { get; }

    /// <summary>The vertices the GPU holds: the distinct ones when indexed, three a triangle otherwise.</summary>
    public int vertexCount { get; }

    public int triangleCount => _triangles.Length / 3;

    /// <summary>The indices an indexed layout needs: three a triangle.</summary>
    public int indexCount => indexed ? _triangles.Length : 0;

    /// <summary>Writes the GPU's vertices, <see cref="vertexCount"/> of each, and the indices when indexed.</summary>
    public void Fill(Span<Vector3> positions, Span<Vector3> normals, Span<Vector2> uvs, Span<ushort> indices)
    {
        var source = _mesh.vertices;
        var sourceNormals = _mesh.normals.Length == source.Length ? _mesh.normals : null;
        var sourceUvs = _mesh.uv.Length == source.Length ? _mesh.uv : null;
        for (int at = 0; at < vertexCount; at++)
        {
            int v = indexed ? _used[at] : _triangles[at - at % 3 + MirroredCorner[at % 3]];
            positions[at] = source[v];
            normals[at] = sourceNormals != null ? sourceNormals[v] : Vector3.Zero;
            // Our v runs up the texture; Raylib's t runs down from the first row.
            var uv = sourceUvs != null ? sourceUvs[v] : Vector2.Zero;
            uvs[at] = new Vector2(uv.X, 1f - uv.Y);
        }
        if (!indexed) return;
        for (int t = 0; t < _triangles.Length; t += 3)
        {
            for (int k = 0; k < 3; k++) indices[t + k] = (ushort)_local[_triangles[t + MirroredCorner[k]]];
        }
    }
}
