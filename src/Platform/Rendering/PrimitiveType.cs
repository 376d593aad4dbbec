/*
 * Names the built-in shapes; Primitives.Get turns each into its shared mesh.
 */
namespace Platform.Rendering;

public enum PrimitiveType
{
    Cube,
    Sphere,
    Cylinder,
    Capsule,
    Plane,
    Cone,
}
