/*
 * Checks that MeshBuilder joins boxes, quads, copied meshes and loose triangles into one correct
 * mesh. A test sets the builder's state, such as its transform or sub-mesh, before adding the
 * parts it should affect, then calls Build and inspects the result. Indices are compared exactly
 * because each part's triangles must be shifted past the vertices already there. MeshChecks covers
 * the surface itself: fronts that agree with the normals, and edges that close.
 */
using System.Numerics;
using Platform.Maths;
using Platform.Rendering;

namespace Platform.Tests.Rendering;

public class MeshBuilderTests
{
    [Fact]
    public void A_box_is_six_flat_outward_faces()
    {
        var b = new MeshBuilder("crate");
        b.AddBox(new Vector3(1, 2, 3), new Vector3(2, 4, 6));

        var mesh = b.Build();

        Assert.Equal("crate", mesh.name);
        // Each face has four vertices of its own, so normals stay flat at the edges: 6 * 4 = 24
        // vertices and 6 * 2 * 3 = 36 indices.
        Assert.Equal(24, mesh.vertexCount);
        Assert.Equal(36, mesh.GetTriangles(0).Length);
        Assert.Equal(new Vector3(0, 0, 0), mesh.bounds.min);
        Assert.Equal(new Vector3(2, 4, 6), mesh.bounds.max);
        MeshChecks.AssertWindingMatchesNormals(mesh);
        MeshChecks.AssertClosedAndConsistent(mesh);
        for (int i = 0; i < mesh.vertexCount; i++)
        {
            // The vector from the box's centre to a vertex must point the same way as that
            // vertex's normal, which proves the face looks outward.
            Assert.True(Vector3.Dot(mesh.normals[i], mesh.vertices[i] - new Vector3(1, 2, 3)) > 0f);
        }
    }

    /// <summary>
    /// Rows are position, Euler angles, scale. An odd number of negative scale factors mirrors the
    /// part and reverses its winding, as in the last two rows; uneven factors also test that
    /// normals are made unit length again.
    /// </summary>
    public static TheoryData<Vector3, Vector3, Vector3> Placements => new()
    {
        { new Vector3(0, 1, 0), new Vector3(0, 0, 90), new Vector3(0.6f, 0.3f, 0.6f) },
        { new Vector3(2, 0, -1), new Vector3(10, 20, 30), new Vector3(1, 3, 0.5f) },
        // A mirror: the builder must flip the triangles back so they still face out.
        { Vector3.Zero, Vector3.Zero, new Vector3(-1, 1, 1) },
        { Vector3.Zero, new Vector3(0, 45, 0), new Vector3(2, -1, 1) },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void Placed_parts_keep_unit_outward_normals_and_outside_fronts(Vector3 position, Vector3 euler, Vector3 scale)
    {
        var b = new MeshBuilder("wheel");
        b.SetTransform(position, Rotations.Euler(euler), scale);
        b.AddMesh(Primitives.cylinder);
        b.AddBox(new Vector3(0, 3, 0), Vector3.One);

        var mesh = b.Build();

        MeshChecks.AssertWindingMatchesNormals(mesh);
        MeshChecks.AssertClosedAndConsistent(mesh);
        var cylinderCentre = position;
        // The cylinder was added first, so its vertices come first. The loop stops there because
        // the box sits elsewhere, and its normals need not point away from the cylinder's centre.
        int cylinderVertices = Primitives.cylinder.vertexCount;
        for (int i = 0; i < cylinderVertices; i++)
        {
            Assert.Equal(1f, mesh.normals[i].Length(), 1e-4f);
            Assert.True(Vector3.Dot(mesh.normals[i], mesh.vertices[i] - cylinderCentre) > 0f, $"normal {i} points inward");
        }
    }

    [Fact]
    public void Parts_go_to_the_sub_mesh_selected_when_they_are_added()
    {
        var b = new MeshBuilder("car");
        b.AddBox(Vector3.Zero, new Vector3(2, 1, 4));
        // Skipping sub-mesh 1 must leave it present but empty, so that index 2 keeps its meaning.
        b.subMesh = 2;
        b.AddQuad(new Vector3(-1, 1, 1), new Vector3(1, 1, 1), new Vector3(1, 1, -1), new Vector3(-1, 1, -1));

        var mesh = b.Build();

        Assert.Equal(3, mesh.subMeshCount);
        Assert.Equal(36, mesh.GetTriangles(0).Length);
        Assert.Empty(mesh.GetTriangles(1));
        // The box used vertices 0 to 23, so the quad's corners are 24 to 27, split into triangles
        // along the diagonal from the first corner to the third.
        Assert.Equal(new[] { 24, 25, 26, 24, 26, 27 }, mesh.GetTriangles(2));
        Assert.Equal(Vector3.UnitY, mesh.normals[24]);
        Assert.Equal(new Vector2(0, 1), mesh.uv[24]);
        Assert.Equal(new Vector2(1, 0), mesh.uv[26]);
    }

    [Fact]
    public void A_copied_mesh_keeps_its_triangles_after_the_vertices_already_there()
    {
        var b = new MeshBuilder();
        b.AddBox(Vector3.Zero, Vector3.One);
        // Set after the first box, so it moves only what is added from here on.
        b.transform = Matrix4x4.CreateTranslation(0, 0, 5);
        b.AddMesh(Primitives.cube);

        var mesh = b.Build();

        var source = Primitives.cube.GetTriangles(0);
        var tris = mesh.GetTriangles(0);
        Assert.Equal(72, tris.Length);
        // The copy's indices start at 36, after the first box's, and each is raised by that box's
        // 24 vertices.
        for (int i = 0; i < source.Length; i++) Assert.Equal(source[i] + 24, tris[36 + i]);
        Assert.Equal(Primitives.cube.vertices[0] + new Vector3(0, 0, 5), mesh.vertices[24]);
    }

    [Fact]
    public void The_builder_goes_on_after_a_build_without_changing_the_built_mesh()
    {
        var b = new MeshBuilder();
        b.AddBox(Vector3.Zero, Vector3.One);
        var first = b.Build();

        // Adding more after Build must not reach the first mesh, so its count stays at 24 while
        // the second holds both boxes.
        b.AddBox(Vector3.One, Vector3.One);
        var second = b.Build();

        Assert.Equal(24, first.vertexCount);
        Assert.Equal(48, second.vertexCount);
    }

    [Fact]
    public void A_triangle_over_a_vertex_not_added_yet_is_refused()
    {
        var b = new MeshBuilder("fence");
        // Only vertex 0 exists, so corners 1 and 2 are out of range. The check happens in
        // AddTriangle, not later in Build.
        b.AddVertex(Vector3.Zero, Vector3.UnitY, Vector2.Zero);

        var error = Assert.Throws<ArgumentOutOfRangeException>(() => b.AddTriangle(0, 1, 2));

        Assert.Contains("'fence'", error.Message);
        Assert.Throws<ArgumentOutOfRangeException>(() => b.subMesh = -1);
    }
}
