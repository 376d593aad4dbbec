using System.Numerics;
using Platform.Rendering;

namespace Platform.Tests.Rendering;

/// <summary>A frame over its triangle budget draws far things at their coarser stand-ins sooner; one within it draws as it always did.</summary>
public class DetailBudgetTests
{
    [Theory]
    [InlineData(0, 1f)]
    [InlineData(DetailBudget.Triangles, 1f)]
    [InlineData(DetailBudget.Triangles * 2, 2f)]
    [InlineData(DetailBudget.Triangles * 7 / 2, 3.5f)]
    public void Past_the_budget_things_count_as_farther_by_the_excess(int triangles, float scale)
    {
        Assert.Equal(scale, DetailBudget.DistanceScale(triangles), 4);
    }

    /// <summary>A zombie's head, a sphere 0.38 across, 30 m ahead: a crowd's frame keeps its eight steps around, a horde's draws it at four.</summary>
    [Fact]
    public void A_far_head_steps_down_in_a_horde_and_keeps_its_detail_in_a_crowd()
    {
        const float distance = 30f, size = 0.38f;
        var crowd = Primitives.sphere.AtDistance(distance * DetailBudget.DistanceScale(31_340), size);
        var horde = Primitives.sphere.AtDistance(distance * DetailBudget.DistanceScale(110_000), size);

        Assert.Same(Primitives.sphere.lowDetail.lowDetail, crowd);
        Assert.Same(Primitives.sphere.lowDetail.lowDetail.lowDetail, horde);
    }

    [Fact]
    public void A_renderer_with_fewer_materials_than_sub_meshes_counts_only_the_triangles_it_draws()
    {
        var mesh = new Mesh { vertices = [Vector3.Zero, Vector3.UnitX, Vector3.UnitY, Vector3.One] };
        mesh.SetTriangles([0, 1, 2], 0);
        mesh.SetTriangles([0, 1, 2, 1, 3, 2], 1);

        Assert.Equal(1, mesh.TriangleCount(1));
        Assert.Equal(3, mesh.TriangleCount(2));
        Assert.Equal(3, mesh.TriangleCount(5));
    }
}
