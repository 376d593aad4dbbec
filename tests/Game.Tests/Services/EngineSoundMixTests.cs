/*
 * Checks the engine sound mixing maths on plain data, with no game running. LayerWeights is given
 * revs and fills a caller's buffer with idle, mid and high weights. Step moves an EngineSoundData
 * forward one frame, and Level, ThrottleWeight and LowPass are then read from that state, so the
 * order of the Step calls matters.
 */
using SERVICES.Sound;

namespace Game.Tests.Services;

public class EngineSoundMixTests
{
    /// <summary>
    /// An equal-power fade: a quarter of the way is halfway from idle to mid, where both weigh cos
    /// 45° = 0.7071. Revs outside 0 to 1 give the weights of the nearer end.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 0f, 0f)]
    [InlineData(0.25f, 0.7071f, 0.7071f, 0f)]
    [InlineData(0.5f, 0f, 1f, 0f)]
    [InlineData(0.75f, 0f, 0.7071f, 0.7071f)]
    [InlineData(1f, 0f, 0f, 1f)]
    [InlineData(-0.3f, 1f, 0f, 0f)]
    [InlineData(1.4f, 0f, 0f, 1f)]
    public void The_layers_cross_fade_by_the_revs_from_idle_through_mid_to_high(float revs, float idle, float mid, float high)
    {
        var weights = new float[EngineSoundMix.Layers];
        EngineSoundMix.LayerWeights(revs, weights);
        Assert.Equal([idle, mid, high], weights, (a, b) => MathF.Abs(a - b) < 0.001f);
    }

    [Fact]
    public void Across_the_whole_range_the_layers_keep_one_power_and_never_step()
    {
        var weights = new float[EngineSoundMix.Layers];
        var before = new float[EngineSoundMix.Layers];
        EngineSoundMix.LayerWeights(0f, before);
        for (int i = 1; i <= 1000; i++)
        {
            EngineSoundMix.LayerWeights(i / 1000f, weights);
            Assert.Equal(1f, weights.Sum(w => w * w), 3);
            // Each half of the range turns a quarter circle, so 0.001 of revs moves a weight by
            // about 0.003 at most; a jump at the mid point would break the 0.01 limit.
            for (int l = 0; l < weights.Length; l++) Assert.True(MathF.Abs(weights[l] - before[l]) < 0.01f, $"layer {l} steps at {i / 1000f}");
            weights.CopyTo(before, 0);
        }
    }

    [Fact]
    public void A_shift_up_glides_the_pitch_down_dips_the_level_cuts_the_throttle_and_pops_once()
    {
        var state = new EngineSoundData();
        const float dt = 1f / 60f;
        // One second at a steady target lets the pitch settle, so what follows comes from the gear
        // change alone.
        for (int i = 0; i < 60; i++) EngineSoundMix.Step(state, 1.3f, 0, pulling: true, dt);
        Assert.Equal(1.3f, state.pitch, 3);
        float levelBefore = EngineSoundMix.Level(state);
        Assert.False(state.popped);

        EngineSoundMix.Step(state, 0.78f, 1, pulling: true, dt);
        Assert.True(state.popped);
        Assert.InRange(state.pitch, 1.1f, 1.3f);
        Assert.True(EngineSoundMix.Level(state) < levelBefore * 0.7f, "no dip in the level");
        Assert.True(EngineSoundMix.ThrottleWeight(state) < 0.1f, "the throttle pulls through the shift");

        var pitches = new List<float> { state.pitch };
        for (int i = 0; i < 30; i++)
        {
            EngineSoundMix.Step(state, 0.78f, 1, pulling: true, dt);
            // The gear stays at 1 from here on, so the pop must last exactly one step.
            Assert.False(state.popped);
            pitches.Add(state.pitch);
        }
        // Down all the way, never by more than a fraction of the drop in one frame, and there within half a second.
        for (int i = 1; i < pitches.Count; i++) Assert.InRange(pitches[i - 1] - pitches[i], 0f, 0.52f * 0.2f);
        Assert.Equal(0.78f, state.pitch, 2);
        Assert.Equal(0f, state.dip);
        Assert.True(EngineSoundMix.ThrottleWeight(state) > 0.8f);
    }

    [Fact]
    public void The_filter_and_the_level_open_up_with_the_revs()
    {
        var low = new EngineSoundData { pitch = EngineSoundMix.IdlePitch };
        var high = new EngineSoundData { pitch = EngineSoundMix.TopPitch };
        Assert.True(EngineSoundMix.LowPass(high) > EngineSoundMix.LowPass(low) * 3f);
        Assert.True(EngineSoundMix.Level(high) > EngineSoundMix.Level(low) * 1.4f);
    }
}
