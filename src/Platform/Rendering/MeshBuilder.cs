using System.Numerics;

namespace Platform.Rendering;

/// <summary>
/// Assembles a mesh in code from parts: vertices and triangles, flat quads, boxes and whole
/// meshes, each placed by the current <see cref="transform"/> and added to the current
/// <see cref="subMesh"/>. Corners are given clockwise as seen from the side that should show.
/// </summary>
public sealed class MeshBuilder
{
    private readonly List<Vector3> _positions = new();
    private readonly List<Vector3> _normals = new();
    private readonly List<Vector2> _uvs = new();
    private readonly List<List<int>> _subMeshes = new() { new List<int>() };
    private Matrix4x4 _transform = Matrix4x4.Identity;
    private Matrix4x4 _normalTransform = Matrix4x4.Identity;
    private bool _mirrors;
    private int _subMesh;

    public MeshBuilder(string name = "Mesh") => this.name = name;

    public string name { get; set; }

    public int vertexCount => _positions.Count;

    /// <summary>Places everything added from now on (row-vector convention, as System.Numerics).</summary>
    public Matrix4x4 transform
    {
        get => _transform;
        set
        {
            _transform = value;
            // Normals follow the inverse transpose, so a squashed box still shades correctly.
            _normalTransform = Matrix4x4.Invert(value, out var inverse) ? Matrix4x4.Transpose(inverse) : Matrix4x4.Identity;
            // A mirroring transform turns clockwise corners anticlockwise; triangles are flipped back.
            _mirrors = value.GetDeterminant() < 0f;
        }
    }

    public void SetTransform(Vector3 position, Quaternion rotation, Vector3 scale) =>
        transform = Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(position);

    public void ResetTransform() => transform = Matrix4x4.Identity;

    /// <summary>The sub-mesh (and so the material slot) that triangles go to from now on.</summary>
    public int subMesh
    {
        get => _subMesh;
        set
        {
            if (value < 0) throw new ArgumentOutOfRangeException(nameof(value), $"Mesh builder '{name}': sub-mesh {value} does not exist.");
            while (_subMeshes.Count <= value) _subMeshes.Add(new List<int>());
            _subMesh = value;
        }
    }

    /// <summary>Adds one vertex under the current transform and returns its index.</summary>
    public int AddVertex(Vector3 position, Vector3 normal, Vector2 uv)
    {
        _positions.Add(Vector3.Transform(position, _transform));
        var n = Vector3.TransformNormal(normal, _normalTransform);
        _normals.Add(n.LengthSquared() > 1e-20f ? Vector3.Normalize(n) : Vector3.Zero);
        _uvs.Add(uv);
        return _positions.Count - 1;
    }

    /// <summary>A triangle over vertices already added, corners clockwise seen from the front.</summary>
    public void AddTriangle(int a, int b, int c)
    {
        CheckIndex(a);
        CheckIndex(b);
        CheckIndex(c);
        var list = _subMeshes[_subMesh];
        list.Add(a);
        if (_mirrors)
        {
            list.Add(c);
            list.Add(b);
        }
        else
        {
            list.Add(b);
            list.Add(c);
        }
    }

    /// <summary>Two triangles over four vertices already added, clockwise seen from the front.</summary>
    public void AddQuad(int a, int b, int c, int d)
    {
        AddTriangle(a, b, c);
        AddTriangle(a, c, d);
    }

    /// <summary>A flat triangle with its own vertices.</summary>
    public void AddTriangle(Vector3 a, Vector3 b, Vector3 c)
    {
        var n = FaceNormal(a, b, c);
        AddTriangle(AddVertex(a, n, new Vector2(0, 1)), AddVertex(b, n, new Vector2(1, 1)), AddVertex(c, n, new Vector2(1, 0)));
    }

