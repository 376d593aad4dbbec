/*
 * Checks that CurvedSettings.GetValue uses the curve as a share of the range and clamps it: 0.5
 * gives 2 + 0.5 × 6 = 5, while -5 gives 2 and 7 gives 8.
 */
using Core.Extentions;
using Platform.Animation;

namespace Game.Tests.Core;

public class CurvedSettingsTests
{
    [Theory]
    [InlineData(-5f, 2f)]
    [InlineData(0.5f, 5f)]
    [InlineData(7f, 8f)]
    public void The_value_stays_between_its_bounds_whatever_the_curve_returns(float curveValue, float expected)
    {
        // The curve is constant, so the 0.3 passed below does not affect the result.
        var settings = new CurvedSettings { value = new RangeFloat { min = 2f, max = 8f }, curve = AnimationCurve.Constant(curveValue) };

        Assert.Equal(expected, settings.GetValue(0.3f), 5);
    }
}
