using Platform.Animation;
using Platform.Maths;

namespace Core.Extentions;

/// <summary>A value between two bounds, placed by a curve of the progress.</summary>
public struct CurvedSettings
{
    public RangeFloat value;
    public AnimationCurve curve;

    /// <summary>Whatever the curve returns, the result stays between min and max.</summary>
    public readonly float GetValue(float progress) =>
        value.min + (value.max - value.min) * Mathx.Clamp01(curve.Evaluate(progress));
}