    /// <summary>
    /// A flat quad with its own vertices: a top-left, b top-right, c bottom-right, d bottom-left
    /// as seen from the front, which is how the texture lies on it.
    /// </summary>
    public void AddQuad(Vector3 a, Vector3 b, Vector3 c, Vector3 d)
    {
        var n = FaceNormal(a, b, c);
        AddQuad(
            AddVertex(a, n, new Vector2(0, 1)),
            AddVertex(b, n, new Vector2(1, 1)),
            AddVertex(c, n, new Vector2(1, 0)),
            AddVertex(d, n, new Vector2(0, 0)));
    }

    public void AddBox(Vector3 center, Vector3 size) => AddBox(center, size, Quaternion.Identity);

    /// <summary>A box with flat faces facing outward, turned about its own centre.</summary>
    public void AddBox(Vector3 center, Vector3 size, Quaternion rotation)
    {
        var half = size * 0.5f;
        AddBoxFace(center, rotation, half, Vector3.UnitX, Vector3.UnitY);
        AddBoxFace(center, rotation, half, -Vector3.UnitX, Vector3.UnitY);
        AddBoxFace(center, rotation, half, Vector3.UnitY, Vector3.UnitZ);
        AddBoxFace(center, rotation, half, -Vector3.UnitY, -Vector3.UnitZ);
        AddBoxFace(center, rotation, half, Vector3.UnitZ, Vector3.UnitY);
        AddBoxFace(center, rotation, half, -Vector3.UnitZ, Vector3.UnitY);
    }

    /// <summary>Copies every triangle of the mesh, all its sub-meshes, into the current sub-mesh.</summary>
    public void AddMesh(Mesh mesh)
    {
        var positions = mesh.vertices;
        var normals = mesh.normals;
        var uvs = mesh.uv;
        int first = _positions.Count;
        for (int i = 0; i < positions.Length; i++)
        {
            AddVertex(
                positions[i],
                normals.Length == positions.Length ? normals[i] : Vector3.Zero,
                uvs.Length == positions.Length ? uvs[i] : Vector2.Zero);
        }
        for (int s = 0; s < mesh.subMeshCount; s++)
        {
            var tris = mesh.GetTriangles(s);
            for (int t = 0; t + 2 < tris.Length; t += 3) AddTriangle(first + tris[t], first + tris[t + 1], first + tris[t + 2]);
        }
    }

    /// <summary>A new mesh holding what was added so far; the builder can go on adding.</summary>
    public Mesh Build()
    {
        var mesh = new Mesh(name) { vertices = _positions.ToArray() };
        mesh.normals = _normals.ToArray();
        mesh.uv = _uvs.ToArray();
        mesh.subMeshCount = _subMeshes.Count;
        for (int s = 0; s < _subMeshes.Count; s++) mesh.SetTriangles(_subMeshes[s].ToArray(), s);
        return mesh;
    }

    public void Clear()
    {
        _positions.Clear();
        _normals.Clear();
        _uvs.Clear();
        _subMeshes.Clear();
        _subMeshes.Add(new List<int>());
        _subMesh = 0;
        ResetTransform();
    }

    private void AddBoxFace(Vector3 center, Quaternion rotation, Vector3 half, Vector3 outward, Vector3 up)
    {
        // Seen from outside the face, looking back along -outward, right = cross(up, forward).
        var right = Vector3.Cross(up, -outward);
        var c = outward * half;
        var r = right * half;
        var u = up * half;
        AddQuad(
            center + Vector3.Transform(c - r + u, rotation),
            center + Vector3.Transform(c + r + u, rotation),
            center + Vector3.Transform(c + r - u, rotation),
            center + Vector3.Transform(c - r - u, rotation));
    }

    private static Vector3 FaceNormal(Vector3 a, Vector3 b, Vector3 c)
    {
        var n = Vector3.Cross(b - a, c - a);
        return n.LengthSquared() > 1e-20f ? Vector3.Normalize(n) : Vector3.Zero;
    }

    private void CheckIndex(int index)
    {
        if (index < 0 || index >= _positions.Count)
        {
            throw new ArgumentOutOfRangeException(nameof(index), $"Mesh builder '{name}': vertex {index} has not been added ({_positions.Count} so far).");
        }
    }
}
