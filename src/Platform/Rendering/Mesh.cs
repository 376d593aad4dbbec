using System.Numerics;

namespace Platform.Rendering;

/// <summary>
/// Triangles over a shared vertex list, split into sub-meshes: a renderer with several materials
/// draws sub-mesh i with material i. A triangle faces the side from which its corners run
/// clockwise, so its front normal is cross(b - a, c - a). The window host uploads a mesh again
/// whenever <see cref="version"/> moves; edits made inside the arrays need <see cref="MarkChanged"/>.
/// </summary>
public sealed class Mesh
{
    private Vector3[] _vertices = Array.Empty<Vector3>();
    private Vector3[] _normals = Array.Empty<Vector3>();
    private Vector2[] _uv = Array.Empty<Vector2>();
    private int[][] _subMeshes = { Array.Empty<int>() };

    public Mesh(string name = "Mesh") => this.name = name;

    /// <summary>A coarser stand-in with the same sub-meshes, drawn in this mesh's place from <see cref="lowDetailDistance"/> on; null for none.</summary>
    public Mesh lowDetail;

    /// <summary>From how far the stand-in is drawn, for the mesh at its own size: a mesh drawn twice as big keeps its detail twice as far.</summary>
    public float lowDetailDistance;

    /// <summary>From how far the mesh, at its own size, is too small to show at all and is not drawn; 0 for drawn at any distance.</summary>
    public float hiddenDistance;

    /// <summary>
    /// The mesh to draw when its nearest point is this far from the eye and the mesh is drawn this
    /// many times its own size, or null where it is too small to draw; a stand-in may have a
    /// stand-in of its own.
    /// </summary>
    public Mesh AtDistance(float distance, float scale)
    {
        if (hiddenDistance > 0f && distance >= hiddenDistance * scale) return null;
        return lowDetail != null && distance >= lowDetailDistance * scale ? lowDetail.AtDistance(distance, scale) : this;
    }

    /// <summary>The stand-in this many steps coarser, or the coarsest where there are fewer.</summary>
    public Mesh Coarser(int steps)
    {
        var mesh = this;
        for (int i = 0; i < steps && mesh.lowDetail != null; i++) mesh = mesh.lowDetail;
        return mesh;
    }

    public string name { get; set; }

    /// <summary>Goes up with every change, so the host knows to upload the mesh again.</summary>
    public int version { get; private set; }

    /// <summary>The box around every vertex, in the mesh's own space.</summary>
    public Bounds bounds { get; private set; }

    public int vertexCount => _vertices.Length;

    /// <summary>
    /// The positions. A new array may not be shorter than the triangles need; call
    /// <see cref="Clear"/> first to replace a mesh with a smaller one. A new count drops the
    /// normals and texture coordinates, which belonged to the old vertices.
    /// </summary>
    public Vector3[] vertices
    {
        get => _vertices;
        set
        {
            value ??= Array.Empty<Vector3>();
            int highest = HighestIndex();
            if (highest >= value.Length)
            {
                throw new ArgumentException(
                    $"Mesh '{name}': {value.Length} vertices, but its triangles use vertex {highest}; call Clear() before giving it fewer.",
                    nameof(value));
            }
            if (value.Length != _vertices.Length)
            {
                _normals = Array.Empty<Vector3>();
                _uv = Array.Empty<Vector2>();
            }
            _vertices = value;
            MarkChanged();
        }
    }

    /// <summary>One unit normal per vertex, or none (the mesh then shades as if it faced up).</summary>
    public Vector3[] normals
    {
        get => _normals;
        set
        {
            _normals = MatchVertices(value, nameof(normals));
            MarkChanged();
        }
    }

    /// <summary>One texture coordinate per vertex, or none; v = 0 is the bottom of the texture.</summary>
    public Vector2[] uv
    {
        get => _uv;
        set
        {
            _uv = MatchVertices(value, nameof(uv));
            MarkChanged();
        }
    }

    /// <summary>At least one; growing adds empty sub-meshes, shrinking drops the last ones.</summary>
    public int subMeshCount
    {
        get => _subMeshes.Length;
        set
        {
            if (value < 1) throw new ArgumentOutOfRangeException(nameof(value), $"Mesh '{name}' needs at least one sub-mesh.");
            if (value == _subMeshes.Length) return;
            int old = _subMeshes.Length;
            Array.Resize(ref _subMeshes, value);
            for (int i = old; i < value; i++) _subMeshes[i] = Array.Empty<int>();
            MarkChanged();
        }
    }

    /// <summary>Every triangle of every sub-mesh in one new array; setting it leaves a single sub-mesh.</summary>
    public int[] triangles
    {
        get
        {
            int total = 0;
            foreach (var s in _subMeshes) total += s.Length;
            var all = new int[total];
            int at = 0;
            foreach (var s in _subMeshes)
            {
                s.CopyTo(all, at);
                at += s.Length;
            }
            return all;
        }
        set
        {
            subMeshCount = 1;
            SetTriangles(value, 0);
        }
    }

