using System.Numerics;

namespace Platform.Physics;

/// <summary>
/// Finds the pairs of bounds that overlap, where at least one side moves, through a uniform
/// grid over x and z rebuilt each step. Each box is filed in the cells it covers, and a pair
/// is tested only in the first cell the two share, so a row of zombies across the road costs
/// no more than a line of them along it, and two boxes that stand still are never compared.
/// A box too big for the grid is compared with every box instead.
/// </summary>
/// <remarks>
/// The cells are hashed into buckets and the entries of moving and of still boxes are each
/// sorted by bucket with a counting sort: a few flat arrays, small enough to stay in cache
/// beside the scene, where a table per cell would crowd it out. Nothing is allocated once the
/// arrays have grown to the scene.
/// </remarks>
internal sealed class BroadPhase
{
    /// <summary>About a car's length: the road's props each cover a cell or a few.</summary>
    private const float CellSize = 4f;

    /// <summary>Keeps cell coordinates, and the cell counts worked out from them, far from overflow.</summary>
    private const float CellLimit = 1 << 20;

    /// <summary>A box is filed in at most this many cells (or as many as there are boxes, if more) before it counts as oversized.</summary>
    private const int MinOversizeCells = 256;

    /// <summary>Cell column of a box in no cell: one with NaN bounds, which overlaps nothing...</summary>
    private const int Unfiled = int.MinValue;

    /// <summary>...or an oversized one, paired by comparison with every box.</summary>
    private const int Oversized = int.MinValue + 1;

    /// <summary>A box with the cells it was filed in; column <see cref="Unfiled"/> or <see cref="Oversized"/> when in none.</summary>
    private struct Filed
    {
        public BroadPhaseBox box;
        public int x0, z0, x1, z1;
    }

    /// <summary>A box in one of its cells. Cells that share a bucket are told apart by their coordinates.</summary>
    private struct Entry
    {
        public int box;
        public int x;
        public int z;
    }

    private Filed[] _filed = new Filed[64];
    private int[] _oversized = new int[64];
    private Entry[] _moving = new Entry[64];
    private Entry[] _still = new Entry[64];

    /// <summary>Where each bucket's entries start; one more than the buckets, so bucket b ends where b + 1 starts.</summary>
    private int[] _movingStarts = new int[65];
    private int[] _stillStarts = new int[65];

    private int _boxCount;
    private int _oversizedCount;
    private int _bucketMask;

    /// <summary>Replaces pairs with every overlapping pair of boxes, by index, lower index first; each pair once.</summary>
    public void FindPairs(ReadOnlySpan<BroadPhaseBox> boxes, List<BroadPhasePair> pairs)
    {
        pairs.Clear();
        Load(boxes, out long movingCells, out long stillCells);
        int buckets = 64;
        while (buckets < movingCells + stillCells) buckets *= 2;
        _bucketMask = buckets - 1;
        SortByBucket(moving: true, (int)movingCells, ref _moving, ref _movingStarts);
        SortByBucket(moving: false, (int)stillCells, ref _still, ref _stillStarts);
        PairWithinCells(pairs);
        PairOversized(pairs);
    }

    /// <summary>Works out each box's cells, sets the oversized ones aside, and counts the entries the rest need.</summary>
    private void Load(ReadOnlySpan<BroadPhaseBox> boxes, out long movingCells, out long stillCells)
    {
        _boxCount = boxes.Length;
        _oversizedCount = 0;
        Grow(ref _filed, _boxCount);
        long oversize = Math.Max(MinOversizeCells, _boxCount);
        movingCells = 0;
        stillCells = 0;
        for (int i = 0; i < _boxCount; i++)
        {
            ref var filed = ref _filed[i];
            var box = boxes[i];
            filed.box = box;
            // A box with NaN bounds overlaps nothing; leaving it out keeps it out of every cell count.
            if (!(box.min.X <= box.max.X && box.min.Z <= box.max.Z && box.min.Y <= box.max.Y))
            {
                filed.x0 = Unfiled;
                continue;
            }
            filed.x0 = Cell(box.min.X);
            filed.z0 = Cell(box.min.Z);
            filed.x1 = Cell(box.max.X);
            filed.z1 = Cell(box.max.Z);
            long cells = (long)(filed.x1 - filed.x0 + 1) * (filed.z1 - filed.z0 + 1);
            if (cells > oversize)
            {
                Grow(ref _oversized, _oversizedCount + 1);
                _oversized[_oversizedCount++] = i;
                filed.x0 = Oversized;
                continue;
            }
            if (box.moving) movingCells += cells;
            else stillCells += cells;
        }
    }

