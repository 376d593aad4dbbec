/*
 * Checks the built-in shapes that Primitives hands out: their sizes, closed surfaces, normals,
 * winding and sharing. Each test fetches a mesh by type or by property and measures its vertices,
 * normals and triangles, leaving the winding and closedness checks to MeshChecks. The meshes are
 * shared between callers, so the tests only read them; a change made here would reach other users
 * of the same shape.
 */
using System.Numerics;
using Platform.Rendering;

namespace Platform.Tests.Rendering;

public class PrimitiveTests
{
    public static TheoryData<PrimitiveType, Vector3> Sizes => new()
    {
        { PrimitiveType.Cube, new Vector3(1, 1, 1) },
        { PrimitiveType.Sphere, new Vector3(1, 1, 1) },
        { PrimitiveType.Cylinder, new Vector3(1, 2, 1) },
        { PrimitiveType.Capsule, new Vector3(1, 2, 1) },
        { PrimitiveType.Cone, new Vector3(1, 1, 1) },
        { PrimitiveType.Plane, new Vector3(10, 0, 10) },
    };

    [Theory]
    [MemberData(nameof(Sizes))]
    public void Primitives_have_their_unit_sizes_centred_on_the_origin(PrimitiveType type, Vector3 size)
    {
        var bounds = Primitives.Get(type).bounds;

        // Bounds come from the vertices, so a small tolerance takes up the rounding of curved
        // shapes.
        Assert.True(Vector3.Distance(size, bounds.size) < 1e-4f, $"{type}: size {bounds.size}");
        Assert.True(bounds.center.Length() < 1e-4f, $"{type}: centre {bounds.center}");
    }

    [Theory]
    [InlineData(PrimitiveType.Cube)]
    [InlineData(PrimitiveType.Sphere)]
    [InlineData(PrimitiveType.Cylinder)]
    [InlineData(PrimitiveType.Capsule)]
    [InlineData(PrimitiveType.Cone)]
    public void Solid_primitives_are_closed_with_outward_unit_normals_and_clockwise_fronts_outside(PrimitiveType type)
    {
        var mesh = Primitives.Get(type);

        // One normal and one uv for each vertex; the loop below relies on the normals being that
        // many.
        Assert.Equal(mesh.vertexCount, mesh.normals.Length);
        Assert.Equal(mesh.vertexCount, mesh.uv.Length);
        for (int i = 0; i < mesh.vertexCount; i++)
        {
            Assert.Equal(1f, mesh.normals[i].Length(), 1e-4f);
            // Every solid primitive is convex around its centre, so outward means away from it.
            Assert.True(Vector3.Dot(mesh.normals[i], mesh.vertices[i]) > 0f, $"{type}: normal {i} points inward");
        }
        MeshChecks.AssertWindingMatchesNormals(mesh);
        MeshChecks.AssertClosedAndConsistent(mesh);
    }

    [Theory]
    [InlineData(PrimitiveType.Sphere)]
    [InlineData(PrimitiveType.Capsule)]
    public void Round_primitives_shade_smoothly(PrimitiveType type)
    {
        var mesh = Primitives.Get(type);

        for (int i = 0; i < mesh.vertexCount; i++)
        {
            // The exact surface normal: from the nearest point on the axis segment out to the vertex.
            var p = mesh.vertices[i];
            // The capsule is 2 high and 1 wide, so its axis segment runs from -0.5 to 0.5. A side
            // point (0.5, 0.2, 0) measures from height 0.2 and gives (1, 0, 0); the top (0, 1, 0)
            // measures from 0.5 and gives (0, 1, 0). A sphere measures from its centre.
            float axisY = type == PrimitiveType.Capsule ? Math.Clamp(p.Y, -0.5f, 0.5f) : 0f;
            var exact = Vector3.Normalize(p - new Vector3(0, axisY, 0));
            // A dot product of 0.9999 allows about 0.8 degrees between the two directions.
            Assert.True(Vector3.Dot(exact, mesh.normals[i]) > 0.9999f, $"{type}: vertex {i} normal {mesh.normals[i]} is not the surface's {exact}");
        }
    }

    [Fact]
    public void The_cube_has_flat_faces()
    {
        var mesh = Primitives.cube;

        // Six faces with four corners of their own; eight shared corners could not hold flat
        // normals.
        Assert.Equal(24, mesh.vertexCount);
        foreach (var n in mesh.normals)
        {
            // For a unit vector this sum is 1 only along an axis; a normal averaged over a
            // corner's three faces would give about 1.73.
            Assert.Equal(1f, MathF.Abs(n.X) + MathF.Abs(n.Y) + MathF.Abs(n.Z), 1e-5f);
        }
    }

    [Fact]
    public void The_plane_faces_up_and_is_seen_from_above()
    {
        var mesh = Primitives.plane;

        Assert.All(mesh.normals, n => Assert.Equal(Vector3.UnitY, n));
        foreach (var (a, b, c, _, _, _) in MeshChecks.Triangles(mesh))
        {
            Assert.True(MeshChecks.FrontNormal(a, b, c).Y > 0f);
        }
        Assert.Equal(200, mesh.GetTriangles(0).Length / 3);
    }

    [Fact]
    public void Each_primitive_is_built_once_and_shared()
    {
        // Get and the property must lead to the same instance, not just to equal meshes.
        Assert.Same(Primitives.sphere, Primitives.Get(PrimitiveType.Sphere));
        Assert.Same(Primitives.cube, Primitives.cube);
    }
}
