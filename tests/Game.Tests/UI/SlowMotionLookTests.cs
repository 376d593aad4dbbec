/*
 * Drives the vignette of SlowMotionLookLogic from the engine's clock. Both tests play one second
 * of a day after the first and look the component up in the run. One then writes timeScale and
 * steps frames to see the vignette follow it, the other compares the drawn area with the image's
 * own rect.
 */
using GAME.UI.Code;
using Platform.UI;

namespace Game.Tests.UI;

public class SlowMotionLookTests
{
    [Fact]
    public void Slow_motion_brings_the_vignette_in_and_full_speed_fades_it_out_smoothly_while_a_held_lesson_shows_none()
    {
        var screen = ScreenRun.PastFirstDay().PlayDay().Seconds(1f);
        var look = screen.run.Find<SlowMotionLookLogic>();
        var clock = screen.run.engine.time;
        Assert.False(look.vignette.enabled);

        clock.timeScale = 0.4f;
        screen.Frames(30);
        Assert.True(look.vignette.enabled);
        Assert.Equal(look.strength, look.vignette.color.a, 3);

        clock.timeScale = 1f;
        var fading = new List<float>();
        for (int i = 0; i < 40; i++)
        {
            screen.Frames(1);
            fading.Add(look.shown);
        }
        // Down a little every frame, never a jump, and gone in well under a second.
        for (int i = 1; i < fading.Count; i++) Assert.InRange(fading[i - 1] - fading[i], 0f, 0.05f);
        Assert.Equal(0f, fading[^1]);
        Assert.False(look.vignette.enabled);

        // Zero is a stopped game, not a slow one: the vignette must stay off although 0 is below
        // the 0.4 that brought it in.
        clock.timeScale = 0f;
        screen.Frames(30);
        Assert.False(look.vignette.enabled);
        clock.timeScale = 1f;
    }

    [Fact]
    public void The_vignette_is_stretched_over_the_whole_screen_not_drawn_as_a_square_across_its_middle()
    {
        var screen = ScreenRun.PastFirstDay().PlayDay().Seconds(1f);
        var vignette = screen.run.Find<SlowMotionLookLogic>().vignette;
        var rect = vignette.GetComponent<RectTransform>().rect;

        // Taller than wide, so an image kept square could not fill the rect and would fail the
        // next check.
        Assert.True(rect.height > rect.width);
        Assert.Equal(rect, ImageGeometry.DrawRect(vignette, rect));
    }
}
