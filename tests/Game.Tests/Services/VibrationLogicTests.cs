/*
 * Sends vibration requests to the feature and reads the haptic presets that reach a recording
 * device. Start builds the run, optionally with its own spacing, and returns the device's list,
 * which keeps filling as the test goes on. Between requests the tests move the game clock by
 * frames or by exact steps, because the time since the last accepted request decides whether a new
 * one plays.
 */
using GAME.Content;
using Game.Tests.Fixtures;
using Platform.Services;
using SERVICES.Vibration;
using Tests.Shared;

namespace Game.Tests.Services;

/// <summary>Pulse requests: the spacing in game time, the on/off value and the preset each request plays.</summary>
public class VibrationLogicTests
{
    // Steps of 1/8 s and a spacing of 1/4 s add up exactly, so a request can land right on the boundary.
    private const float Step = 0.125f;

    private static (GameRun run, VibrationFeature feature, List<HapticPreset> played) Start(float? spacing = null)
    {
        var run = GameRun.Start(tune: r =>
        {
            // The setting is changed while the game is being set up; without a value the shipped
            // spacing stays.
            if (spacing is float s) SettingsFiles.Get<VibrationSettings>(r).delayNextVibration = s;
        });
        run.engine.Step(Step);
        return (run, run.Find<VibrationFeature>(), ((RecordingHaptics)run.engine.haptics).played);
    }

    /// <summary>
    /// At 60 frames a second, 11 frames are 0.183 s and 13 are 0.217 s, on either side of 0.2 s.
    /// Twelve would land on the limit, where rounding could decide.
    /// </summary>
    [Theory]
    [InlineData(6, 1)]
    [InlineData(11, 1)]
    [InlineData(13, 2)]
    public void With_the_default_spacing_a_second_request_plays_only_after_a_fifth_of_a_second(int framesBetween, int pulses)
    {
        var (run, feature, played) = Start();

        feature.events.OnVibrationPlay(VibrationType.NormalShort);
        run.Frames(framesBetween);
        feature.events.OnVibrationPlay(VibrationType.NormalShort);

        Assert.Equal(pulses, played.Count);
    }

    /// <summary>
    /// One step is 0.125 s and too early; two make exactly 0.25 s, and the limit itself already
    /// counts as late enough.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(3, 2)]
    public void A_request_exactly_at_the_end_of_the_spacing_plays(int stepsBetween, int pulses)
    {
        var (run, feature, played) = Start(spacing: 2 * Step);

        feature.events.OnVibrationPlay(VibrationType.LowShort);
        for (int i = 0; i < stepsBetween; i++) run.engine.Step(Step);
        feature.events.OnVibrationPlay(VibrationType.LowShort);

        Assert.Equal(pulses, played.Count);
    }

    [Fact]
    public void Several_hits_within_the_spacing_play_one_pulse()
    {
        var (run, feature, played) = Start();

        // The last request comes 8 frames after the first, about 0.133 s, which is still inside
        // the default spacing.
        for (int i = 0; i < 5; i++)
        {
            feature.events.OnVibrationPlay(VibrationType.LowShort);
            run.Frames(2);
        }

        Assert.Equal([HapticPreset.MediumImpact], played);
    }

    [Fact]
    public void The_spacing_runs_on_game_time_so_a_frozen_clock_holds_the_next_pulse_off()
    {
        var (run, feature, played) = Start();

        feature.events.OnVibrationPlay(VibrationType.HighShort);
        // Sixty frames would be a full second, but with a time scale of 0 no game time passes.
        run.engine.time.timeScale = 0f;
        run.Frames(60);
        feature.events.OnVibrationPlay(VibrationType.HighShort);

        Assert.Single(played);
    }

    /// <summary>
    /// None and an undefined value are both accepted as requests, so they start the spacing
    /// although no pulse follows.
    /// </summary>
    [Theory]
    [InlineData(VibrationType.None)]
    [InlineData((VibrationType)42)]
    public void A_request_for_no_pulse_plays_nothing_but_holds_the_next_one_off(VibrationType type)
    {
        var (run, feature, played) = Start(spacing: 2 * Step);

        feature.events.OnVibrationPlay(type);
        run.engine.Step(Step);
        feature.events.OnVibrationPlay(VibrationType.NormalShort);
        Assert.Empty(played);

        // Now 0.25 s after the first request. The one refused halfway did not restart the spacing,
        // or this would be too early as well.
        run.engine.Step(Step);
        feature.events.OnVibrationPlay(VibrationType.NormalShort);
        Assert.Single(played);
    }

    [Fact]
    public void With_haptics_off_nothing_plays_and_the_spacing_is_not_used_up()
    {
        var (_, feature, played) = Start();
        feature.data.currentVibrationVolume = 0f;

        feature.events.OnVibrationPlay(VibrationType.NormalShort);
        Assert.Empty(played);

        // No time passes between the two requests, so the second plays only because the first left
        // the spacing untouched.
        feature.data.currentVibrationVolume = 1f;
        feature.events.OnVibrationPlay(VibrationType.NormalShort);
        Assert.Single(played);
    }

    /// <summary>
    /// Strength follows the Low, Normal or High part of the name, with one exception: LowShort
    /// plays the medium impact, while the other two Low types play the light one.
    /// </summary>
    [Theory]
    [InlineData(VibrationType.LowShort, HapticPreset.MediumImpact)]
    [InlineData(VibrationType.LowMiddle, HapticPreset.LightImpact)]
    [InlineData(VibrationType.LowLong, HapticPreset.LightImpact)]
    [InlineData(VibrationType.NormalShort, HapticPreset.MediumImpact)]
    [InlineData(VibrationType.NormalMiddle, HapticPreset.MediumImpact)]
    [InlineData(VibrationType.NormalLong, HapticPreset.MediumImpact)]
    [InlineData(VibrationType.HighShort, HapticPreset.HeavyImpact)]
    [InlineData(VibrationType.HighMiddle, HapticPreset.HeavyImpact)]
    [InlineData(VibrationType.HighLong, HapticPreset.HeavyImpact)]
    public void Each_request_plays_its_preset(VibrationType type, HapticPreset preset)
    {
        var (_, feature, played) = Start();

        feature.events.OnVibrationPlay(type);

        Assert.Equal([preset], played);
    }

    /// <summary>
    /// Off writes 0 and On writes 1, each starting from the opposite value so that the change is
    /// visible. None leaves either value as it was.
    /// </summary>
    [Theory]
    [InlineData(VibrationState.Off, 1f, 0f)]
    [InlineData(VibrationState.On, 0f, 1f)]
    [InlineData(VibrationState.None, 0f, 0f)]
    [InlineData(VibrationState.None, 1f, 1f)]
    public void The_state_switch_turns_haptics_on_or_off(VibrationState state, float before, float after)
    {
        var (_, feature, _) = Start();
        feature.data.currentVibrationVolume = before;

        feature.events.OnChangeVibrationState(state);

        Assert.Equal(after, feature.data.currentVibrationVolume);
    }
}