    /// <summary>
    /// Counts the entries per bucket, turns the counts into the buckets' ends, and fills each
    /// bucket from its end down, which leaves every bucket's start behind.
    /// </summary>
    private void SortByBucket(bool moving, int count, ref Entry[] entries, ref int[] starts)
    {
        Grow(ref entries, count);
        int buckets = _bucketMask + 1;
        Grow(ref starts, buckets + 1);
        Array.Clear(starts, 0, buckets + 1);
        for (int i = 0; i < _boxCount; i++)
        {
            ref readonly var filed = ref _filed[i];
            if (filed.box.moving != moving || filed.x0 is Unfiled or Oversized) continue;
            for (int x = filed.x0; x <= filed.x1; x++)
            {
                for (int z = filed.z0; z <= filed.z1; z++) starts[Bucket(x, z)]++;
            }
        }
        int sum = 0;
        for (int b = 0; b < buckets; b++)
        {
            sum += starts[b];
            starts[b] = sum;
        }
        starts[buckets] = sum;
        for (int i = 0; i < _boxCount; i++)
        {
            ref readonly var filed = ref _filed[i];
            if (filed.box.moving != moving || filed.x0 is Unfiled or Oversized) continue;
            for (int x = filed.x0; x <= filed.x1; x++)
            {
                for (int z = filed.z0; z <= filed.z1; z++)
                {
                    ref var entry = ref entries[--starts[Bucket(x, z)]];
                    entry.box = i;
                    entry.x = x;
                    entry.z = z;
                }
            }
        }
    }

    private void PairWithinCells(List<BroadPhasePair> pairs)
    {
        int buckets = _bucketMask + 1;
        for (int b = 0; b < buckets; b++)
        {
            int movingEnd = _movingStarts[b + 1];
            int stillStart = _stillStarts[b], stillEnd = _stillStarts[b + 1];
            for (int m = _movingStarts[b]; m < movingEnd; m++)
            {
                ref readonly var entry = ref _moving[m];
                for (int n = m + 1; n < movingEnd; n++) Consider(entry, _moving[n], pairs);
                for (int n = stillStart; n < stillEnd; n++) Consider(entry, _still[n], pairs);
            }
        }
    }

    /// <summary>Two boxes that share several cells are met in each; only the first shared cell reports them.</summary>
    private void Consider(in Entry p, in Entry q, List<BroadPhasePair> pairs)
    {
        if (p.x != q.x || p.z != q.z) return;
        ref readonly var a = ref _filed[p.box];
        ref readonly var b = ref _filed[q.box];
        if (Math.Max(a.x0, b.x0) != p.x || Math.Max(a.z0, b.z0) != p.z) return;
        if (Overlap(a.box, b.box)) Add(p.box, q.box, pairs);
    }

    private void PairOversized(List<BroadPhasePair> pairs)
    {
        for (int k = 0; k < _oversizedCount; k++)
        {
            int a = _oversized[k];
            ref readonly var p = ref _filed[a];
            for (int b = 0; b < _boxCount; b++)
            {
                ref readonly var q = ref _filed[b];
                // Of two oversized boxes, the lower-numbered one reports the pair.
                if (b == a || q.x0 == Unfiled || (q.x0 == Oversized && b < a)) continue;
                if ((p.box.moving || q.box.moving) && Overlap(p.box, q.box)) Add(a, b, pairs);
            }
        }
    }

    private static bool Overlap(in BroadPhaseBox p, in BroadPhaseBox q) =>
        p.min.X <= q.max.X && q.min.X <= p.max.X &&
        p.min.Y <= q.max.Y && q.min.Y <= p.max.Y &&
        p.min.Z <= q.max.Z && q.min.Z <= p.max.Z;

    private static void Add(int a, int b, List<BroadPhasePair> pairs) =>
        pairs.Add(a < b ? new BroadPhasePair(a, b) : new BroadPhasePair(b, a));

    private int Bucket(int x, int z)
    {
        long key = ((long)x << 32) | (uint)z;
        return (int)((ulong)(key * unchecked((long)0x9E3779B97F4A7C15)) >> 32) & _bucketMask;
    }

    private static int Cell(float coordinate) => (int)Math.Clamp(MathF.Floor(coordinate / CellSize), -CellLimit, CellLimit);

    private static void Grow<T>(ref T[] array, int needed)
    {
        if (array.Length >= needed) return;
        array = new T[Math.Max(needed, array.Length * 2)];
    }
}

/// <summary>A box for the broad phase: bounds already widened by whatever margin counts as touching.</summary>
internal struct BroadPhaseBox
{
    public Vector3 min;
    public Vector3 max;

    /// <summary>Carried by a body; two boxes that both stand still are never paired.</summary>
    public bool moving;
}

internal readonly record struct BroadPhasePair(int a, int b);
