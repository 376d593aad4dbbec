/*
 * Checks that F11 alone, or Enter with Alt held, toggles full screen, and that Enter is hidden
 * from the game whenever Alt is held, so the chord does not also act as a press in the game.
 */
using Desktop.Hosting;

namespace Desktop.Tests.Hosting;

public class FullscreenChordTests
{
    [Theory]
    [InlineData(true, false, false, true)]
    [InlineData(true, false, true, true)]
    [InlineData(false, true, true, true)]
    [InlineData(false, true, false, false)]
    [InlineData(false, false, true, false)]
    [InlineData(false, false, false, false)]
    public void F11_or_Alt_with_Enter_toggles(bool f11, bool enter, bool alt, bool toggles)
    {
        Assert.Equal(toggles, FullscreenChord.Toggles(f11, enter, alt));
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void Enter_under_Alt_does_not_reach_the_game(bool alt, bool hidden)
    {
        Assert.Equal(hidden, FullscreenChord.HidesEnter(alt));
    }
}
