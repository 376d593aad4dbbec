/*
 * Feeds a small fixed set of draws into InstanceBatches and checks how they group, how the batches
 * carry over to the next frame, and how many copies go into one draw. Crowd calls Begin with a
 * frame number and then Add five times, which leaves three batches in thisFrame. Begin has to come
 * before a frame's Adds, because it empties thisFrame while keeping the old batches for reuse. The
 * last two tests cover the choice between instanced and single draws.
 */
using System.Numerics;
using Desktop.Rendering;
using Raylib_cs;
using Material = Platform.Rendering.Material;
using PColor = Platform.Rendering.Color;
using RlMesh = Raylib_cs.Mesh;

namespace Desktop.Tests.Rendering;

/// <summary>A frame's opaque draws gathered by mesh and material, and drawn one by one where the GL has no instancing.</summary>
public class InstanceBatchesTests
{
    private static readonly RlMesh Head = new() { VaoId = 7, VertexCount = 288 };
    private static readonly RlMesh Arm = new() { VaoId = 9, VertexCount = 600 };
    private static readonly Material Skin = new(new PColor(0.4f, 0.6f, 0.3f), "skin");
    /// <summary>
    /// Differs from Skin in name alone, so it shows that grouping goes by how a material looks and
    /// not by its name or identity.
    /// </summary>
    private static readonly Material SameSkin = new(new PColor(0.4f, 0.6f, 0.3f), "skin (Instance)");
    private static readonly Material Rotten = new(new PColor(0.3f, 0.5f, 0.2f), "rotten skin");

    private static Matrix4x4 At(float x) => Matrix4x4.CreateTranslation(x, 0f, 0f);

    /// <summary>
    /// Adds Head in Skin at x = 1, 3 and 5 (the last through SameSkin), Arm in Skin at 2 and Head
    /// in Rotten at 4.
    /// </summary>
    private static InstanceBatches Crowd(int frame)
    {
        var batches = new InstanceBatches();
        batches.Begin(frame);
        batches.Add(Head, Skin, At(1f));
        batches.Add(Arm, Skin, At(2f));
        batches.Add(Head, Skin, At(3f));
        batches.Add(Head, Rotten, At(4f));
        batches.Add(Head, SameSkin, At(5f));
        return batches;
    }

    [Fact]
    public void Copies_of_one_mesh_in_one_material_gather_in_the_order_they_first_came()
    {
        var batches = Crowd(1).thisFrame;

        Assert.Equal(3, batches.Count);
        Assert.Equal((7u, Skin, 3), (batches[0].mesh.VaoId, batches[0].material, batches[0].count));
        Assert.Equal([At(1f), At(3f), At(5f)], batches[0].models[..3]);
        Assert.Equal((9u, Skin, 1), (batches[1].mesh.VaoId, batches[1].material, batches[1].count));
        // A zombie's own copy of the skin looks the same and goes with the rest; another colour goes apart.
        Assert.Equal((7u, Rotten, 1), (batches[2].mesh.VaoId, batches[2].material, batches[2].count));
    }

    [Fact]
    public void The_next_frame_starts_empty_and_reuses_its_batches()
    {
        var batches = Crowd(1);
        // Copied out because Begin(2) empties thisFrame; the copy keeps the batch objects for the
        // identity checks below.
        var first = batches.thisFrame.ToArray();

        batches.Begin(2);
        Assert.Empty(batches.thisFrame);
        batches.Add(Arm, Skin, At(6f));
        batches.Add(Head, Skin, At(7f));

        // Arm comes first this time, so the reused batches swap places: order follows the current
        // frame's Adds.
        Assert.Same(first[1], batches.thisFrame[0]);
        Assert.Same(first[0], batches.thisFrame[1]);
        Assert.Equal(1, batches.thisFrame[1].count);
        Assert.Equal(At(7f), batches.thisFrame[1].models[0]);
    }

    [Fact]
    public void Batches_unused_for_a_while_are_forgotten()
    {
        var batches = Crowd(1);
        batches.Begin(700);
        batches.Add(Arm, Skin, At(0f));

        // Two batches were last used in frame 1, 699 frames back and past the 600 limit; Arm in
        // Skin was added again in frame 700 and stays.
        batches.ReleaseUnused(600);

        Assert.Equal(1, batches.batchCount);
    }

    [Theory]
    [InlineData(GlVersion.OpenGl11, false)]
    [InlineData(GlVersion.OpenGl21, false)]
    [InlineData(GlVersion.OpenGlEs20, false)]
    [InlineData(GlVersion.OpenGl33, true)]
    [InlineData(GlVersion.OpenGl43, true)]
    public void Only_a_GL_with_instanced_attributes_draws_copies_together(GlVersion version, bool instanced)
    {
        Assert.Equal(instanced, InstanceBatches.GlDrawsInstances(version));
    }

    [Theory]
    [InlineData(true, new[] { 3, 1, 1 }, 3)]
    [InlineData(false, new[] { 1, 1, 1 }, 5)]
    public void Without_instancing_every_copy_is_drawn_alone(bool instancing, int[] copiesPerDraw, int draws)
    {
        var batches = Crowd(1).thisFrame;

        Assert.Equal(copiesPerDraw, batches.Select(b => InstanceBatches.CopiesPerDraw(b, instancing)));
        // Instanced: 3/3 + 1/1 + 1/1 = 3 draws. One by one: 3 + 1 + 1 = 5.
        Assert.Equal(draws, batches.Sum(b => b.count / InstanceBatches.CopiesPerDraw(b, instancing)));
    }
}
