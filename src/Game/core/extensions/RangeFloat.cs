/*
 * Carries the two bounds CurvedSettings.GetValue blends between: min at curve value 0, max at 1.
 */
namespace Core.Extentions;

public struct RangeFloat
{
    public float min;
    public float max;
}
