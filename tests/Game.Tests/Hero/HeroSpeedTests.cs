/*
 * Runs a driving day frame by frame and checks how speed and gear develop, up to the stop that
 * ends the day. Each case takes a day from HeroDay, overwrites fields of its data record to put
 * the car in the state of interest, advances a counted number of frames and reads the same record
 * back. Frame counts stand for time at 60 a second, so they bracket when something happens as well
 * as whether it does.
 */
using CORE.Main;
using GAME.Content;
using GAME.Hero.Code.Settings;
using Game.Tests.Fixtures;
using SERVICES.Stats;

namespace Game.Tests.Hero;

/// <summary>The climb through the gears, the shifts at their bounds, and the stop at the end of a day.</summary>
public class HeroSpeedTests
{
    /// <summary>
    /// Both bounds belong to the gear: 40 stays in gear 1 and 40.01 leaves it upward, 20 stays and
    /// 19.99 drops to 0. The last case shows that gear 0 at a standstill has nothing below it to
    /// shift to.
    /// </summary>
    [Theory]
    [InlineData(1, 40f, 1)]
    [InlineData(1, 40.01f, 2)]
    [InlineData(1, 20f, 1)]
    [InlineData(1, 19.99f, 0)]
    [InlineData(0, 0f, 0)]
    public void A_gear_shifts_only_when_the_speed_leaves_it_strictly(int gear, float speed, int expected)
    {
        // The coupe's second gear spans 20 to 40.
        var day = HeroDay.Driving().Cruise(speed);
        day.data.currentGear = gear;

        day.Frames(1);

        Assert.Equal(expected, day.data.currentGear);
    }

    [Fact]
    public void A_shift_pauses_the_climb_for_the_change_time()
    {
        var day = HeroDay.Driving();
        // Just above 20, where the second gear begins, so the next frame shifts from gear 0 to 1.
        day.data.currentSpeed = 20.01f;

        day.Frames(1);
        // Read after the shift itself. The speed must then be exactly unchanged 15 frames on and
        // higher after 20, which puts the end of the pause between a quarter and a third of a
        // second.
        float shifted = day.data.currentSpeed;
        day.Frames(15);
        Assert.Equal(1, day.data.currentGear);
        Assert.Equal(shifted, day.data.currentSpeed);

        day.Frames(5);
        Assert.True(day.data.currentSpeed > shifted);
    }

    [Fact]
    public void The_last_gear_keeps_pulling_past_its_top_until_the_top_speed()
    {
        var day = HeroDay.Driving();
        var gears = day.hero.reference.data.gears;
        int last = gears.Length - 1;
        // The top speed lies 15 above the last gear's own top, so the car has to climb across that
        // bound with no further gear to take.
        day.data.maxSpeed = gears[last].max + 15f;
        day.data.currentGear = last;
        day.data.currentSpeed = gears[last].max - 0.5f;

        day.Frames(600);

        Assert.Equal(last, day.data.currentGear);
        Assert.InRange(day.data.currentSpeed, day.data.maxSpeed, day.data.maxSpeed + 1f);
    }

    [Fact]
    public void Psum_leaves_out_a_gear_that_starts_at_the_top_speed()
    {
        // A top speed of 40 counts the gears from 0 and from 20, not the one from 40.
        var day = HeroDay.SetUp(tune: r =>
        {
            // With nothing added per power level, the top speed is 40 whatever the levels are.
            SettingsFiles.Get<HeroSettings>(r).baseMaxSpeed = 40f;
            SettingsFiles.Get<StatsSettings>(r).addStat1Value = 0f;
        });
        var gears = day.hero.reference.data.gears;

        // Guards the premise: if the third gear did not start exactly at the top speed, the sum
        // below would no longer test the boundary.
        Assert.Equal(40f, gears[2].min);
        Assert.Equal(gears[0].weight + gears[1].weight, day.data.Psum);
    }

    [Fact]
    public void The_end_of_a_day_slows_the_car_to_a_stop_once_then_fails_the_day_a_second_and_a_half_later()
    {
        var day = HeroDay.Driving().Frames(60);
        var panel = day.run.Find<GAME.UI.Code.ViewGame>().view;
        panel.Show(animated: false);
        float before = day.data.currentSpeed;
        Assert.True(before > 0f);

        day.data.isEndGame = true;
        // 2.5 of the 5 seconds: a quadratic ease-out has then shed three quarters of the speed,
        // which leaves a quarter, well under the half allowed here.
        day.Frames(150);
        // Started again each frame, the slow-down would barely have begun.
        Assert.InRange(day.data.currentSpeed, 0.01f, before * 0.5f);
        Assert.True(day.hero.reference.endLevelEffect[0].sceneObject.activeSelf);

        // 302 frames since the end was flagged, just past 5 seconds: the car stands, but the day
        // is not failed yet.
        day.Frames(152);
        Assert.Equal(0f, day.data.currentSpeed);
        Assert.Equal(GameState.InProgress, day.main.gameState);
        Assert.True(day.data.isEndGame);

        // 86 frames and then 4 more bracket the wait of 90, so failing early or late breaks one of
        // the two checks.
        day.Frames(86);
        Assert.Equal(GameState.InProgress, day.main.gameState);
        day.Frames(4);
        Assert.Equal(GameState.Fail, day.main.gameState);
        Assert.False(day.data.isEndGame);
        Assert.False(panel.isShown);
        Assert.Equal(0f, day.data.currentSpeed);
    }

    /// <summary>
    /// A car on the left turns by +60 degrees and one on the right by -60; in the middle, where
    /// neither side is nearer, it turns by +60.
    /// </summary>
    [Theory]
    [InlineData(-2.75f, 60f)]
    [InlineData(0f, 60f)]
    [InlineData(2.75f, -60f)]
    public void The_run_end_spin_turns_the_nose_toward_the_middle_of_the_road(float lane, float yaw)
    {
        var day = HeroDay.Driving().Frames(30);
        var model = day.hero.reference.model;
        // Steered to the lane, the car and its steering point both there.
        model.position = model.position with { X = lane };
        day.data.lookAtPoint.localPosition = day.data.lookAtPoint.localPosition with { X = lane };
        day.data.isEndGame = true;
        day.Frames(90);

        var spun = Platform.Maths.Rotations.Euler(new System.Numerics.Vector3(0f, yaw, 0f));
        // A quaternion and its negative are the same rotation, hence the absolute value. A dot
        // product above 0.999 allows about 5 degrees of difference.
        Assert.True(MathF.Abs(System.Numerics.Quaternion.Dot(spun, model.localRotation)) > 0.999f);
    }

    [Fact]
    public void A_speed_knocked_below_zero_drives_the_car_backwards_until_the_climb_brings_it_back()
    {
        var day = HeroDay.Driving();
        day.data.currentSpeed = -10f;
        float z = day.car.position.Z;

        day.Frames(10);
        float back = day.car.position.Z;
        Assert.True(back < z);
        // The follow point keeps its 8 units ahead of the car even while the car rolls backwards.
        Assert.Equal(back + 8f, day.data.followPoint.position.Z, 0.001f);

        day.Frames(180);
        Assert.True(day.data.currentSpeed > 0f);
        Assert.True(day.car.position.Z > back);
    }
}
