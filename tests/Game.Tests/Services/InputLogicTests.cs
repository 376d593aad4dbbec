/*
 * Drives the input feature with a simulated finger or mouse and reads the resulting InputData.
 * Start sets the screen size and adds one button, and each test then presses on or off that
 * button, drags and releases. The tests cover the drag turned into a direction of length 0 to 1,
 * touches that belong to the interface, and the lock that silences the input.
 */
using System.Numerics;
using Game.Tests.Fixtures;
using SERVICES.Input;

namespace Game.Tests.Services;

/// <summary>The pointer as a virtual joystick, and the presses that belong to the interface.</summary>
public class InputLogicTests
{
    private static readonly Vector2 ButtonCentre = new(540f, 960f);
    /// <summary>
    /// Shares the button's X but lies 660 px away in Y, far outside its 200 px height.
    /// </summary>
    private static readonly Vector2 OffButton = new(540f, 300f);

    /// <summary>
    /// The screen size is set before the frame runs, since the drag is measured against its width.
    /// The returned data is the feature's own object, so tests see it change.
    /// </summary>
    private static (GameRun run, InputData data) Start(float screenWidth = 1080f)
    {
        var run = GameRun.Start();
        run.engine.screenSize = new Vector2(screenWidth, 1920f);
        Finger.AddButton(run, ButtonCentre, new Vector2(300f, 200f));
        run.Frames(1);
        return (run, run.Find<InputFeature>().data);
    }

    [Fact]
    public void A_press_starts_at_the_touch_point_with_no_direction_and_its_release_resets_everything()
    {
        var (run, data) = Start();
        var finger = new Finger(run);

        finger.Down(OffButton);
        Assert.True(data.isPressed);
        Assert.Equal(OffButton, data.mousePosition);
        Assert.Equal(Vector2.Zero, data.direct);

        finger.MoveBy(new Vector2(90f, 0f));
        Assert.Equal(OffButton + new Vector2(90f, 0f), data.mousePosition);
        // 90 px is half of the 180 px that make a full direction on a 1080 px screen.
        Assert.Equal(0.5f, data.value, 5);

        finger.Up();
        Assert.False(data.isPressed);
        Assert.Equal((Vector2.Zero, Vector2.Zero, 0f), (data.mousePosition, data.direct, data.value));
    }

    // One sixth of the screen's width makes a direction of length 1: 180 px on 1080, 90 px on 540.
    [Theory]
    [InlineData(1080f, new[] { 30f, 0f, 30f, 0f, 30f, 0f }, 0.5f, 0f)]
    [InlineData(1080f, new[] { 60f, 0f, 60f, 0f, 60f, 0f }, 1f, 0f)]
    [InlineData(1080f, new[] { 150f, 0f, 150f, 0f, 150f, 0f }, 1f, 0f)]
    [InlineData(540f, new[] { -45f, 0f }, -0.5f, 0f)]
    // Saturated to the right, then pushed upwards: it turns and stays at length 1.
    [InlineData(1080f, new[] { 180f, 0f, 0f, 90f }, 0.894427f, 0.447214f)]
    // Pushed right, then back left by the same amount: it does not spring back by itself, only by the drag.
    [InlineData(1080f, new[] { 90f, 0f, -45f, 0f }, 0.25f, 0f)]
    public void The_drag_pushes_the_direction_and_saturates_at_length_one(float screenWidth, float[] moves, float x, float y)
    {
        // For the turning case, 180 px gives (1, 0) and 90 px up adds (0, 0.5). The sum (1, 0.5)
        // has length 1.118, and dividing by it gives (0.894, 0.447). Clamping happens on every
        // move, so drag beyond the limit is not stored up.
        var (run, data) = Start(screenWidth);
        var finger = new Finger(run);

        finger.Down(OffButton);
        for (int i = 0; i < moves.Length; i += 2) finger.MoveBy(new Vector2(moves[i], moves[i + 1]));

        Assert.Equal(x, data.direct.X, 4);
        Assert.Equal(y, data.direct.Y, 4);
        Assert.Equal(data.direct.Length(), data.value, 5);
        Assert.True(data.value <= 1f);
    }

    [Fact]
    public void A_press_that_begins_on_a_button_is_ignored_until_its_release_even_off_the_button()
    {
        var (run, data) = Start();
        var finger = new Finger(run);

        finger.Down(ButtonCentre);
        Assert.True(data.isBlockedUI);
        Assert.False(data.isPressed);

        // Leaves the button while still held; where the press began decides, not where the finger
        // is now.
        finger.MoveBy(new Vector2(0f, -600f));
        finger.MoveBy(new Vector2(200f, 0f));
        Assert.True(data.isBlockedUI);
        Assert.False(data.isPressed);
        Assert.Equal((Vector2.Zero, Vector2.Zero), (data.mousePosition, data.direct));

        finger.Up();
        Assert.False(data.isBlockedUI);

        // A new press off the button works at once, so the block ends with the release.
        finger.Down(OffButton);
        finger.MoveBy(new Vector2(90f, 0f));
        Assert.True(data.isPressed);
        Assert.Equal(0.5f, data.value, 5);
    }

    /// <summary>
    /// The same spot blocks a touch in the test above; a pointer without touches goes straight
    /// through as a press.
    /// </summary>
    [Fact]
    public void A_mouse_click_without_touches_is_never_blocked_by_the_interface()
    {
        var (run, data) = Start();
        var mouse = new Finger(run, isTouch: false);

        mouse.Down(ButtonCentre);

        Assert.False(data.isBlockedUI);
        Assert.True(data.isPressed);
        Assert.Equal(ButtonCentre, data.mousePosition);
    }

    /// <summary>
    /// Locked before the press, isPressed never turns true. Locked during it, isPressed stays true
    /// even after the release, while the position and direction from that press are cleared.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void While_locked_the_values_stay_zero_and_the_press_flag_is_left_as_it_was(bool lockMidPress)
    {
        var (run, data) = Start();
        var finger = new Finger(run);
        if (lockMidPress) finger.Down(OffButton);
        data.IsLocked = true;

        if (!lockMidPress) finger.Down(OffButton);
        finger.MoveBy(new Vector2(120f, 40f));
        finger.MoveBy(new Vector2(120f, 40f));

        Assert.Equal(lockMidPress, data.isPressed);
        Assert.Equal((Vector2.Zero, Vector2.Zero, 0f), (data.mousePosition, data.direct, data.value));

        finger.Up();
        Assert.Equal(lockMidPress, data.isPressed);
        Assert.False(data.isBlockedUI);
    }
}
