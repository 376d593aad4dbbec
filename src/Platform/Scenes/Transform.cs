/*
 * Stores local position, rotation and scale, and derives world values by walking up the parents
 * when asked, so a parent's move shows at once in what hangs below it. Position reads and writes
 * are offered first to the placement, if there is one; it deals in X and Y only, while Z stays
 * here. SetParent keeps both ends of the parent link in step and then tells the scene object,
 * which joins the new parent's scene or reports the change to its own.
 */
using System.Numerics;
using Platform.Maths;

namespace Platform.Scenes;

/// <summary>Position, rotation and scale of a scene object relative to its parent.</summary>
public sealed class Transform
{
    private readonly List<Transform> _children = new();
    private Transform _parent;
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;

    /// <summary>The first component on the object that places it, if any; position reads and writes go through it.</summary>
    internal ITransformPlacement placement;

    internal Transform(SceneObject owner) => sceneObject = owner;

    public SceneObject sceneObject { get; }
    public Transform parent => _parent;
    public IReadOnlyList<Transform> children => _children;
    public int childCount => _children.Count;
    public string name => sceneObject.name;

    public Transform root
    {
        get
        {
            var t = this;
            while (t._parent != null) t = t._parent;
            return t;
        }
    }

    public Vector3 localPosition
    {
        // With a placement at (3, 4) and a stored Z of 5 this reads (3, 4, 5).
        get => placement != null && placement.TryGetLocalPosition(out var p) ? new Vector3(p, _localPosition.Z) : _localPosition;
        set
        {
            // When the placement accepts, the stored X and Y keep their older values, and those
            // are what is read if it later declines to answer.
            if (placement != null && placement.TrySetLocalPosition(new Vector2(value.X, value.Y))) _localPosition.Z = value.Z;
            else _localPosition = value;
        }
    }

    public Quaternion localRotation { get => _localRotation; set => _localRotation = Quaternion.Normalize(value); }
    public Vector3 localScale { get => _localScale; set => _localScale = value; }

    public Vector3 localEulerAngles
    {
        get => Rotations.ToEuler(_localRotation);
        set => _localRotation = Rotations.Euler(value);
    }

    public Matrix4x4 localToWorldMatrix
    {
        get
        {
            // Row-vector order: scale, then rotate, then move, then the parent's matrix. With
            // scale 2, no rotation and position (10, 0, 0), the local point (1, 0, 0) lands on
            // (12, 0, 0).
            var local = Matrix4x4.CreateScale(_localScale)
                        * Matrix4x4.CreateFromQuaternion(_localRotation)
                        * Matrix4x4.CreateTranslation(localPosition);
            return _parent == null ? local : local * _parent.localToWorldMatrix;
        }
    }

    /// <summary>
    /// A zero scale on some axis leaves no inverse; identity is used then, so points pass through
    /// unchanged.
    /// </summary>
    public Matrix4x4 worldToLocalMatrix =>
        Matrix4x4.Invert(localToWorldMatrix, out var inv) ? inv : Matrix4x4.Identity;

    public Vector3 position
    {
        get
        {
            if (placement != null && placement.TryGetPosition(out var p)) return new Vector3(p, _localPosition.Z);
            return _parent == null ? localPosition : Vector3.Transform(localPosition, _parent.localToWorldMatrix);
        }
        set
        {
            // If the placement declines the world position, the value is turned into parent space
            // and goes through localPosition, which offers it to the placement again in local
            // form.
            if (placement != null && placement.TrySetPosition(new Vector2(value.X, value.Y))) _localPosition.Z = value.Z;
            else localPosition = _parent == null ? value : Vector3.Transform(value, _parent.worldToLocalMatrix);
        }
    }

    public Quaternion rotation
    {
        get => _parent == null ? _localRotation : Quaternion.Normalize(_parent.rotation * _localRotation);
        // Takes the parent's turn out first: under a parent turned 90 degrees about Y, a world
        // turn of 120 about Y is stored as 30.
        set => _localRotation = _parent == null
            ? Quaternion.Normalize(value)
            : Quaternion.Normalize(Quaternion.Inverse(_parent.rotation) * value);
    }

