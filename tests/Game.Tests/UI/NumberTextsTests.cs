/*
 * Checks that NumberTexts.Of gives a number's text in the current culture and that a new instance
 * serves numbers below 1000 without allocating.
 */
using System.Globalization;
using GAME.UI.Code;
using Tests.Shared;

namespace Game.Tests.UI;

/// <summary>The numbers the run's labels show, as text made once.</summary>
public class NumberTextsTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(7)]
    [InlineData(999)]
    [InlineData(1000)]
    [InlineData(-3)]
    public void Every_number_reads_as_its_own_text(int value)
    {
        Assert.Equal(value.ToString(CultureInfo.CurrentCulture), new NumberTexts().Of(value));
    }

    [Fact]
    public void A_number_shown_for_the_first_time_allocates_nothing()
    {
        var numbers = new NumberTexts();

        // Opened after the constructor, whose own allocations therefore stay out of the count.
        using var window = AllocationWindow.Open();
        for (int speed = 0; speed < 1000; speed += 37) numbers.Of(speed);
        // Read before the assertion, which may allocate itself.
        long allocated = window.allocated;

        Assert.Equal(0, allocated);
    }
}