    /// <summary>How many triangles the first this many sub-meshes hold: what a renderer with that many materials draws.</summary>
    public int TriangleCount(int subMeshes)
    {
        int count = 0;
        for (int s = Math.Min(subMeshes, _subMeshes.Length) - 1; s >= 0; s--) count += _subMeshes[s].Length / 3;
        return count;
    }

    /// <summary>The stored index list of one sub-mesh, three indices a triangle.</summary>
    public int[] GetTriangles(int subMesh)
    {
        CheckSubMesh(subMesh);
        return _subMeshes[subMesh];
    }

    /// <summary>Replaces one sub-mesh's triangles; a sub-mesh past the end is added.</summary>
    public void SetTriangles(int[] triangleIndices, int subMesh)
    {
        if (subMesh < 0) throw new ArgumentOutOfRangeException(nameof(subMesh), $"Mesh '{name}': sub-mesh {subMesh} does not exist.");
        triangleIndices ??= Array.Empty<int>();
        if (triangleIndices.Length % 3 != 0)
        {
            throw new ArgumentException(
                $"Mesh '{name}': {triangleIndices.Length} indices do not make whole triangles.", nameof(triangleIndices));
        }
        foreach (int i in triangleIndices)
        {
            if (i < 0 || i >= _vertices.Length)
            {
                throw new ArgumentException(
                    $"Mesh '{name}': index {i} is outside its {_vertices.Length} vertices.", nameof(triangleIndices));
            }
        }
        if (subMesh >= _subMeshes.Length) subMeshCount = subMesh + 1;
        _subMeshes[subMesh] = triangleIndices;
        MarkChanged();
    }

    /// <summary>Empties the mesh: no vertices, one empty sub-mesh.</summary>
    public void Clear()
    {
        _vertices = Array.Empty<Vector3>();
        _normals = Array.Empty<Vector3>();
        _uv = Array.Empty<Vector2>();
        _subMeshes = new[] { Array.Empty<int>() };
        MarkChanged();
    }

    /// <summary>
    /// Smooth normals: each vertex gets the area-weighted average of the faces that share it, so
    /// only vertices shared by index blend; split vertices keep their hard edge.
    /// </summary>
    public void RecalculateNormals()
    {
        var sums = new Vector3[_vertices.Length];
        foreach (var tris in _subMeshes)
        {
            for (int t = 0; t + 2 < tris.Length; t += 3)
            {
                int a = tris[t], b = tris[t + 1], c = tris[t + 2];
                // The cross product's length is twice the area, which is the weight we want.
                var face = Vector3.Cross(_vertices[b] - _vertices[a], _vertices[c] - _vertices[a]);
                sums[a] += face;
                sums[b] += face;
                sums[c] += face;
            }
        }
        for (int i = 0; i < sums.Length; i++)
        {
            sums[i] = sums[i].LengthSquared() > 1e-20f ? Vector3.Normalize(sums[i]) : Vector3.UnitY;
        }
        _normals = sums;
        MarkChanged();
    }

    public void RecalculateBounds()
    {
        if (_vertices.Length == 0)
        {
            bounds = default;
            return;
        }
        var min = _vertices[0];
        var max = _vertices[0];
        foreach (var v in _vertices)
        {
            min = Vector3.Min(min, v);
            max = Vector3.Max(max, v);
        }
        bounds = Bounds.FromMinMax(min, max);
    }

    /// <summary>Call after changing the arrays in place: the bounds follow and the host uploads again.</summary>
    public void MarkChanged()
    {
        RecalculateBounds();
        version++;
    }

    public override string ToString() => $"Mesh '{name}' ({_vertices.Length} vertices, {_subMeshes.Length} sub-meshes)";

    private T[] MatchVertices<T>(T[] value, string what)
    {
        value ??= Array.Empty<T>();
        if (value.Length != 0 && value.Length != _vertices.Length)
        {
            throw new ArgumentException(
                $"Mesh '{name}': {value.Length} {what} for {_vertices.Length} vertices; set the vertices first.", what);
        }
        return value;
    }

    private int HighestIndex()
    {
        int highest = -1;
        foreach (var tris in _subMeshes)
        {
            foreach (int i in tris) highest = Math.Max(highest, i);
        }
        return highest;
    }

    private void CheckSubMesh(int subMesh)
    {
        if (subMesh < 0 || subMesh >= _subMeshes.Length)
        {
            throw new ArgumentOutOfRangeException(nameof(subMesh), $"Mesh '{name}' has {_subMeshes.Length} sub-meshes, not {subMesh + 1}.");
        }
    }
}
