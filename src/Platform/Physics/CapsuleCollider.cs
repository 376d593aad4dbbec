/*
 * Reduces a capsule set in local space to a world-space segment and a radius, which the base class
 * stores as the collider's shape on each UpdateShape.
 */
using System.Numerics;
using Platform.Scenes;

namespace Platform.Physics;

/// <summary>
/// A capsule around <see cref="center"/> along the local axis <see cref="direction"/> (0 = x,
/// 1 = y, 2 = z); <see cref="height"/> is its full length, caps included.
/// </summary>
public sealed class CapsuleCollider : Collider
{
    public Vector3 center;
    public float radius = 0.5f;
    public float height = 2f;

    [SerializeField] private int _direction = 1;

    public int direction
    {
        get => _direction;
        set
        {
            // Checked before the assignment, so a refused value leaves the old axis in place.
            if (value is < 0 or > 2)
            {
                throw new ArgumentOutOfRangeException(nameof(direction), value,
                    "A capsule's direction is its local axis: 0 (x), 1 (y) or 2 (z).");
            }
            _direction = value;
        }
    }

    private protected override WorldShape ComputeShape()
    {
        var t = transform;
        var scale = t.lossyScale;
        var axis = _direction switch { 0 => Vector3.UnitX, 1 => Vector3.UnitY, _ => Vector3.UnitZ };
        float along = _direction switch { 0 => scale.X, 1 => scale.Y, _ => scale.Z };
        // The larger scale across the axis keeps the section round: along y, a scale of (1, 3, 2)
        // gives 2.
        float across = _direction switch
        {
            0 => MaxAbs(scale.Y, scale.Z),
            1 => MaxAbs(scale.X, scale.Z),
            _ => MaxAbs(scale.X, scale.Y),
        };
        float r = MathF.Abs(radius) * across;
        // Leaves out the cap: at that scale the defaults give 3 - 1 = 2. A height below the
        // diameter gives 0, a sphere, not swapped ends.
        float halfSegment = MathF.Max(0f, MathF.Abs(height * along) * 0.5f - r);
        var c = t.TransformPoint(center);
        var offset = Vector3.Transform(axis, t.rotation) * halfSegment;
        return WorldShape.Rounded(c - offset, c + offset, r);
    }
}
