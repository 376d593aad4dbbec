namespace Platform.Rendering;

/// <summary>
/// The built-in shapes, built once and shared by every renderer that uses them, so treat them as
/// read-only. Sizes: cube 1 a side; sphere 1 across; cylinder and capsule 2 tall and 1 across
/// along y; cone 1 tall and 1 across with its base down; plane 10 x 10 in xz facing up, made of
/// 10 x 10 squares. All are centred on the origin. The round shapes and the plane carry a
/// coarser stand-in for when they are far enough away that the difference does not show.
/// </summary>
public static class Primitives
{
    private static readonly Lazy<Mesh> _cube = new(PrimitiveShapes.Cube);
    private static readonly Lazy<Mesh> _sphere = new(() => WithFarStandIns(PrimitiveShapes.Sphere));
    private static readonly Lazy<Mesh> _cylinder = new(() => WithFarStandIns(PrimitiveShapes.Cylinder));
    private static readonly Lazy<Mesh> _capsule = new(() => WithFarStandIns(PrimitiveShapes.Capsule));
    private static readonly Lazy<Mesh> _plane = new(() => WithStandIn(PrimitiveShapes.Plane(), PrimitiveShapes.Plane(1), 0f));
    private static readonly Lazy<Mesh> _cone = new(() => WithFarStandIns(PrimitiveShapes.Cone));

    /// <summary>
    /// How far away, for a shape 1 across, twelve steps around stand in for twenty-four: a
    /// twelve-sided outline strays from the circle by 3.4 % of the radius, under half a pixel
    /// from here at a 60 degree view 960 pixels high (and nearer for a smaller view).
    /// </summary>
    public const float FarDistance = 28f;

    /// <summary>Eight steps around stray 2.2 times as far from the circle as twelve, so they stand in from 2.2 times as far.</summary>
    public const float FartherDistance = 62f;

    /// <summary>
    /// Four steps around stray 8.6 times as far as twelve: from here a shape is at most three
    /// and a half pixels across, such as a zombie's eye past 17 m or its arm past 80 m.
    /// </summary>
    public const float FarthestDistance = 240f;

    /// <summary>
    /// From here a shape 1 across is under a pixel across at a 60 degree view 960 pixels high, so
    /// leaving it out changes a pixel at most: a zombie's eye past 58 m.
    /// </summary>
    public const float HiddenDistance = 830f;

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

    private static Mesh WithFarStandIns(Func<int, Mesh> lathed)
    {
        var mesh = WithStandIn(lathed(PrimitiveShapes.Around),
            WithStandIn(lathed(PrimitiveShapes.FarAround),
                WithStandIn(lathed(PrimitiveShapes.FartherAround), lathed(PrimitiveShapes.FarthestAround), FarthestDistance),
                FartherDistance),
            FarDistance);
        mesh.hiddenDistance = HiddenDistance;
        return mesh;
    }

    private static Mesh WithStandIn(Mesh mesh, Mesh far, float distance)
    {
        mesh.lowDetail = far;
        mesh.lowDetailDistance = distance;
        return mesh;
    }
}
