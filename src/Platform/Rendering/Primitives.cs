namespace Platform.Rendering;

/// <summary>
/// The built-in shapes, built once and shared by every renderer that uses them, so treat them as
/// read-only. Sizes: cube 1 a side; sphere 1 across; cylinder and capsule 2 tall and 1 across
/// along y; cone 1 tall and 1 across with its base down; plane 10 x 10 in xz facing up, made of
/// 10 x 10 squares. All are centred on the origin.
/// </summary>
public static class Primitives
{
    private static readonly Lazy<Mesh> _cube = new(PrimitiveShapes.Cube);
    private static readonly Lazy<Mesh> _sphere = new(PrimitiveShapes.Sphere);
    private static readonly Lazy<Mesh> _cylinder = new(PrimitiveShapes.Cylinder);
    private static readonly Lazy<Mesh> _capsule = new(PrimitiveShapes.Capsule);
    private static readonly Lazy<Mesh> _plane = new(PrimitiveShapes.Plane);
    private static readonly Lazy<Mesh> _cone = new(PrimitiveShapes.Cone);

    public static Mesh cube => _cube.Value;
    public static Mesh sphere => _sphere.Value;
    public static Mesh cylinder => _cylinder.Value;
    public static Mesh capsule => _capsule.Value;
    public static Mesh plane => _plane.Value;
    public static Mesh cone => _cone.Value;

    public static Mesh Get(PrimitiveType type) => type switch
    {
        PrimitiveType.Cube => cube,
        PrimitiveType.Sphere => sphere,
        PrimitiveType.Cylinder => cylinder,
        PrimitiveType.Capsule => capsule,
        PrimitiveType.Plane => plane,
        PrimitiveType.Cone => cone,
        _ => throw new ArgumentOutOfRangeException(nameof(type), $"{type} is not a primitive shape."),
    };
}
