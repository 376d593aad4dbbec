using System.Numerics;
using Desktop.Gpu;
using Platform.Rendering;

namespace Desktop.Tests.Rendering;

/// <summary>A sub-mesh as the GPU gets it: the same triangles, corner for corner, mirrored, whether it goes up indexed or unrolled.</summary>
public class SubMeshLayoutTests
{
    private static readonly int[] MirroredCorner = [0, 2, 1];

    /// <summary>The GPU's copy of a sub-mesh, as the layout fills it.</summary>
    private sealed record Uploaded(SubMeshLayout layout, Vector3[] positions, Vector3[] normals, Vector2[] uvs, ushort[] indices)
    {
        public static Uploaded Of(Mesh mesh, int subMesh)
        {
            var layout = new SubMeshLayout(mesh, mesh.GetTriangles(subMesh));
            var uploaded = new Uploaded(layout, new Vector3[layout.vertexCount], new Vector3[layout.vertexCount],
                new Vector2[layout.vertexCount], new ushort[layout.indexCount]);
            layout.Fill(uploaded.positions, uploaded.normals, uploaded.uvs, uploaded.indices);
            return uploaded;
        }

        /// <summary>The GPU vertex at corner k of triangle t.</summary>
        public int Corner(int t, int k) => layout.indexed ? indices[t * 3 + k] : t * 3 + k;
    }

    /// <summary>A ring of quads, its two halves two sub-meshes that share the corners where they meet; every vertex has a normal and uv of its own.</summary>
    private static Mesh Ring(int quads)
    {
        var positions = new Vector3[quads * 2];
        var normals = new Vector3[positions.Length];
        var uvs = new Vector2[positions.Length];
        for (int i = 0; i < quads; i++)
        {
            float angle = MathF.Tau * i / quads;
            positions[i * 2] = new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle));
            positions[i * 2 + 1] = new Vector3(MathF.Cos(angle), 1f, MathF.Sin(angle));
            normals[i * 2] = Vector3.Normalize(positions[i * 2]);
            normals[i * 2 + 1] = Vector3.Normalize(positions[i * 2] + Vector3.UnitY * 0.1f);
            uvs[i * 2] = new Vector2((float)i / quads, 0.25f);
            uvs[i * 2 + 1] = new Vector2((float)i / quads, 0.75f);
        }
        var first = new List<int>();
        var second = new List<int>();
        for (int i = 0; i < quads; i++)
        {
            int a = i * 2, b = a + 1, c = (a + 2) % positions.Length, d = c + 1;
            (i < quads / 2 ? first : second).AddRange([a, b, c, c, b, d]);
        }
        var mesh = new Mesh("ring") { vertices = positions, normals = normals, uv = uvs };
        mesh.SetTriangles(first.ToArray(), 0);
        mesh.SetTriangles(second.ToArray(), 1);
        return mesh;
    }

    /// <summary>A strip of triangles over this many vertices, each triangle using the next one, so every vertex is used.</summary>
    private static Mesh Strip(int vertices)
    {
        var positions = new Vector3[vertices];
        for (int i = 0; i < vertices; i++) positions[i] = new Vector3(i / 2, i % 2, 0f);
        var triangles = new int[(vertices - 2) * 3];
        for (int i = 0; i < vertices - 2; i++)
        {
            // Every other triangle turned, so the strip keeps one winding.
            (triangles[i * 3], triangles[i * 3 + 1], triangles[i * 3 + 2]) = i % 2 == 0 ? (i, i + 1, i + 2) : (i + 1, i, i + 2);
        }
        return new Mesh("strip") { vertices = positions, triangles = triangles };
    }

    public static TheoryData<string, int> SubMeshes => new()
    {
        { "cube", 0 },
        { "sphere", 0 },
        { "ring", 0 },
        { "ring", 1 },
    };

    private static Mesh Named(string name) => name switch
    {
        "cube" => Primitives.cube,
        "sphere" => Primitives.sphere,
        _ => Ring(12),
    };

    [Theory]
    [MemberData(nameof(SubMeshes))]
    public void Every_triangle_keeps_its_corners_in_mirrored_order_and_only_the_vertices_it_uses(string name, int subMesh)
    {
        var mesh = Named(name);
        var triangles = mesh.GetTriangles(subMesh);

        var gpu = Uploaded.Of(mesh, subMesh);

        Assert.True(gpu.layout.indexed);
        Assert.Equal(triangles.Distinct().Count(), gpu.layout.vertexCount);
        Assert.Equal(triangles.Length, gpu.indices.Length);
        AssertSameTriangles(mesh, triangles, gpu);
    }

    [Fact]
    public void A_sub_mesh_using_part_of_the_vertices_holds_only_those()
    {
        var mesh = Ring(12);
        var gpu = Uploaded.Of(mesh, 1);

        var used = mesh.GetTriangles(1).Distinct().Select(v => mesh.vertices[v]).ToHashSet();
        Assert.True(used.Count < mesh.vertexCount);
        Assert.Equal(used.OrderBy(p => (p.X, p.Y, p.Z)), gpu.positions.OrderBy(p => (p.X, p.Y, p.Z)));
    }

    /// <summary>16-bit indices reach 65,536 vertices; one more and the sub-mesh goes up unrolled, three vertices a triangle.</summary>
    [Theory]
    [InlineData(SubMeshLayout.MaxIndexedVertices, true)]
    [InlineData(SubMeshLayout.MaxIndexedVertices + 1, false)]
    public void A_sub_mesh_past_what_16_bit_indices_reach_stays_unrolled(int vertices, bool indexed)
    {
        var mesh = Strip(vertices);
        var triangles = mesh.GetTriangles(0);

        var gpu = Uploaded.Of(mesh, 0);

        Assert.Equal(indexed, gpu.layout.indexed);
        Assert.Equal(indexed ? vertices : triangles.Length, gpu.layout.vertexCount);
        Assert.Equal(indexed ? triangles.Length : 0, gpu.indices.Length);
        Assert.Equal(vertices - 2, gpu.layout.triangleCount);
        AssertSameTriangles(mesh, triangles, gpu);
    }

    /// <summary>Corner k of each GPU triangle is the source triangle's mirrored corner: its position, its normal, its uv with v turned.</summary>
    private static void AssertSameTriangles(Mesh mesh, int[] triangles, Uploaded gpu)
    {
        bool normals = mesh.normals.Length == mesh.vertexCount;
        bool uvs = mesh.uv.Length == mesh.vertexCount;
        for (int t = 0; t < triangles.Length / 3; t++)
        {
            for (int k = 0; k < 3; k++)
            {
                int source = triangles[t * 3 + MirroredCorner[k]];
                int at = gpu.Corner(t, k);
                if (mesh.vertices[source] != gpu.positions[at]) Assert.Fail($"triangle {t}, corner {k}: {gpu.positions[at]} for {mesh.vertices[source]}");
                if (normals && mesh.normals[source] != gpu.normals[at]) Assert.Fail($"triangle {t}, corner {k}: normal {gpu.normals[at]}");
                if (uvs && new Vector2(mesh.uv[source].X, 1f - mesh.uv[source].Y) != gpu.uvs[at]) Assert.Fail($"triangle {t}, corner {k}: uv {gpu.uvs[at]}");
            }
        }
    }
}
