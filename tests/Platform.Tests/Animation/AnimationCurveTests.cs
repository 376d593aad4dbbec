/*
 * Checks how a keyed curve turns a time into a value: exactly on its keys, between them by cubic
 * interpolation with automatic or explicit tangents, and outside them by holding the end values.
 * The numbers expected between keys follow from the cubic Hermite formula. Several tests share the
 * uneven curve, which is built anew on each call, and the last one sends it through the JSON
 * serializer.
 */
using Platform.Animation;
using Platform.Storage;

namespace Platform.Tests.Animation;

public class AnimationCurveTests
{
    /// <summary>
    /// Unevenly spaced keys, so a tangent applied without the segment's width shows, and listed
    /// out of order, as a settings file may list them.
    /// </summary>
    private static AnimationCurve Uneven() => new(new Keyframe(3f, 2f), new Keyframe(0f, 0f), new Keyframe(1f, 1f));

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(1f, 1f)]
    [InlineData(3f, 2f)]
    [InlineData(-10f, 0f)]
    [InlineData(99f, 2f)]
    [InlineData(float.NegativeInfinity, 0f)]
    [InlineData(float.PositiveInfinity, 2f)]
    public void Hits_every_key_and_holds_the_end_values_outside(float t, float expected)
    {
        Assert.Equal(expected, Uneven().Evaluate(t), 5);
    }

    [Fact]
    public void Auto_tangents_join_segments_without_a_kink()
    {
        var curve = Uneven();
        // One-sided slopes on either side of the middle key. The step is small against segments 1
        // and 2 wide, yet large enough that float rounding stays below the two decimals compared.
        const float h = 1e-3f;

        float slopeBefore = (curve.Evaluate(1f) - curve.Evaluate(1f - h)) / h;
        float slopeAfter = (curve.Evaluate(1f + h) - curve.Evaluate(1f)) / h;

        // The middle key's tangent is the slope between its neighbours, (2 - 0) / (3 - 0) = 2/3.
        // Averaging the slopes of the two segments, 1 and 0.5, would give 0.75 and fail here.
        Assert.Equal(2f / 3f, slopeBefore, 2);
        Assert.Equal(2f / 3f, slopeAfter, 2);
    }

    [Fact]
    public void Auto_tangents_are_flat_at_the_ends_so_two_keys_ease_in_and_out()
    {
        var curve = new AnimationCurve();
        curve.AddKey(0f, 0f);
        curve.AddKey(2f, 4f);

        // With flat ends the curve covers 3u² - 2u³ of its rise. Time 0.5 is u = 0.25, so 0.15625
        // * 4 = 0.625.
        Assert.Equal(0.625f, curve.Evaluate(0.5f), 5);
        Assert.Equal(2f, curve.Evaluate(1f), 5);
        Assert.Equal(3.375f, curve.Evaluate(1.5f), 5);
    }

    [Theory]
    [InlineData(0.25f, 0.25f, 0.15625f)]
    [InlineData(0.5f, 0.5f, 0.5f)]
    [InlineData(0.75f, 0.75f, 0.84375f)]
    [InlineData(-1f, 0f, 0f)]
    [InlineData(2f, 1f, 1f)]
    public void Linear_is_straight_and_ease_in_out_is_smooth_and_both_clamp(float t, float linear, float eased)
    {
        Assert.Equal(linear, AnimationCurve.Linear(0f, 0f, 1f, 1f).Evaluate(t), 5);
        Assert.Equal(eased, AnimationCurve.EaseInOut(0f, 0f, 1f, 1f).Evaluate(t), 5);
    }

    [Fact]
    public void Explicit_tangents_shape_the_segment()
    {
        // Steep tangents at both ends bend the segment into an S across the straight line.
        var curve = new AnimationCurve(new Keyframe(0f, 0f, 0f, 3f), new Keyframe(1f, 1f, 3f, 0f));

        // The tangent terms cancel at the middle. At 0.25 they lift the eased 0.15625 by 0.28125
        // to 0.4375, and at 0.75 they pull 0.84375 down to 0.5625.
        Assert.Equal(0.5f, curve.Evaluate(0.5f), 5);
        Assert.True(curve.Evaluate(0.25f) > 0.25f);
        Assert.True(curve.Evaluate(0.75f) < 0.75f);
    }

    [Fact]
    public void Constant_and_empty_curves_give_one_value_everywhere()
    {
        var constant = AnimationCurve.Constant(3.5f);
        var empty = new AnimationCurve();

        foreach (float t in new[] { -1f, 0f, 0.5f, 10f })
        {
            Assert.Equal(3.5f, constant.Evaluate(t));
            Assert.Equal(0f, empty.Evaluate(t));
        }
    }

    [Fact]
    public void Add_key_keeps_time_order_and_refuses_a_second_key_at_one_time()
    {
        var curve = AnimationCurve.Linear(0f, 0f, 2f, 2f);

        // The result is the index the key landed at, or -1 when its time is taken. The refused key
        // must leave the old one alone, so the value at 2 stays 2 and not 9.
        Assert.Equal(1, curve.AddKey(1f, 5f));
        Assert.Equal(-1, curve.AddKey(new Keyframe(2f, 9f)));

        Assert.Equal(new[] { 0f, 1f, 2f }, curve.keys.Select(k => k.time));
        Assert.Equal(5f, curve.Evaluate(1f), 5);
        Assert.Equal(2f, curve.Evaluate(2f), 5);
    }

    [Fact]
    public void Curve_survives_a_settings_file_round_trip_and_keys_without_tangents_read_flat()
    {
        var curve = Uneven();
        Assert.True(JsonRecordSerializer.TryFromJson<AnimationCurve>(JsonRecordSerializer.ToJson(curve), out var copy, out var error), error);
        Assert.True(JsonRecordSerializer.TryFromJson<AnimationCurve>(
            """{"keys":[{"time":0,"value":0},{"time":1,"value":1}]}""", out var authored, out error), error);

        foreach (float t in new[] { 0.3f, 1.7f, 2.9f }) Assert.Equal(curve.Evaluate(t), copy.Evaluate(t));
        // Absent tangents read as 0, which eases the quarter point to 0.15625 where a straight
        // line would give 0.25.
        Assert.Equal(0.15625f, authored.Evaluate(0.25f), 5);
    }
}
