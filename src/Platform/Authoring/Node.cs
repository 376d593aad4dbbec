using System.Numerics;
using Platform.Maths;
using Platform.Rendering;
using Platform.Scenes;

namespace Platform.Authoring;

/// <summary>
/// One object of a tree being authored: chained calls give it a place, a look, children and
/// components, and hand back through <c>out</c> what a reference record needs. The object is
/// a template until it is added to a scene or turned into one with <see cref="Build"/>.
/// </summary>
public sealed class Node
{
    private readonly List<Node> _children = new();
    private List<Action> _finishers;
    private bool _built;

    public Node(string name) => sceneObject = new SceneObject(name);

    /// <summary>The object being authored; complete only once <see cref="Build"/> ran.</summary>
    public SceneObject sceneObject { get; }

    public Transform transform => sceneObject.transform;

    public Node At(Vector3 localPosition)
    {
        transform.localPosition = localPosition;
        return this;
    }

    public Node At(float x, float y, float z) => At(new Vector3(x, y, z));

    /// <summary>Turned by Euler angles in degrees, in the world's z, x, y order.</summary>
    public Node Turned(float x, float y, float z = 0f)
    {
        transform.localRotation = Rotations.Euler(x, y, z);
        return this;
    }

    public Node Sized(Vector3 localScale)
    {
        transform.localScale = localScale;
        return this;
    }

    public Node Sized(float x, float y, float z) => Sized(new Vector3(x, y, z));

    public Node Sized(float uniform) => Sized(new Vector3(uniform));

    public Node Tagged(string tag)
    {
        sceneObject.tag = tag;
        return this;
    }

    /// <summary>Starts switched off; it gets no calls until something activates it.</summary>
    public Node Inactive()
    {
        sceneObject.SetActive(false);
        return this;
    }

    /// <summary>Drawn with the mesh and materials (one per sub-mesh); the materials are shared, as a palette's are.</summary>
    public Node Look(Mesh mesh, params Material[] materials)
    {
        var renderer = sceneObject.GetComponent<MeshRenderer>() ?? sceneObject.AddComponent<MeshRenderer>();
        renderer.mesh = mesh;
        renderer.sharedMaterials = materials;
        return this;
    }

    public Node Child(Node child)
    {
        if (child._built && child.transform.parent != null) throw new InvalidOperationException($"'{child.sceneObject.name}' has a parent already.");
        child.transform.SetParent(transform, keepWorld: false);
        _children.Add(child);
        return this;
    }

    public Node Children(params Node[] children) => Children((IEnumerable<Node>)children);

    public Node Children(IEnumerable<Node> children)
    {
        foreach (var child in children) Child(child);
        return this;
    }

    public Node With<T>(Action<T> set = null) where T : Component, new() => With(out T _, set);

    public Node With<T>(out T component, Action<T> set = null) where T : Component, new()
    {
        component = sceneObject.AddComponent<T>();
        set?.Invoke(component);
        return this;
    }

    /// <summary>
    /// Puts on this object a component made before the tree, so that the calls building the
    /// tree fill its references where they make them (<c>out screen.btnPlay</c>) instead of in a
    /// list of assignments after it. It takes its place among the object's components here.
    /// </summary>
    public Node With<T>(T component) where T : Component
    {
        sceneObject.AddComponent(component);
        return this;
    }

    /// <summary>Hands back a component that an earlier call put on this object (a shape's renderer, a button's image).</summary>
    public Node Get<T>(out T component) where T : class
    {
        component = sceneObject.GetComponent<T>() ??
                    throw new InvalidOperationException($"'{sceneObject.name}' has no {typeof(T).Name} yet.");
        return this;
    }

    public Node Keep(out SceneObject obj)
    {
        obj = sceneObject;
        return this;
    }

    public Node Keep(out Transform t)
    {
        t = transform;
        return this;
    }

    /// <summary>
    /// Work that needs the finished tree, such as painting a sprite at the size its layout
    /// gives; it runs in <see cref="Build"/>, parents before children.
    /// </summary>
    public Node Finally(Action finish)
    {
        (_finishers ??= new List<Action>()).Add(finish);
        return this;
    }

    /// <summary>Finishes the tree and returns its root object; a second call returns the same object.</summary>
    public SceneObject Build()
    {
        if (_built) return sceneObject;
        _built = true;
        if (_finishers != null)
        {
            foreach (var finish in _finishers) finish();
        }
        foreach (var child in _children) child.Build();
        return sceneObject;
    }

    public static implicit operator SceneObject(Node node) => node.Build();

    public override string ToString() => sceneObject.name;
}