    public Vector3 eulerAngles
    {
        get => Rotations.ToEuler(rotation);
        set => rotation = Rotations.Euler(value);
    }

    /// <summary>World scale, ignoring the skew that rotated non-uniform parents produce.</summary>
    public Vector3 lossyScale => _parent == null ? _localScale : _parent.lossyScale * _localScale;

    public Vector3 forward => Vector3.Transform(Vector3.UnitZ, rotation);
    public Vector3 right => Vector3.Transform(Vector3.UnitX, rotation);
    public Vector3 up => Vector3.Transform(Vector3.UnitY, rotation);

    public Transform GetChild(int index) => _children[index];

    /// <summary>
    /// Room for this many more children, made now: things that come and go under this parent
    /// (coins flying over a screen) then join it without growing its list.
    /// </summary>
    public void MakeRoomForChildren(int more) => _children.EnsureCapacity(_children.Count + more);

    public void SetPositionAndRotation(Vector3 worldPosition, Quaternion worldRotation)
    {
        position = worldPosition;
        rotation = worldRotation;
    }

    public void Translate(Vector3 worldDelta) => position += worldDelta;

    /// <summary>
    /// Multiplying on the right turns the object about its own axes, not its parent's.
    /// </summary>
    public void Rotate(Vector3 eulerDegrees) => localRotation = _localRotation * Rotations.Euler(eulerDegrees);

    public void LookAt(Vector3 worldTarget) => rotation = Rotations.LookRotation(worldTarget - position, Vector3.UnitY);

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, localToWorldMatrix);
    public Vector3 InverseTransformPoint(Vector3 world) => Vector3.Transform(world, worldToLocalMatrix);
    /// <summary>
    /// Uses rotation alone, so unlike TransformPoint the result ignores position and scale and
    /// keeps its length.
    /// </summary>
    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, rotation);
    public Vector3 InverseTransformDirection(Vector3 world) => Vector3.Transform(world, Quaternion.Inverse(rotation));

    /// <summary>Re-parents this transform; with keepWorld the object stays where it is in the world.</summary>
    public void SetParent(Transform newParent, bool keepWorld = true)
    {
        // Setting the same parent again changes nothing, whatever keepWorld says, and sends no
        // notice.
        if (newParent == _parent) return;
        // Starts at the new parent itself, so parenting to oneself is refused too. A ring would
        // make the upward walks, such as root, run forever.
        for (var p = newParent; p != null; p = p._parent)
        {
            if (p == this) throw new InvalidOperationException($"'{name}' cannot become a child of its own descendant.");
        }

        // Read before the links change, since these values and the active state depend on the old
        // parent chain.
        var worldPos = position;
        var worldRot = rotation;
        var worldScale = lossyScale;
        bool wasActive = sceneObject.activeInHierarchy;

        _parent?._children.Remove(this);
        _parent = newParent;
        newParent?._children.Add(this);

        if (keepWorld)
        {
            position = worldPos;
            rotation = worldRot;
            var ps = newParent?.lossyScale ?? Vector3.One;
            // Undoes the parent's scale axis by axis: world scale 6 under a parent of scale 2 is
            // stored as 3.
            _localScale = new Vector3(Div(worldScale.X, ps.X), Div(worldScale.Y, ps.Y), Div(worldScale.Z, ps.Z));
        }

        // Comes last, so a scene that adopts the object or reacts to the change finds it linked
        // and placed.
        sceneObject.OnParentChanged(wasActive);
    }

    /// <summary>
    /// Looks at direct children only and returns the first match in child order, or null.
    /// </summary>
    public Transform Find(string childName)
    {
        foreach (var c in _children)
        {
            if (c.name == childName) return c;
        }
        return null;
    }

    /// <summary>
    /// Unlike SetParent it sends no notice and keeps no world placement; the destroyer calls it on
    /// the top of a tree already marked destroyed. Links below that top stay as they were.
    /// </summary>
    internal void DetachForDestroy()
    {
        _parent?._children.Remove(this);
        _parent = null;
    }

    /// <summary>
    /// A parent axis of zero scale cannot be divided out, so the world value is kept as the local
    /// one.
    /// </summary>
    private static float Div(float a, float b) => b == 0f ? a : a / b;
}
