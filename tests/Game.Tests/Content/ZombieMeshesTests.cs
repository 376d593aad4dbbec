using System.Numerics;
using GAME.Content;
using Platform.Rendering;

namespace Game.Tests.Content;

/// <summary>A zombie's body, one mesh for torso, head and eyes, steps down far away like the head it holds.</summary>
public class ZombieMeshesTests
{
    [Fact]
    public void Each_farther_body_keeps_the_box_and_slots_with_fewer_triangles_and_none_has_eyes_where_they_are_under_a_pixel()
    {
        var full = new ZombieMeshes().body;
        var levels = new List<Mesh>();
        for (var m = full; m != null; m = m.lowDetail) levels.Add(m);

        Assert.Equal(5, levels.Count);
        for (int i = 1; i < levels.Count; i++)
        {
            var (near, far) = (levels[i - 1], levels[i]);
            Assert.Equal(3, far.subMeshCount);
            Assert.True(far.TriangleCount(3) < near.TriangleCount(3), $"level {i}: {far.TriangleCount(3)} triangles against {near.TriangleCount(3)}");
            // Within the half of an eye that stands out of the face, which the farthest levels leave out.
            Assert.True(Vector3.Distance(full.bounds.size, far.bounds.size) < 0.035f, $"level {i}: {far.bounds.size} against {full.bounds.size}");
            if (i > 1) Assert.True(near.lowDetailDistance > levels[i - 2].lowDetailDistance);
        }
        // The eyes go where a sphere of their 0.07 size would be left out; the head's coarsest
        // sphere takes over where it would have alone, at its 0.38 height.
        var eyesGone = levels.FindIndex(m => m.GetTriangles(ZombieMeshes.EyeSlot).Length == 0);
        Assert.Equal(Primitives.HiddenDistance * 0.07f, levels[eyesGone - 1].lowDetailDistance, 3);
        Assert.All(levels.Skip(eyesGone), m => Assert.Empty(m.GetTriangles(ZombieMeshes.EyeSlot)));
        Assert.Equal(Primitives.FarthestDistance * 0.38f, levels[^2].lowDetailDistance, 3);
    }
}
