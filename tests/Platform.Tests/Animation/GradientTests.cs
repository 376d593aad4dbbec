/*
 * Checks how a gradient blends colour and alpha over the range from 0 to 1, holds its end values
 * beyond it, and copes with missing, unordered or coinciding keys. Colour and alpha have separate
 * key lists, so each is evaluated by itself and the two are joined in the result. Every test
 * compares through AssertColor, which allows for float rounding.
 */
using Platform.Animation;
using Platform.Rendering;
using Platform.Storage;

namespace Platform.Tests.Animation;

public class GradientTests
{
    private static readonly Color Orange = new(1f, 0.5f, 0f, 1f);
    private static readonly Color FadedBlue = new(0f, 0f, 1f, 0f);

    [Theory]
    [InlineData(0f, 1f, 0.5f, 0f, 1f)]
    [InlineData(1f, 0f, 0f, 1f, 0f)]
    [InlineData(0.5f, 0.5f, 0.25f, 0.5f, 0.5f)]
    [InlineData(0.25f, 0.75f, 0.375f, 0.25f, 0.75f)]
    [InlineData(-3f, 1f, 0.5f, 0f, 1f)]
    [InlineData(7f, 0f, 0f, 1f, 0f)]
    public void Two_colour_gradient_blends_colour_and_alpha_and_holds_outside_zero_to_one(float t, float r, float g, float b, float a)
    {
        var c = new Gradient(Orange, FadedBlue).Evaluate(t);

        AssertColor(new Color(r, g, b, a), c);
    }

    [Theory]
    [InlineData(0f, 1f, 0f, 0f, 1f)]
    [InlineData(0.25f, 0.5f, 0.5f, 0f, 1f)]
    [InlineData(0.5f, 0f, 1f, 0f, 1f)]
    [InlineData(0.75f, 0f, 0.5f, 0.5f, 0.5f)]
    [InlineData(1f, 0f, 0f, 1f, 0f)]
    public void Colour_and_alpha_keys_blend_independently_whatever_order_they_are_given(float t, float r, float g, float b, float a)
    {
        // Alpha keys give the alpha first and the time second: 0 at the end, 1 at the middle.
        // Alpha therefore holds at 1 up to 0.5 and then falls, so at 0.75 it is 0.5 while the
        // colour is halfway from green to blue.
        var gradient = new Gradient(
            [new GradientColorKey(Color.Blue, 1f), new GradientColorKey(Color.Red, 0f), new GradientColorKey(Color.Green, 0.5f)],
            [new GradientAlphaKey(0f, 1f), new GradientAlphaKey(1f, 0.5f)]);

        AssertColor(new Color(r, g, b, a), gradient.Evaluate(t));
    }

    [Fact]
    public void Gradient_without_keys_is_opaque_white()
    {
        var none = new Gradient(null, null);
        var empty = new Gradient([], []);

        AssertColor(Color.White, none.Evaluate(0.3f));
        AssertColor(Color.White, empty.Evaluate(0.3f));
    }

    [Fact]
    public void Two_keys_at_one_time_make_a_hard_edge()
    {
        // Keys at the same time keep the order they were given in: the first ends the left side,
        // the second rules from 0.5 onwards. A sort that swapped equal times would turn the edge
        // round.
        var gradient = new Gradient(
            [new GradientColorKey(Color.Red, 0.5f), new GradientColorKey(Color.Blue, 0.5f)],
            [new GradientAlphaKey(1f, 0f)]);

        AssertColor(Color.Red, gradient.Evaluate(0.49f));
        AssertColor(Color.Blue, gradient.Evaluate(0.5f));
    }

    [Fact]
    public void Gradient_survives_a_settings_file_round_trip()
    {
        var gradient = new Gradient(Orange, FadedBlue);

        Assert.True(JsonRecordSerializer.TryFromJson<Gradient>(JsonRecordSerializer.ToJson(gradient), out var read, out var error), error);

        AssertColor(gradient.Evaluate(0.3f), read.Evaluate(0.3f));
    }

    /// <summary>
    /// Compares each channel to four decimals, so a failure points at the channel that differs.
    /// </summary>
    private static void AssertColor(Color expected, Color actual)
    {
        Assert.Equal(expected.r, actual.r, 4);
        Assert.Equal(expected.g, actual.g, 4);
        Assert.Equal(expected.b, actual.b, 4);
        Assert.Equal(expected.a, actual.a, 4);
    }
}
