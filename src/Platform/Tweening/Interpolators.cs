using System.Numerics;
using Platform.Rendering;

namespace Platform.Tweening;

/// <summary>
/// Unclamped blends for every tweenable type, so overshooting eases (back, elastic) overshoot the
/// value too. Rotations take the short way round and stay normalised.
/// </summary>
internal static class Interpolators
{
    public static readonly Func<float, float, float, float> lerpFloat = static (a, b, t) => a + (b - a) * t;
    public static readonly Func<Vector2, Vector2, float, Vector2> lerpVector2 = static (a, b, t) => Vector2.Lerp(a, b, t);
    public static readonly Func<Vector3, Vector3, float, Vector3> lerpVector3 = static (a, b, t) => Vector3.Lerp(a, b, t);
    public static readonly Func<Color, Color, float, Color> lerpColor = static (a, b, t) => Color.LerpUnclamped(a, b, t);
    public static readonly Func<Quaternion, Quaternion, float, Quaternion> nlerpQuaternion = static (a, b, t) => Quaternion.Lerp(a, b, t);
}
