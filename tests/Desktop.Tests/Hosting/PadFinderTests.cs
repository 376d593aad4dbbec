/*
 * Checks that PadFinder.FirstAvailable gives the lowest connected slot from 0 to 3, or -1 when
 * none of them is connected, and that each call asks the predicate afresh.
 */
using Desktop.Hosting;

namespace Desktop.Tests.Hosting;

public class PadFinderTests
{
    [Theory]
    [InlineData(new int[0], -1)]
    [InlineData(new[] { 0 }, 0)]
    [InlineData(new[] { 2 }, 2)]
    [InlineData(new[] { 1, 3 }, 1)]
    [InlineData(new[] { 3 }, 3)]
    [InlineData(new[] { 4, 5 }, -1)]
    public void The_first_connected_slot_of_four_plays(int[] connected, int expected)
    {
        Assert.Equal(expected, PadFinder.FirstAvailable(connected.Contains));
    }

    [Fact]
    public void A_pad_plugged_in_later_is_found_on_the_next_ask()
    {
        var connected = new HashSet<int>();
        Func<int, bool> available = connected.Contains;
        Assert.Equal(-1, PadFinder.FirstAvailable(available));

        connected.Add(1);
        Assert.Equal(1, PadFinder.FirstAvailable(available));

        // Slot 0 now answers and slot 1 no longer does, so a slot remembered from the ask before
        // would wrongly give 1.
        connected.Add(0);
        connected.Remove(1);
        Assert.Equal(0, PadFinder.FirstAvailable(available));
    }
}
