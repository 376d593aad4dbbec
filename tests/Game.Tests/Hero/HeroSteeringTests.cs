/*
 * Feeds pointer and key input into a driving day and reads the steering target, the local X of
 * lookAtPoint, which the car's model follows. Zero is the middle of the road and positive is
 * right. FingerDown prepares most pointer cases, and each MoveBy after it is one frame's drag; the
 * key cases set the key on the engine's input directly.
 */
using System.Numerics;
using Game.Tests.Fixtures;
using GAME.Hero.Code.Logic;
using Platform.Input;

namespace Game.Tests.Hero;

/// <summary>Steering by the drag of a finger or a held key: thresholds, direction, bounds and the interface.</summary>
public class HeroSteeringTests
{
    private static readonly Vector2 Centre = new(540f, 700f);

    /// <summary>A driving day with the finger resting on the screen, so the next move is measured from there.</summary>
    private static (HeroDay day, Finger finger) FingerDown(string user = HeroDay.OrdinaryDay)
    {
        var day = HeroDay.Driving(user);
        // The pointer rests at the centre, not held, for a frame before the press, so the way it
        // came there cannot count as drag.
        day.run.engine.input.SetPointer(Centre, held: false);
        day.Frames(1);
        var finger = new Finger(day.run);
        finger.Down(Centre);
        return (day, finger);
    }

    private static float Target(HeroDay day) => day.data.lookAtPoint.localPosition.X;

    /// <summary>
    /// The threshold is strict: a drag of exactly 4 leaves the target at 0, 4.1 moves it.
    /// </summary>
    [Theory]
    [InlineData(4f, false)]
    [InlineData(4.1f, true)]
    public void A_frame_steers_only_on_a_drag_longer_than_four_pixels(float drag, bool steers)
    {
        var (day, finger) = FingerDown();

        finger.MoveBy(new Vector2(drag, 0f));

        Assert.Equal(steers, Target(day) > 0f);
        // The check above would also accept a target pushed to the left, so an ignored drag must
        // leave exactly 0.
        if (!steers) Assert.Equal(0f, Target(day));
    }

    [Theory]
    [InlineData(30f, 3.5f)]
    [InlineData(-30f, -3.5f)]
    public void However_long_the_drag_the_target_stays_on_the_road(float perFrame, float edge)
    {
        var (day, finger) = FingerDown();

        // 120 moves of 30 make 3600 pixels, far more than the road needs. Checking inside the loop
        // catches an overshoot that a later frame would pull back.
        for (int i = 0; i < 120; i++)
        {
            finger.MoveBy(new Vector2(perFrame, 0f));
            Assert.InRange(Target(day), -3.5f, 3.5f);
        }

        Assert.Equal(edge, Target(day), 0.01f);
        // The model follows the target over.
        Assert.Equal(edge, day.hero.reference.model.localPosition.X, 0.1f);
    }

    /// <summary>
    /// The vertical part of a drag steers too, with up counting as left. Each move of 10 is above
    /// the threshold by itself.
    /// </summary>
    [Fact]
    public void A_drag_straight_up_the_screen_steers_left()
    {
        var (day, finger) = FingerDown();

        for (int i = 0; i < 5; i++) finger.MoveBy(new Vector2(0f, 10f));

        Assert.True(Target(day) < 0f);
    }

    [Fact]
    public void A_third_of_the_screen_dragged_in_a_third_of_a_second_moves_the_car_a_lane_or_two()
    {
        var (day, finger) = FingerDown();

        // 18 frames of 20 pixels are 360 pixels in 0.3 seconds; the 60 frames after that let the
        // model catch up with its target.
        for (int i = 0; i < 18; i++) finger.MoveBy(new Vector2(20f, 0f));
        day.Frames(60);

        // The lanes are 2.75 apart.
        Assert.InRange(day.hero.reference.model.localPosition.X, 2.75f, 5.5f);
    }

    [Fact]
    public void A_touch_that_began_on_the_interface_neither_steers_nor_closes_the_hint()
    {
        var day = HeroDay.Driving(HeroDay.TutorialDay);
        Finger.AddButton(day.run, Centre, new Vector2(300f, 200f));
        day.run.engine.input.SetPointer(Centre, held: false);
        day.Frames(1);
        var finger = new Finger(day.run);

        finger.Down(Centre);
        // The finger travels 300 pixels, the button's whole width, yet the touch still belongs to
        // the interface, because where it began decides.
        for (int i = 0; i < 10; i++) finger.MoveBy(new Vector2(30f, 0f));

        Assert.Equal(0f, Target(day));
        Assert.False(day.run.Find<HeroChangeLineLogic>().closed);
    }

    [Fact]
    public void On_the_first_day_the_first_held_frame_closes_the_hint_even_without_moving()
    {
        var (day, _) = FingerDown(HeroDay.TutorialDay);

        Assert.True(day.run.Find<HeroChangeLineLogic>().closed);
        Assert.Equal(0f, Target(day));
    }

    [Theory]
    [InlineData(Key.Right, 1f)]
    [InlineData(Key.D, 1f)]
    [InlineData(Key.Left, -1f)]
    [InlineData(Key.A, -1f)]
    public void A_held_key_drags_steadily_its_way(Key key, float direction)
    {
        var day = HeroDay.Driving();
        day.run.engine.input.SetKey(key, true);

        // Two readings show that the key keeps pulling and does not give a single push.
        // Multiplying by the direction lets the same checks serve left and right.
        day.Frames(10);
        float early = Target(day) * direction;
        day.Frames(10);

        Assert.True(early > 0f);
        Assert.True(Target(day) * direction > early);
    }

    [Fact]
    public void Steering_stops_once_the_day_is_over()
    {
        var day = HeroDay.Driving();
        day.data.isEndGame = true;
        day.run.engine.input.SetKey(Key.Right, true);

        day.Frames(20);

        Assert.Equal(0f, Target(day));
    }
}
