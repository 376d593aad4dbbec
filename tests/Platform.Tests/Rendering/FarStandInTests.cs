using System.Numerics;
using Platform.Rendering;

namespace Platform.Tests.Rendering;

/// <summary>Far away the round shapes and the plane draw a coarser stand-in that keeps their size, facing and texture.</summary>
public class FarStandInTests
{
    /// <summary>Each shape with a stand-in, and how many steps coarser: the round ones have a second and a third, coarser still.</summary>
    public static TheoryData<PrimitiveType, int> WithStandIns => new()
    {
        { PrimitiveType.Sphere, 1 }, { PrimitiveType.Cylinder, 1 }, { PrimitiveType.Capsule, 1 }, { PrimitiveType.Cone, 1 },
        { PrimitiveType.Plane, 1 },
        { PrimitiveType.Sphere, 2 }, { PrimitiveType.Cylinder, 2 }, { PrimitiveType.Capsule, 2 }, { PrimitiveType.Cone, 2 },
        { PrimitiveType.Sphere, 3 }, { PrimitiveType.Cylinder, 3 }, { PrimitiveType.Capsule, 3 }, { PrimitiveType.Cone, 3 },
    };

    [Theory]
    [MemberData(nameof(WithStandIns))]
    public void A_stand_in_keeps_the_shape_s_box_with_at_most_two_thirds_the_triangles(PrimitiveType type, int steps)
    {
        var full = Primitives.Get(type);
        for (int i = 1; i < steps; i++) full = full.lowDetail;
        var far = full.lowDetail;

        Assert.NotNull(far);
        Assert.True(Vector3.Distance(full.bounds.size, far.bounds.size) < 1e-4f, $"{type}: {far.bounds.size} against {full.bounds.size}");
        Assert.True(far.triangles.Length * 3 <= full.triangles.Length * 2, $"{type}: {far.triangles.Length / 3} triangles against {full.triangles.Length / 3}");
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
    [InlineData(10f, 1f, 0)]
    [InlineData(Primitives.FarDistance, 1f, 1)]
    [InlineData(40f, 1f, 1)]
    [InlineData(40f, 2f, 0)]
    [InlineData(4f, 0.1f, 1)]
    [InlineData(Primitives.FartherDistance, 1f, 2)]
    [InlineData(200f, 1f, 2)]
    [InlineData(8f, 0.1f, 2)]
    [InlineData(Primitives.FarthestDistance, 1f, 3)]
    [InlineData(17f, 0.07f, 3)]
    [InlineData(16f, 0.07f, 2)]
    [InlineData(57f, 0.07f, 3)]
    [InlineData(Primitives.HiddenDistance - 1f, 1f, 3)]
    [InlineData(Primitives.HiddenDistance, 1f, Hidden)]
    [InlineData(59f, 0.07f, Hidden)]
    public void The_stand_ins_are_drawn_from_their_distances_on_scaled_with_the_shape(float distance, float scale, int steps)
    {
        var expected = Primitives.sphere;
        for (int i = 0; i < steps; i++) expected = expected.lowDetail;

        Assert.Same(steps == Hidden ? null : expected, Primitives.sphere.AtDistance(distance, scale));
    }

    /// <summary>Past its hidden distance a shape is too small to show and is not drawn at all.</summary>
    private const int Hidden = -1;

    [Fact]
    public void A_mesh_without_a_stand_in_is_drawn_itself_at_any_distance()
    {
        Assert.Same(Primitives.cube, Primitives.cube.AtDistance(1000f, 1f));
    }

    [Theory]
    [InlineData(PrimitiveType.Sphere)]
    [InlineData(PrimitiveType.Cylinder)]
    [InlineData(PrimitiveType.Capsule)]
    [InlineData(PrimitiveType.Cone)]
    public void Every_round_shape_is_left_out_where_it_is_under_a_pixel(PrimitiveType type)
    {
        var shape = Primitives.Get(type);

        Assert.NotNull(shape.AtDistance(Primitives.HiddenDistance * 0.5f - 1f, 0.5f));
        Assert.Null(shape.AtDistance(Primitives.HiddenDistance * 0.5f, 0.5f));
    }
}
