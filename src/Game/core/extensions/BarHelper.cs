namespace Core.Extentions;

public static class BarHelper
{
    /// <summary>The filled fraction of a bar, unclamped: callers clamp where they need to.</summary>
    public static float GetValue(float currentValue, float maxValue) => currentValue * 100f / maxValue / 100f;
}
