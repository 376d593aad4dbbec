using System.Numerics;

namespace Platform.Physics;

/// <summary>A sphere around <see cref="center"/>; uneven scale grows it by the largest axis.</summary>
public sealed class SphereCollider : Collider
{
    public Vector3 center;
    public float radius = 0.5f;

    private protected override WorldShape ComputeShape()
    {
        var t = transform;
        var c = t.TransformPoint(center);
        return WorldShape.Rounded(c, c, MathF.Abs(radius) * MaxAbs(t.lossyScale));
    }
}
