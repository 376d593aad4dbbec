using System.Numerics;

namespace Platform.Physics;

/// <summary>
/// Finds the pairs of bounds that overlap, where at least one side moves, through a uniform
/// grid over x and z rebuilt each step. Each box is filed in the cells it covers, and a pair
/// is tested only in the first cell the two share, so a row of zombies across the road costs
/// no more than a line of them along it, and two static boxes are never compared. A box too
/// big for the grid is compared with every box instead. Nothing is allocated once the arrays
/// have grown to the scene.
/// </summary>
internal sealed class BroadPhase
{
    /// <summary>About a car's length: the road's props each cover a cell or a few.</summary>
    private const float CellSize = 4f;

    /// <summary>Keeps cell coordinates, and the cell counts worked out from them, far from overflow.</summary>
    private const float CellLimit = 1 << 20;

    /// <summary>A box is filed in at most this many cells (or as many as there are boxes, if more) before it counts as oversized.</summary>
    private const int MinOversizeCells = 256;

    private const int NoEntry = -1;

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

    /// <summary>One cell in the table, with the entries of the moving and of the still boxes filed in it.</summary>
    private struct Slot
    {
        public long key;
        public int stamp;
        public int movingHead;
        public int staticHead;
    }

    private struct Entry
    {
        public int box;
        public int next;
    }

    private Filed[] _filed = new Filed[64];
    private int[] _oversized = new int[16];
    private Entry[] _entries = new Entry[256];
    private Slot[] _slots = new Slot[512];
    private int[] _usedSlots = new int[512];

    private int _boxCount;
    private int _oversizedCount;
    private int _entryCount;
    private int _usedCount;
    private int _stamp;

    /// <summary>Replaces pairs with every overlapping pair of boxes, by index, lower index first; each pair once.</summary>
    public void FindPairs(ReadOnlySpan<BroadPhaseBox> boxes, List<BroadPhasePair> pairs)
    {
        pairs.Clear();
        long cells = Load(boxes);
        FileInCells(cells);
        PairWithinCells(pairs);
        PairOversized(pairs);
    }

    /// <summary>Works out each box's cells, sets the oversized ones aside, and counts the entries the rest need.</summary>
    private long Load(ReadOnlySpan<BroadPhaseBox> boxes)
    {
        _boxCount = boxes.Length;
        _oversizedCount = 0;
        Grow(ref _filed, _boxCount);
        long oversize = Math.Max(MinOversizeCells, _boxCount);
        long cellsNeeded = 0;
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
            cellsNeeded += cells;
        }
        return cellsNeeded;
    }

    private void FileInCells(long cells)
    {
        _entryCount = 0;
        Grow(ref _entries, (int)cells);
        PrepareSlots((int)cells);
        for (int i = 0; i < _boxCount; i++)
        {
            ref readonly var filed = ref _filed[i];
            if (filed.x0 is Unfiled or Oversized) continue;
            for (int x = filed.x0; x <= filed.x1; x++)
            {
                for (int z = filed.z0; z <= filed.z1; z++) File(i, x, z, filed.box.moving);
            }
        }
    }

    /// <summary>An open-addressed table at most half full, emptied by moving to a new stamp rather than by clearing.</summary>
    private void PrepareSlots(int cells)
    {
        int size = _slots.Length;
        while (size < cells * 2) size *= 2;
        if (size != _slots.Length)
        {
            _slots = new Slot[size];
            _usedSlots = new int[size];
            _stamp = 0;
        }
        if (_stamp == int.MaxValue)
        {
            Array.Clear(_slots);
            _stamp = 0;
        }
        _stamp++;
        _usedCount = 0;
    }

    private void File(int box, int x, int z, bool moving)
    {
        long key = ((long)x << 32) | (uint)z;
        int mask = _slots.Length - 1;
        int index = (int)((ulong)(key * unchecked((long)0x9E3779B97F4A7C15)) >> 32) & mask;
        while (_slots[index].stamp == _stamp && _slots[index].key != key) index = (index + 1) & mask;
        ref var slot = ref _slots[index];
        if (slot.stamp != _stamp)
        {
            slot.stamp = _stamp;
            slot.key = key;
            slot.movingHead = NoEntry;
            slot.staticHead = NoEntry;
            _usedSlots[_usedCount++] = index;
        }
        ref var entry = ref _entries[_entryCount];
        entry.box = box;
        if (moving)
        {
            entry.next = slot.movingHead;
            slot.movingHead = _entryCount++;
        }
        else
        {
            entry.next = slot.staticHead;
            slot.staticHead = _entryCount++;
        }
    }

    private void PairWithinCells(List<BroadPhasePair> pairs)
    {
        for (int u = 0; u < _usedCount; u++)
        {
            ref readonly var slot = ref _slots[_usedSlots[u]];
            int x = (int)(slot.key >> 32), z = (int)slot.key;
            for (int m = slot.movingHead; m != NoEntry; m = _entries[m].next)
            {
                int a = _entries[m].box;
                for (int n = _entries[m].next; n != NoEntry; n = _entries[n].next) Consider(a, _entries[n].box, x, z, pairs);
                for (int n = slot.staticHead; n != NoEntry; n = _entries[n].next) Consider(a, _entries[n].box, x, z, pairs);
            }
        }
    }

    /// <summary>Two boxes that share several cells are met in each; only the first shared cell reports them.</summary>
    private void Consider(int a, int b, int x, int z, List<BroadPhasePair> pairs)
    {
        ref readonly var p = ref _filed[a];
        ref readonly var q = ref _filed[b];
        if (Math.Max(p.x0, q.x0) != x || Math.Max(p.z0, q.z0) != z) return;
        if (Overlap(p.box, q.box)) Add(a, b, pairs);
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
