/*
 * Measures that destroying objects allocates no memory, both at once and with a delay. Setup that
 * allocates comes before the AllocationWindow opens, and its count is read into a local before any
 * assert runs. Afterwards the tests check that the objects are really gone, since a destroy that
 * did nothing would also allocate nothing.
 */
using Platform.Scenes;
using Platform.Tests.Fakes;
using Tests.Shared;

namespace Platform.Tests.Scenes;

/// <summary>Things knocked off the road go every few frames of a day; taking them away must not allocate.</summary>
public class DestroyAllocationTests
{
    [Theory]
    [InlineData(1, 0)]
    [InlineData(1, 20)]
    [InlineData(5, 3)]
    public void Destroying_trees_allocates_nothing_once_the_scene_has_destroyed_one(int roots, int childrenEach)
    {
        var engine = TestEngine.Create(null);
        var trees = new List<SceneObject>();
        // Three equal rounds: the first warms the scene up, the second is measured and the third
        // must survive.
        for (int round = 0; round < 3; round++)
        {
            for (int i = 0; i < roots; i++) trees.Add(Tree(engine.scene, childrenEach));
        }
        // GetRange makes new lists, so both are cut before the window opens.
        var first = trees.GetRange(0, roots);
        var second = trees.GetRange(roots, roots);
        Destroy(engine, first);

        using var window = AllocationWindow.Open();
        Destroy(engine, second);
        long allocated = window.allocated;

        Assert.Equal(0, allocated);
        // Only the third round is left: for 5 roots with 3 children each that is 5 * 4 = 20
        // objects.
        Assert.Equal(roots * (childrenEach + 1), engine.scene.objects.Count);
        Assert.All(trees.GetRange(0, 2 * roots), t => Assert.True(t.isDestroyed));
    }

    [Fact]
    public void Waiting_destroys_of_a_busy_stretch_allocate_nothing_in_a_fresh_scene()
    {
        var engine = TestEngine.Create(null);
        var pieces = new List<SceneObject>();
        for (int i = 0; i < 200; i++) pieces.Add(engine.scene.CreateObject("Piece"));

        using var window = AllocationWindow.Open();
        // No destroy has run in this scene, so even the first waiting entries must find room
        // without allocating.
        for (int i = 0; i < pieces.Count; i++) engine.Destroy(pieces[i], 5f);
        long allocated = window.allocated;

        Assert.Equal(0, allocated);
        // Five seconds at sixty frames each, and one frame more to be past the delay.
        engine.StepFrames(5 * 60 + 1);
        Assert.All(pieces, p => Assert.True(p.isDestroyed));
    }

    private static SceneObject Tree(Scene scene, int children)
    {
        var root = scene.CreateObject("Root");
        for (int i = 0; i < children; i++) scene.CreateObject("Piece", root.transform);
        return root;
    }

    private static void Destroy(Platform.Core.Engine engine, List<SceneObject> roots)
    {
        for (int i = 0; i < roots.Count; i++) engine.Destroy(roots[i]);
        // Destroyed objects go at the end of a frame, so the step belongs to the measured work.
        engine.Step(TestEngine.FrameSeconds);
    }
}
