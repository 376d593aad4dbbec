using System.Numerics;
using Platform.Rendering;

namespace Platform.Tests.Rendering;

/// <summary>Far away the round shapes and the plane draw a coarser stand-in that keeps their size, facing and texture.</summary>
public class FarStandInTests
{
    public static TheoryData<PrimitiveType> WithStandIns => new()
    {
        PrimitiveType.Sphere, PrimitiveType.Cylinder, PrimitiveType.Capsule, PrimitiveType.Cone, PrimitiveType.Plane,
    };

    [Theory]
    [MemberData(nameof(WithStandIns))]
    public void A_stand_in_keeps_the_shape_s_box_with_at_most_half_the_triangles(PrimitiveType type)
    {
        var full = Primitives.Get(type);
        var far = full.lowDetail;

        Assert.NotNull(far);
        Assert.True(Vector3.Distance(full.bounds.size, far.bounds.size) < 1e-4f, $"{type}: {far.bounds.size} against {full.bounds.size}");
        Assert.True(far.triangles.Length * 2 <= full.triangles.Length, $"{type}: {far.triangles.Length / 3} triangles against {full.triangles.Length / 3}");
        Assert.Equal(full.subMeshCount, far.subMeshCount);
        Assert.Equal(far.vertexCount, far.normals.Length);
        Assert.Equal(far.vertexCount, far.uv.Length);
    }

    [Fact]
    public void The_one_square_plane_shades_as_the_ten_by_ten_one()
    {
        var far = Primitives.plane.lowDetail;

        Assert.Equal(4, far.vertexCount);
        Assert.All(far.normals, n => Assert.Equal(Vector3.UnitY, n));
        // Texture coordinates run with position across the plane, so the picture lies the same way on both.
        for (int i = 0; i < far.vertexCount; i++)
        {
            var p = far.vertices[i];
            Assert.Equal(new Vector2(p.X / 10f + 0.5f, p.Z / 10f + 0.5f), far.uv[i]);
        }
        Assert.Equal(0f, Primitives.plane.lowDetailDistance);
    }

    [Theory]
    [InlineData(10f, 1f, false)]
    [InlineData(Primitives.FarDistance, 1f, true)]
    [InlineData(40f, 1f, true)]
    [InlineData(40f, 2f, false)]
    [InlineData(4f, 0.1f, true)]
    public void The_stand_in_is_drawn_from_its_distance_on_scaled_with_the_shape(float distance, float scale, bool far)
    {
        var sphere = Primitives.sphere;

        Assert.Same(far ? sphere.lowDetail : sphere, sphere.AtDistance(distance, scale));
    }

    [Fact]
    public void A_mesh_without_a_stand_in_is_drawn_itself_at_any_distance()
    {
        Assert.Same(Primitives.cube, Primitives.cube.AtDistance(1000f, 1f));
    }
}
