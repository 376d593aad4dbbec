/*
 * Checks the pairs FindPairs reports against a plain double loop over the same boxes. Build makes
 * the boxes of one fixture from a seeded Random, FindPairs fills a list the test hands it, and
 * BruteForce gives the expected pairs ordered by a, then b. The tests do not rely on the order of
 * the found list, so they sort it before comparing. Hand-made cases cover boxes that stand still
 * and bounds that are NaN or infinite.
 */
using System.Numerics;
using Platform.Physics;

namespace Platform.Tests.Physics;

/// <summary>The grid must find exactly the pairs a comparison of every box with every other finds.</summary>
public class BroadPhaseTests
{
    public enum Fixture
    {
        /// <summary>Props of every size scattered over a long road.</summary>
        Scattered,

        /// <summary>Rows of zombies shoulder to shoulder across the road, all at the same few z.</summary>
        Crowds,

        /// <summary>Boxes far bigger than a cell among small ones: road-long triggers and a car's sweep over a long frame.</summary>
        Oversized,

        /// <summary>Boxes on cell borders and touching exactly, where an off-by-one cell would lose a pair.</summary>
        Borders,
    }

    [Theory]
    [InlineData(Fixture.Scattered, 1)]
    [InlineData(Fixture.Scattered, 2)]
    [InlineData(Fixture.Crowds, 3)]
    [InlineData(Fixture.Crowds, 4)]
    [InlineData(Fixture.Oversized, 5)]
    [InlineData(Fixture.Oversized, 6)]
    [InlineData(Fixture.Borders, 7)]
    public void Finds_the_same_pairs_as_comparing_every_box_with_every_other(Fixture fixture, int seed)
    {
        // The fixed seed gives the same boxes on each run, so a failure can be repeated; adding or
        // reordering draws in Build changes the boxes of that fixture.
        var boxes = Build(fixture, new Random(seed));
        var found = new List<BroadPhasePair>();
        new BroadPhase().FindPairs(boxes, found);

        var expected = BruteForce(boxes);
        // A pair reported twice, as when two boxes share several cells, makes the distinct count
        // smaller.
        Assert.Equal(found.Count, found.Distinct().Count());
        Assert.All(found, p => Assert.True(p.a < p.b));
        Assert.Equal(expected.OrderBy(p => p.a).ThenBy(p => p.b), found.OrderBy(p => p.a).ThenBy(p => p.b));
        // With nothing expected, a search that finds nothing would pass, so each fixture has to
        // yield some pair.
        Assert.NotEmpty(expected);
    }

    [Fact]
    public void One_instance_run_again_on_other_boxes_forgets_the_last_ones()
    {
        var broadPhase = new BroadPhase();
        var found = new List<BroadPhasePair>();
        var big = Build(Fixture.Crowds, new Random(8));
        broadPhase.FindPairs(big, found);

        var small = Build(Fixture.Scattered, new Random(9))[..40];
        // The list still holds the crowd's pairs here, so the comparison holds only if FindPairs
        // empties it first and uses just the 40 boxes it is now given.
        broadPhase.FindPairs(small, found);
        Assert.Equal(BruteForce(small).OrderBy(p => p.a).ThenBy(p => p.b), found.OrderBy(p => p.a).ThenBy(p => p.b));
    }

    [Fact]
    public void Boxes_that_stand_still_are_never_paired_however_they_overlap()
    {
        // Centres lie 0.1 apart and the boxes are 1 wide, so each overlaps its neighbours for
        // several places on either side; only the moving flag keeps them from pairing.
        var boxes = Enumerable.Range(0, 50).Select(i => Box(new Vector3(i * 0.1f, 0f, 0f), Vector3.One, moving: false)).ToArray();
        boxes[49] = Box(new Vector3(0f, 0f, 0f), new Vector3(1000f, 1f, 1000f), moving: false);
        var found = new List<BroadPhasePair>();
        new BroadPhase().FindPairs(boxes, found);
        Assert.Empty(found);

        // One moving box brings back just the pairs it takes part in: box 10 with its neighbours
        // and with box 49, which is 1000 wide and covers them all.
        boxes[10].moving = true;
        new BroadPhase().FindPairs(boxes, found);
        Assert.Equal(BruteForce(boxes), found.OrderBy(p => p.a).ThenBy(p => p.b));
        Assert.Contains(new BroadPhasePair(10, 49), found);
        Assert.All(found, p => Assert.True(p.a == 10 || p.b == 10));
    }

