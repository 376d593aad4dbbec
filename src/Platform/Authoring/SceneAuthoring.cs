using Platform.Scenes;

namespace Platform.Authoring;

/// <summary>Puts authored trees into a scene or under one of its objects.</summary>
public static class SceneAuthoring
{
    public static SceneObject Add(this Scene scene, Node node) => scene.Add(node.Build());

    public static void Add(this Scene scene, params Node[] nodes)
    {
        foreach (var node in nodes) scene.Add(node.Build());
    }

    /// <summary>The tree under parent, placed by its own local placement.</summary>
    public static SceneObject AddUnder(this Transform parent, Node node)
    {
        var obj = node.Build();
        obj.transform.SetParent(parent, keepWorld: false);
        return obj;
    }
}
