/*
 * Pins down how a Mesh guards its own data: recalculated normals, the version counter, bounds,
 * refused triangle lists and sub-meshes. The tests start from Roof, a small mesh with six triangle
 * indices whose ridge corners are either shared by both slopes or doubled. They then change it
 * through the setters, SetTriangles, Clear or MarkChanged, and read back what moved and what
 * stayed. The refusal tests also check that a thrown error leaves the earlier data in place.
 */
using System.Numerics;
using Platform.Rendering;

namespace Platform.Tests.Rendering;

public class MeshTests
{
    /// <summary>A roof: two slopes meeting along a ridge over z, the ridge corners shared or split.</summary>
    private static Mesh Roof(bool shareRidge)
    {
        var ridgeNear = new Vector3(0, 1, 0);
        var ridgeFar = new Vector3(0, 1, 1);
        var mesh = new Mesh("roof");
        if (shareRidge)
        {
            mesh.vertices = new[] { ridgeNear, ridgeFar, new Vector3(1, 0, 0), new Vector3(-1, 0, 0) };
            // Corner order sets the side a normal points to: for 0, 1, 2 the cross product (0, 0,
            // 1) x (1, -1, 0) is (1, 1, 0), up and to the right.
            mesh.triangles = new[] { 0, 1, 2, 1, 0, 3 };
        }
        else
        {
            mesh.vertices = new[] { ridgeNear, ridgeFar, new Vector3(1, 0, 0), ridgeFar, ridgeNear, new Vector3(-1, 0, 0) };
            mesh.triangles = new[] { 0, 1, 2, 3, 4, 5 };
        }
        return mesh;
    }

    [Fact]
    public void Recalculated_normals_average_the_faces_at_shared_vertices_only()
    {
        var rightSlope = Vector3.Normalize(new Vector3(1, 1, 0));
        var leftSlope = Vector3.Normalize(new Vector3(-1, 1, 0));

        var smooth = Roof(shareRidge: true);
        smooth.RecalculateNormals();
        var hard = Roof(shareRidge: false);
        hard.RecalculateNormals();

        // Both slopes have the same area, so (1, 1, 0) and (-1, 1, 0) add up to (0, 2, 0),
        // straight up.
        AssertClose(Vector3.UnitY, smooth.normals[0]);
        AssertClose(Vector3.UnitY, smooth.normals[1]);
        AssertClose(rightSlope, smooth.normals[2]);
        AssertClose(leftSlope, smooth.normals[3]);
        AssertClose(rightSlope, hard.normals[0]);
        // Vertices 0 and 4 are both the near ridge corner, but each belongs to one slope, so
        // nothing is averaged.
        AssertClose(leftSlope, hard.normals[4]);
    }

    [Fact]
    public void Every_change_moves_the_version_and_the_bounds_follow_the_vertices()
    {
        var mesh = Roof(shareRidge: true);
        int before = mesh.version;

        mesh.RecalculateNormals();
        Assert.True(mesh.version > before);

        before = mesh.version;
        mesh.vertices[2] = new Vector3(5, 0, 0);
        // Writing one array element goes past the vertices setter, so the mesh has to be told
        // before its version and bounds follow.
        mesh.MarkChanged();

        Assert.True(mesh.version > before);
        Assert.Equal(new Vector3(-1, 0, 0), mesh.bounds.min);
        Assert.Equal(new Vector3(5, 1, 1), mesh.bounds.max);
    }

    public static TheoryData<int[], string> BadTriangles => new()
    {
        { new[] { 0, 1 }, "whole triangles" },
        { new[] { 0, 1, 4 }, "index 4" },
        { new[] { 0, -1, 2 }, "index -1" },
    };

    [Theory]
    [MemberData(nameof(BadTriangles))]
    public void Bad_triangles_are_refused_with_a_message_naming_the_mesh(int[] triangles, string fragment)
    {
        var mesh = Roof(shareRidge: true);
        int version = mesh.version;

        var error = Assert.Throws<ArgumentException>(() => mesh.SetTriangles(triangles, 0));

        Assert.Contains("'roof'", error.Message);
        Assert.Contains(fragment, error.Message);
        Assert.Equal(version, mesh.version);
        Assert.Equal(6, mesh.GetTriangles(0).Length);
    }

    [Fact]
    public void Fewer_vertices_than_the_triangles_use_need_a_clear_first()
    {
        var mesh = Roof(shareRidge: true);

        // The triangles still use index 3, which an array of three vertices would leave pointing
        // at nothing.
        var error = Assert.Throws<ArgumentException>(() => mesh.vertices = new Vector3[3]);
        Assert.Contains("Clear()", error.Message);
        Assert.Equal(4, mesh.vertexCount);

        mesh.Clear();
        mesh.vertices = new Vector3[3];
        Assert.Equal(3, mesh.vertexCount);
    }

    [Fact]
    public void Normals_must_match_the_vertices_and_a_new_vertex_count_drops_them()
    {
        var mesh = Roof(shareRidge: true);
        mesh.RecalculateNormals();

        Assert.Throws<ArgumentException>(() => mesh.normals = new Vector3[3]);
        Assert.Equal(4, mesh.normals.Length);

        // Six vertices still cover index 3, so no Clear is needed, but four normals no longer fit
        // and go.
        mesh.vertices = new Vector3[6];
        Assert.Empty(mesh.normals);
    }

    [Fact]
    public void Sub_meshes_keep_their_own_triangles_and_the_whole_list_joins_them()
    {
        var mesh = Roof(shareRidge: true);

        // Only sub-mesh 0 exists so far; filling number 2 also creates an empty number 1.
        mesh.SetTriangles(new[] { 1, 0, 3 }, 2);

        Assert.Equal(3, mesh.subMeshCount);
        Assert.Empty(mesh.GetTriangles(1));
        Assert.Equal(new[] { 0, 1, 2, 1, 0, 3, 1, 0, 3 }, mesh.triangles);
        Assert.Throws<ArgumentOutOfRangeException>(() => mesh.GetTriangles(3));

        // Setting the whole list puts it all in sub-mesh 0 and drops the others.
        mesh.triangles = new[] { 2, 1, 0 };
        Assert.Equal(1, mesh.subMeshCount);
    }

    private static void AssertClose(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-5f, $"expected {expected}, got {actual}");
}