    [Fact]
    public void A_box_with_bounds_that_are_not_numbers_overlaps_nothing_and_spoils_nothing()
    {
        // Box 2 has NaN in min.X and max.X, and a comparison with NaN is false, so it pairs with
        // nothing, not even with the infinite box 3, which meets boxes 0 and 1.
        var boxes = new[]
        {
            Box(Vector3.Zero, Vector3.One, moving: true),
            Box(new Vector3(0.5f, 0f, 0f), Vector3.One, moving: false),
            Box(new Vector3(float.NaN, 0f, 0f), Vector3.One, moving: true),
            new BroadPhaseBox { min = new Vector3(float.NegativeInfinity), max = new Vector3(float.PositiveInfinity), moving = true },
        };
        var found = new List<BroadPhasePair>();
        new BroadPhase().FindPairs(boxes, found);
        Assert.Equal(new[] { new BroadPhasePair(0, 1), new BroadPhasePair(0, 3), new BroadPhasePair(1, 3) },
            found.OrderBy(p => p.a).ThenBy(p => p.b));
    }

    private static BroadPhaseBox[] Build(Fixture fixture, Random random)
    {
        var boxes = new List<BroadPhaseBox>();
        switch (fixture)
        {
            case Fixture.Scattered:
                for (int i = 0; i < 1500; i++)
                {
                    var size = new Vector3(Range(random, 0.2f, 6f), Range(random, 0.2f, 3f), Range(random, 0.2f, 6f));
                    var at = new Vector3(Range(random, -8f, 8f), Range(random, 0f, 2f), Range(random, 0f, 600f));
                    boxes.Add(Box(at, size, random.Next(3) == 0));
                }
                break;
            case Fixture.Crowds:
                for (int row = 0; row < 12; row++)
                {
                    float z = row * 7f + Range(random, -0.5f, 0.5f);
                    for (int k = 0; k < 120; k++)
                    {
                        // The spacing factor is drawn anew for each box and multiplied by k, so
                        // boxes far along a row swap places and pile up: k = 100 lands anywhere
                        // from x = 0 to 50. In z a row stays within 0.8 of its 7-unit mark, so
                        // rows do not meet.
                        var at = new Vector3(-60f + k * Range(random, 0.6f, 1.1f), 0.9f, z + Range(random, -0.3f, 0.3f));
                        boxes.Add(Box(at, new Vector3(0.8f, 1.8f, 0.8f), random.Next(2) == 0));
                    }
                }
                break;
            case Fixture.Oversized:
                for (int i = 0; i < 600; i++)
                {
                    var at = new Vector3(Range(random, -20f, 20f), 1f, Range(random, 0f, 1500f));
                    boxes.Add(Box(at, Vector3.One, random.Next(4) == 0));
                }
                for (int i = 0; i < 12; i++)
                {
                    var at = new Vector3(Range(random, -20f, 20f), 1f, Range(random, 0f, 1500f));
                    var size = new Vector3(Range(random, 1f, 60f), 2f, Range(random, 300f, 1500f));
                    boxes.Add(Box(at, size, random.Next(2) == 0));
                }
                break;
            case Fixture.Borders:
                for (int i = 0; i < 400; i++)
                {
                    // Whole and half cells, so faces land on cell borders and meet exactly.
                    var at = new Vector3(random.Next(-10, 10) * 2f, 0f, random.Next(0, 40) * 2f);
                    // Sizes of 2 to 8 in steps of 2 on even centres put x and z faces on whole
                    // numbers, which floats hold exactly: a box 2 wide at x = 0 ends at 1, where
                    // one at x = 2 begins.
                    var size = new Vector3(random.Next(1, 5) * 2f, 1f, random.Next(1, 5) * 2f);
                    boxes.Add(Box(at, size, random.Next(3) == 0));
                }
                break;
        }
        return boxes.ToArray();
    }

    private static List<BroadPhasePair> BruteForce(BroadPhaseBox[] boxes)
    {
        var pairs = new List<BroadPhasePair>();
        for (int i = 0; i < boxes.Length; i++)
        {
            // Starting at i + 1 visits each pair once with the smaller index first, the form
            // FindPairs has to give.
            for (int j = i + 1; j < boxes.Length; j++)
            {
                var p = boxes[i];
                var q = boxes[j];
                if (!p.moving && !q.moving) continue;
                // The comparisons include equality, so boxes that only share a face count as
                // overlapping.
                bool overlap = p.min.X <= q.max.X && q.min.X <= p.max.X && p.min.Y <= q.max.Y && q.min.Y <= p.max.Y &&
                               p.min.Z <= q.max.Z && q.min.Z <= p.max.Z;
                if (overlap) pairs.Add(new BroadPhasePair(i, j));
            }
        }
        return pairs;
    }

    private static BroadPhaseBox Box(Vector3 center, Vector3 size, bool moving) =>
        new() { min = center - size * 0.5f, max = center + size * 0.5f, moving = moving };

    private static float Range(Random random, float min, float max) => min + (float)random.NextDouble() * (max - min);
}
