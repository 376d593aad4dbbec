/*
 * Checks WeightedPick in two layers: Sum and IndexOf with every possible roll given by hand, then
 * Pick, which takes no roll from its caller. Entries are compared by reference, so equal weights
 * cannot be confused.
 */
using GAME.Env.Code.Logic;
using Game.Tests.Fixtures;

namespace Game.Tests.Env;

public class WeightedPickTests
{
    private sealed class Entry(int weight)
    {
        public readonly int weight = weight;
    }

    private static Entry[] Entries(int[] weights) => weights.Select(w => new Entry(w)).ToArray();

    [Theory]
    [InlineData(new[] { 1, 1, 1 })]
    [InlineData(new[] { 3, 1 })]
    [InlineData(new[] { 1, 4, 2 })]
    [InlineData(new[] { 0, 2, 0, 1 })]
    [InlineData(new[] { 5 })]
    [InlineData(new[] { 2, 0 })]
    public void Every_entry_wins_exactly_as_many_rolls_as_its_weight(int[] weights)
    {
        var entries = Entries(weights);
        int sum = WeightedPick.Sum(entries, e => e.weight);
        var wins = new int[entries.Length];

        // Walks all rolls from 0 to sum - 1. Weights 1, 4, 2 sum to 7, and the seven rolls must
        // fall 1, 4 and 2 times.
        for (int roll = 0; roll < sum; roll++) wins[WeightedPick.IndexOf(entries, e => e.weight, roll)]++;

        Assert.Equal(weights, wins);
    }

    [Fact]
    public void Nothing_weighed_yields_the_first_entry_and_nothing_listed_yields_none()
    {
        GameRun.Start().Frames(1);
        var unweighed = Entries([0, 0, 0]);

        Assert.Same(unweighed[0], WeightedPick.Pick(unweighed, e => e.weight));
        Assert.Null(WeightedPick.Pick(Array.Empty<Entry>(), e => e.weight));
        // A null list is treated like an empty one.
        Assert.Null(WeightedPick.Pick<Entry>(null, e => e.weight));
    }

    [Fact]
    public void An_entry_of_weight_zero_is_never_drawn_beside_weighed_ones()
    {
        GameRun.Start().Frames(1);
        var entries = Entries([0, 1, 0, 1, 0]);

        // The sets must match, so both weighed entries have to turn up; 400 draws at even odds
        // make missing one practically impossible.
        var drawn = Enumerable.Range(0, 400).Select(_ => WeightedPick.Pick(entries, e => e.weight)).ToHashSet();

        Assert.Equal(new[] { entries[1], entries[3] }.ToHashSet(), drawn);
    }
}
