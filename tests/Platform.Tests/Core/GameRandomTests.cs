/*
 * Checks a seeded random source by its results alone: equal seeds must give equal runs, and draws
 * must keep to their bounds. Each test builds its generators from a fixed seed, so a failure
 * repeats exactly.
 */
using Platform.Maths;

namespace Platform.Tests.Core;

public class GameRandomTests
{
    [Fact]
    public void The_same_seed_gives_the_same_run()
    {
        var a = new GameRandom(42);
        var b = new GameRandom(42);
        for (int i = 0; i < 100; i++)
        {
            Assert.Equal(a.Range(-5f, 5f), b.Range(-5f, 5f));
            Assert.Equal(a.Range(0, 10), b.Range(0, 10));
        }
    }

    [Theory]
    [InlineData(0.9f, 1.1f)]
    [InlineData(-3f, -1f)]
    [InlineData(2f, 2f)]
    public void Float_draws_stay_inside_their_range(float min, float max)
    {
        var random = new GameRandom(7);
        for (int i = 0; i < 1000; i++)
        {
            float v = random.Range(min, max);
            Assert.InRange(v, min, max);
        }
    }

    [Theory]
    [InlineData(0, 3)]
    [InlineData(5, 5)]
    [InlineData(5, 2)]
    public void Whole_number_draws_never_reach_the_upper_bound_and_an_empty_range_gives_its_minimum(int min, int max)
    {
        var random = new GameRandom(7);
        var seen = new HashSet<int>();
        for (int i = 0; i < 1000; i++) seen.Add(random.Range(min, max));
        // Comparing sets checks both directions: 0 to 3 must yield 0, 1 and 2 and nothing else
        // over 1000 draws, while 5 to 5 and 5 to 2 yield only 5.
        var expected = max > min ? Enumerable.Range(min, max - min) : new[] { min };
        Assert.Equal(expected.ToHashSet(), seen);
    }
}
