/*
 * Checks the overload of GetComponentsInChildren that fills a list the caller owns, against the
 * one that returns a new list. Tree gives three colliders at three depths, the deepest one
 * inactive, so the flag for inactive objects decides between two and three results. A second test
 * measures that refilling a list that is large enough allocates no memory.
 */
using Platform.Physics;
using Platform.Scenes;
using Tests.Shared;

namespace Platform.Tests.Scenes;

/// <summary>Finding components below an object into a list the caller keeps.</summary>
public class ComponentsInChildrenTests
{
    /// <summary>A box on the root, one on a shown child and one on a hidden grandchild of that child.</summary>
    private static SceneObject Tree()
    {
        var root = new SceneObject("root");
        root.AddComponent<BoxCollider>();
        var shown = new SceneObject("shown");
        shown.AddComponent<BoxCollider>();
        shown.transform.SetParent(root.transform, keepWorld: false);
        var hidden = new SceneObject("hidden");
        hidden.AddComponent<BoxCollider>();
        hidden.transform.SetParent(shown.transform, keepWorld: false);
        hidden.SetActive(false);
        return root;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_kept_list_is_emptied_and_filled_as_a_new_list_would_be(bool includeInactive)
    {
        var root = Tree();
        // Starts with a collider from outside the tree, which must be gone after the call.
        var kept = new List<BoxCollider> { new SceneObject("stale").AddComponent<BoxCollider>() };

        root.GetComponentsInChildren(kept, includeInactive);

        // Compares the elements in order, so both overloads must walk the tree alike.
        Assert.Equal(root.GetComponentsInChildren<BoxCollider>(includeInactive), kept);
        Assert.Equal(includeInactive ? 3 : 2, kept.Count);
    }

    [Fact]
    public void Filling_a_list_with_room_enough_allocates_nothing()
    {
        var root = Tree();
        var kept = new List<BoxCollider>(capacity: 3);
        // Runs once before measuring, so one-time costs of the first call are not counted.
        root.GetComponentsInChildren(kept, includeInactive: true);

        using var window = AllocationWindow.Open();
        root.GetComponentsInChildren(kept);
        root.GetComponentsInChildren(kept, includeInactive: true);
        // Read before the asserts, which may allocate themselves while the window is still open.
        long allocated = window.allocated;

        Assert.Equal(0, allocated);
        Assert.Equal(3, kept.Count);
    }
}
